using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The emissions over time that a sub-emitter runs for its parents' particles: each one emits at the sub-emitter's
/// rate over time for the sub-emitter's duration, or for the life its parent particle had left when it inherits the
/// duration. One set off by a birth follows its parent particle and ends with it; the others stay where they began.
/// </summary>
internal sealed class ParticleSubEmissions
{
    /// <summary>Emissions one sub-emitter runs at once; beyond that, new ones emit only their bursts.</summary>
    public const int Most = 10_000;

    struct Emission
    {
        public ParticleSystem? Parent;
        public uint ParentBorn;
        public int ParentHint;
        public Vector3 World;
        public float Elapsed;
        public float Duration;
        public float Accumulator;
        public uint Group;
        public ParticleSubEmitterProperties Inherited;
        public Particle Snapshot;
    }

    readonly List<Emission> running = [];

    public int Count => running.Count;

    public void Clear() => running.Clear();

    /// <summary>Starts an emission at <paramref name="world"/>; with <paramref name="parent"/>, following its particle <paramref name="index"/>.</summary>
    public void Start(ParticleSystem? parent, int index, Vector3 world, in Particle snapshot, ParticleSubEmitterProperties inherited, float duration, uint group)
    {
        if (running.Count >= Most || !(duration > 0f))
            return;
        running.Add(new Emission
        {
            Parent = parent,
            ParentBorn = parent is not null && index >= 0 ? parent.particles.born[index] : 0u,
            ParentHint = parent is not null ? index : -1,
            World = world,
            Duration = duration,
            Group = group,
            Inherited = inherited,
            Snapshot = snapshot,
        });
    }

    /// <summary>Runs every emission on by <paramref name="dt"/> seconds, emitting into <paramref name="child"/>.</summary>
    public void Step(ParticleSystem child, float dt)
    {
        for (int k = running.Count - 1; k >= 0; k--)
        {
            Emission e = running[k];
            if (e.Parent is { } parent && !Follow(parent, ref e))
            {
                running.RemoveAt(k);
                continue;
            }
            float span = Math.Min(dt, e.Duration - e.Elapsed);
            float rate = child.RateAt(e.Elapsed / e.Duration);
            e.Accumulator += rate * span;
            e.Elapsed += span;
            int whole = (int)Math.Min(e.Accumulator + 1e-4f, ParticleBuffer.HardLimit);
            if (whole > 0)
            {
                e.Accumulator -= whole;
                child.EmitFor(e.World, e.Snapshot, e.Inherited, e.Group, whole);
            }
            if (e.Elapsed >= e.Duration - 1e-6f)
                running.RemoveAt(k);
            else
                running[k] = e;
        }
    }

    // Finds the parent particle (where it was last, or by its order of birth) and takes its place in the world; false once it has gone.
    static bool Follow(ParticleSystem parent, ref Emission e)
    {
        ParticleBuffer b = parent.particles;
        int i = e.ParentHint;
        if ((uint)i >= (uint)b.Count || b.born[i] != e.ParentBorn)
        {
            i = -1;
            for (int j = 0; j < b.Count; j++)
            {
                if (b.born[j] == e.ParentBorn)
                {
                    i = j;
                    break;
                }
            }
            if (i < 0)
                return false;
            e.ParentHint = i;
        }
        e.World = parent.SimulationToWorld(parent.EmitterMatrix()).MultiplyPoint3x4(new Vector3(b.px[i], b.py[i], b.pz[i]));
        return true;
    }
}
