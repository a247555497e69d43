using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class ParticleSystem
{
    /// <summary>
    /// How deep sub-emitters may set each other off within one event: a system that is its own sub-emitter, or a
    /// ring of them, stops there instead of emitting without end.
    /// </summary>
    const int DeepestSubEmission = 3;

    [ThreadStatic] static int subEmissionDepth;

    // How many sub-emitter entries of other systems name this one: such a system emits only for them.
    int parentUses;
    // Emissions made for a parent so far; each one's particles form a ribbon group of their own.
    uint childEmissions;
    // What this system emits over time for its parents' particles.
    readonly ParticleSubEmissions subEmissions = new();

    /// <summary>Whether this system is some system's sub-emitter, and so emits only when that one sets it off.</summary>
    public bool IsSubEmitter => parentUses > 0;

    internal void AddSubEmitter(ParticleSystem emitter, ParticleSubEmitterKind kind, ParticleSubEmitterProperties inherited, float emitProbability)
    {
        subEmitters.Add(new SubEmitter(emitter, kind, inherited, emitProbability));
        if (emitter != this)
            emitter.parentUses++;
    }

    internal void RemoveSubEmitterAt(int index)
    {
        SubEmitter entry = SubEmitterAt(index);
        subEmitters.RemoveAt(index);
        Release(entry.System);
    }

    internal void RemoveSubEmitter(ParticleSystem? emitter)
    {
        for (int i = 0; i < subEmitters.Count; i++)
        {
            if (subEmitters[i].System == emitter)
            {
                RemoveSubEmitterAt(i);
                return;
            }
        }
    }

    internal void SetSubEmitterSystem(int index, ParticleSystem? emitter)
    {
        SubEmitter entry = SubEmitterAt(index);
        Release(entry.System);
        subEmitters[index] = entry with { System = emitter };
        if (emitter is not null && emitter != this)
            emitter.parentUses++;
    }

    void Release(ParticleSystem? emitter)
    {
        if (emitter is not null && emitter != this && emitter.parentUses > 0)
            emitter.parentUses--;
    }

    void OnBirth(int i)
    {
        if (subEmittersEnabled && subEmitters.Count > 0)
            FireSubEmitters(ParticleSubEmitterKind.Birth, i);
    }

    internal void OnDeath(int i)
    {
        if (subEmittersEnabled && subEmitters.Count > 0)
            FireSubEmitters(ParticleSubEmitterKind.Death, i);
    }

    internal void OnCollision(int i)
    {
        if (subEmittersEnabled && subEmitters.Count > 0)
            FireSubEmitters(ParticleSubEmitterKind.Collision, i);
    }

    internal void OnTrigger(int i)
    {
        if (subEmittersEnabled && subEmitters.Count > 0)
            FireSubEmitters(ParticleSubEmitterKind.Trigger, i);
    }

    void FireSubEmitters(ParticleSubEmitterKind kind, int i)
    {
        Particle parent = default;
        bool read = false;
        for (int k = 0; k < subEmitters.Count; k++)
        {
            SubEmitter entry = subEmitters[k];
            if (entry.Kind != kind)
                continue;
            if (!read)
            {
                parent = ParticleAt(i);
                read = true;
            }
            // Born with it, the emission follows the particle for as long as it lives.
            EmitFrom(entry, parent, kind == ParticleSubEmitterKind.Birth ? i : -1);
        }
    }

    /// <summary>Sets off sub-emitter <paramref name="index"/> once at the emitter, as the manual kind does.</summary>
    public void TriggerSubEmitter(int index)
    {
        SubEmitter entry = SubEmitterAt(index);
        var here = new Particle { position = Vector3.Zero, startSize = Vector3.One, startColor = new ColorBytes(255, 255, 255, 255), lifetime = 1f, startLifetime = 1f };
        EmitFrom(entry, here);
    }

    /// <summary>Sets off sub-emitter <paramref name="index"/> for one particle of this system.</summary>
    public void TriggerSubEmitter(int index, ref Particle particle) => EmitFrom(SubEmitterAt(index), particle);

    public void TriggerSubEmitter(int index, List<Particle> particles)
    {
        ArgumentNullException.ThrowIfNull(particles);
        SubEmitter entry = SubEmitterAt(index);
        for (int i = 0; i < particles.Count; i++)
            EmitFrom(entry, particles[i]);
    }

    internal SubEmitter SubEmitterAt(int index) =>
        (uint)index < (uint)subEmitters.Count ? subEmitters[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"The system has {subEmitters.Count} sub-emitters.");

    /// <summary>
    /// One emission of a sub-emitter at a particle of this system: the sum of its bursts, or one particle when it has
    /// none, placed at the particle and given what it inherits.
    /// </summary>
    void EmitFrom(in SubEmitter entry, in Particle parent, int index = -1)
    {
        if (entry.System is not { IsAlive: true } target || subEmissionDepth >= DeepestSubEmission)
            return;
        if (entry.EmitProbability < 1f && !(random.Next() < entry.EmitProbability))
            return;
        Matrix4 emitter = EmitterMatrix();
        Vector3 world = SimulationToWorld(emitter).MultiplyPoint3x4(parent.position);
        subEmissionDepth++;
        try
        {
            uint group = target.EmitAsChild(world, parent, entry.Inherited);
            // Its rate over time runs on for its duration, or for the life the parent particle has left.
            if (target.emissionEnabled && target.emissionRateOverTime.Multiplier != 0f)
            {
                float duration = (entry.Inherited & ParticleSubEmitterProperties.Duration) != 0 ? parent.lifetime : target.Duration;
                target.subEmissions.Start(index >= 0 ? this : null, index, world, parent, entry.Inherited, duration, group);
            }
        }
        finally
        {
            subEmissionDepth--;
        }
    }

    /// <summary>One emission for a parent: the sum of the bursts, or one particle without any; gives its ribbon group.</summary>
    uint EmitAsChild(Vector3 world, in Particle parent, ParticleSubEmitterProperties inherited)
    {
        long count = 0;
        for (int k = 0; k < emissionBursts.Count; k++)
        {
            float c = emissionBursts[k].count.Evaluate(0f, random.Next());
            if (c >= 1f)
                count += (long)Math.Min(c, ParticleBuffer.HardLimit);
        }
        if (emissionBursts.Count == 0)
            count = 1;
        uint group = ++childEmissions == 0 ? ++childEmissions : childEmissions;
        EmitFor(world, parent, inherited, group, count);
        return group;
    }

    /// <summary>The emitting rate over time at a point of an emission's duration (0 .. 1), in particles a second.</summary>
    internal float RateAt(float along)
    {
        float rate = emissionRateOverTime.Evaluate(along, random.Next());
        return rate > 0f ? Math.Min(rate, HighestRate) : 0f;
    }

    /// <summary><paramref name="count"/> particles at <paramref name="world"/> for a parent particle, in ribbon group <paramref name="group"/>, with what they inherit.</summary>
    internal void EmitFor(Vector3 world, in Particle parent, ParticleSubEmitterProperties inherited, uint group, long count)
    {
        if (!playing)
        {
            Restart();
            playing = true;
            emitting = false;
        }
        Matrix4 emitter = EmitterMatrix();
        Vector3 here = SimulationToWorld(emitter).Inverse.MultiplyPoint3x4(world);
        int room = Room(count);
        var given = new ParticleEmitParams { particle = { position = here }, positionSet = true, applyShapeToPosition = true };
        uint outer = spawnGroup;
        spawnGroup = group;
        for (int k = 0; k < room; k++)
        {
            int i = Spawn(emitter, 0f, given);
            if (i >= 0)
                Inherit(i, parent, inherited);
        }
        spawnGroup = outer;
    }

    void Inherit(int i, in Particle parent, ParticleSubEmitterProperties inherited)
    {
        ParticleBuffer b = particles;
        if ((inherited & ParticleSubEmitterProperties.Color) != 0)
        {
            Color c = b.startColor[i] * (Color)parent.startColor;
            b.startColor[i] = c;
            b.color[i] = c;
        }
        if ((inherited & ParticleSubEmitterProperties.Size) != 0)
        {
            b.startSizeX[i] *= parent.startSize.x;
            b.startSizeY[i] *= parent.startSize.y;
            b.startSizeZ[i] *= parent.startSize.z;
        }
        if ((inherited & ParticleSubEmitterProperties.Rotation) != 0)
        {
            b.rx[i] += parent.rotation.x;
            b.ry[i] += parent.rotation.y;
            b.rz[i] += parent.rotation.z;
        }
        if ((inherited & ParticleSubEmitterProperties.Lifetime) != 0 && parent.lifetime > 0f)
        {
            b.startLife[i] = parent.lifetime;
            b.life[i] = parent.lifetime;
        }
    }
}
