/*
 * Makes new particles, whether asked for directly by Emit, by the rates over time and distance, or
 * by bursts. These paths ask Room how many particles fit and then call Spawn once for each.
 * EmitInStep carries fractions of particles between steps in two accumulators and measures
 * distance from the last emitter position. It must run while time still holds the start of the
 * step, because the burst ranges are counted from there. Spawn draws one seed per particle and
 * derives its start values from that, while rates and bursts draw from the system's random
 * generator directly.
 */
using System;

namespace KilnEngine;

public partial class ParticleSystem
{
    /// <summary>Most particles a rate can ask for in one second: beyond it a rate is as good as endless.</summary>
    const float HighestRate = 1e7f;

    /// <summary>Bursts fire at most this often, so that an interval of 0 cannot fire without end.</summary>
    const float ShortestBurstInterval = 0.001f;

    /// <summary>
    /// Limits one burst within one EmitBursts call. At the shortest interval of 0.001, a step of 1
    /// second would hold 1000 firings; 100 are tried and the rest are dropped, since the next step
    /// counts from its own start.
    /// </summary>
    const int MostFiresPerStep = 100;

    /// <summary>A system holds at most this many bursts.</summary>
    public const int MostBursts = 1_000;

    /// <summary>
    /// Emits at once, without checking whether the emission module is enabled or the system is a
    /// sub-emitter. Particles beyond the room left are silently not made.
    /// </summary>
    public void Emit(int count)
    {
        if (count < 0)
            throw new ArgumentOutOfRangeException(nameof(count), count, "A particle count cannot be negative.");
        Matrix4 emitter = EmitterMatrix();
        int room = Room(count);
        for (int k = 0; k < room; k++)
            Spawn(emitter, 0f, null);
    }

    /// <summary>Emits <paramref name="count"/> particles whose values marked set in <paramref name="parameters"/> replace the system's.</summary>
    public void Emit(in ParticleEmitParams parameters, int count)
    {
        if (count < 0)
            throw new ArgumentOutOfRangeException(nameof(count), count, "A particle count cannot be negative.");
        Matrix4 emitter = EmitterMatrix();
        int room = Room(count);
        for (int k = 0; k < room; k++)
        {
            // Each particle gets the same overrides, while the values not marked set are drawn
            // afresh for each in Spawn.
            ParticleEmitParams copy = parameters;
            Spawn(emitter, 0f, copy);
        }
    }

    /// <summary>
    /// A negative limit counts as 0, which leaves no room for any particle.
    /// </summary>
    int MaximumParticles => Math.Clamp(maximumParticles, 0, ParticleBuffer.HardLimit);

    /// <summary>How many of <paramref name="wanted"/> particles fit, making room for them.</summary>
    int Room(long wanted)
    {
        int max = MaximumParticles;
        // In ring buffer mode Spawn overwrites existing particles once the system is full, so free
        // places do not limit the request.
        if (ringBufferMode != ParticleRingBufferMode.Disabled)
            return (int)Math.Min(wanted, max);
        // This is negative when the limit has been lowered below the number of live particles.
        int free = max - particles.Count;
        if (free <= 0)
            return 0;
        int n = (int)Math.Min(wanted, free);
        particles.Reserve(particles.Count + n);
        return n;
    }

    void EmitInStep(float dt, in Matrix4 emitter)
    {
        // A sub-emitter emits only when its parent sets it off.
        if (!emissionEnabled || parentUses > 0)
            return;
        float cycle = time / Duration;
        float rate = emissionRateOverTime.Evaluate(cycle, random.Next());
        // NaN fails the comparison as well and becomes 0; let through, it would stay in the
        // accumulator for good.
        rate = rate > 0f ? Math.Min(rate, HighestRate) : 0f;
        emissionAccumulator += rate * dt;
        Vector3 at = emitter.MultiplyPoint3x4(Vector3.Zero);
        // The first step has no earlier position to measure from. A multiplier of 0 also skips the
        // random draw below.
        if (hasLastEmitterPosition && emissionRateOverDistance.Multiplier != 0f)
        {
            float perUnit = emissionRateOverDistance.Evaluate(cycle, random.Next());
            float moved = (at - lastEmitterPosition).Magnitude;
            if (perUnit > 0f && float.IsFinite(moved))
                distanceAccumulator += Math.Min(perUnit, HighestRate) * moved;
        }
        lastEmitterPosition = at;
        hasLastEmitterPosition = true;
        // At 10 particles a second and steps of 0.02 seconds, each step adds 0.2, so the fifth
        // gives one particle and the others none.
        int byTime = TakeWhole(ref emissionAccumulator);
        int byDistance = TakeWhole(ref distanceAccumulator);
        // The sum is made as a long because each part can be as large as HardLimit.
        int room = Room((long)byTime + byDistance);
        // Spreads the births evenly over the step, oldest first: with dt 0.1 and two particles,
        // the ages are 0.075 and 0.025 seconds. Without this, particles of one step would leave in
        // a clump.
        for (int k = 0; k < room; k++)
            Spawn(emitter, dt * (1f - (k + 0.5f) / room), null);
        // A step across the end of a looping cycle also covers the start of the next, where bursts at 0 fire.
        float end = time + dt;
        // The range leaves out its end, so a burst that falls exactly between two steps fires in
        // the later one only.
        EmitBursts(time, Math.Min(end, Duration), emitter);
        if (loop && end >= Duration)
            EmitBursts(0f, end - Duration, emitter);
    }

    // The whole particles an accumulator holds; one that holds more than can ever fit keeps only its fraction.
    // A hair short of a whole one counts as whole: steps that add up to a whole second must give its particles.
    static int TakeWhole(ref float accumulator)
    {
        const float Hair = 1e-4f;
        // Written as a negation so that NaN also returns 0 instead of reaching the cast.
        if (!(accumulator + Hair >= 1f))
            return 0;
        if (accumulator >= ParticleBuffer.HardLimit)
        {
            // Drops the whole backlog, so that the excess does not spill into later steps.
            accumulator = 0f;
            return ParticleBuffer.HardLimit;
        }
        // The remainder can be slightly negative: 0.99995 gives 1 and leaves -0.00005, which the
        // next step makes up.
        int n = (int)(accumulator + Hair);
        accumulator -= n;
        return n;
    }

    /// <summary>Fires every burst whose time falls in [<paramref name="from"/>, <paramref name="to"/>) of the cycle.</summary>
    void EmitBursts(float from, float to, in Matrix4 emitter)
    {
        var bursts = emissionBursts;
        for (int b = 0; b < bursts.Count; b++)
        {
            ParticleBurst burst = bursts[b];
            if (!float.IsFinite(burst.time))
                continue;
            // An interval that is NaN or infinite becomes so long that only the first firing can
            // happen.
            float interval = float.IsFinite(burst.repeatInterval) ? Math.Max(burst.repeatInterval, ShortestBurstInterval) : float.MaxValue;
            // A repeat count of 0 or less means no limit.
            long cyclesAllowed = burst.repeatCount <= 0 ? long.MaxValue : burst.repeatCount;
            // Firing k comes at burst.time + k * interval. For a burst at 0.1 repeating every 0.25
            // and a range of 0.3 to 0.4, first is ceil(0.8) = 1 and last is ceil(1.2) - 1 = 1, so
            // one firing, at 0.35.
            long first = Math.Max(0L, (long)MathF.Ceiling((from - burst.time) / interval));
            long last = (long)MathF.Ceiling((to - burst.time) / interval) - 1;
            last = Math.Min(last, cyclesAllowed - 1);
            // However short the interval and long the step, a burst fires at most MostFiresPerStep times in one.
            last = Math.Min(last, first + MostFiresPerStep - 1);
            for (long k = first; k <= last; k++)
            {
                // Repeats that would fall past the end of the cycle are dropped, not carried into
                // the next.
                if (burst.time + k * interval >= Duration)
                    break;
                // Each repeat is drawn separately. The second test makes a probability of 1 or
                // more fire whatever the draw, and NaN fails both tests, so it does not fire.
                if (!(random.Next() < burst.probability) && !(burst.probability >= 1f))
                    continue;
                float count = burst.count.Evaluate(time / Duration, random.Next());
                // Skips NaN and counts below 1; larger ones lose their fraction in the cast, so
                // 2.7 emits 2.
                if (!(count >= 1f))
                    continue;
                int room = Room((long)Math.Min(count, ParticleBuffer.HardLimit));
                for (int i = 0; i < room; i++)
                    Spawn(emitter, 0f, null);
            }
        }
    }

    public void SetBurstCount(int count)
    {
        if (count < 0)
            throw new ArgumentOutOfRangeException(nameof(count), count, "A burst count cannot be negative.");
        if (count > MostBursts)
            throw new ArgumentOutOfRangeException(nameof(count), count, $"A system holds at most {MostBursts:N0} bursts.");
        // Shrinking removes bursts from the end, so those at lower indices keep their settings.
        while (emissionBursts.Count > count)
            emissionBursts.RemoveAt(emissionBursts.Count - 1);
        while (emissionBursts.Count < count)
            emissionBursts.Add(ParticleBurst.Default);
    }

    public void SetBurst(int index, ParticleBurst burst)
    {
        // The cast turns a negative index into a huge one, so one comparison rejects both ends.
        if ((uint)index >= (uint)emissionBursts.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The system has {emissionBursts.Count} bursts.");
        burst.count = burst.count.Sampled();
        emissionBursts[index] = burst;
    }

    public ParticleBurst GetBurst(int index) =>
        (uint)index < (uint)emissionBursts.Count ? emissionBursts[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"The system has {emissionBursts.Count} bursts.");

    /// <summary>The emitter's placement: its transform's, scaled as the scaling mode says; the identity without a scene object.</summary>
    internal Matrix4 EmitterMatrix()
    {
        if (SceneObject is not { } owner)
            return Matrix4.Identity;
        Transform t = owner.Transform;
        // Local ignores the scale of the parents, and modes other than these two leave the emitter
        // unscaled.
        Vector3 scale = scalingMode switch
        {
            ParticleScalingMode.Hierarchy => t.LossyScale,
            ParticleScalingMode.Local => t.LocalScale,
            _ => Vector3.One,
        };
        return Matrix4.TRS(t.Position, t.Rotation, scale);
    }

    /// <summary>The matrix from simulation space to the world: the emitter's for local space, a transform's for custom space.</summary>
    internal Matrix4 SimulationToWorld(in Matrix4 emitter) => simulationSpace switch
    {
        ParticleSimulationSpace.World => Matrix4.Identity,
        ParticleSimulationSpace.Custom when customSimulationSpace is { IsAlive: true } custom => custom.LocalToWorldMatrix,
        _ => emitter,
    };

    /// <summary>Adds one particle, aged by <paramref name="age"/> seconds already, with the overrides of <paramref name="given"/>.</summary>
    int Spawn(in Matrix4 emitter, float age, ParticleEmitParams? given)
    {
        ParticleBuffer b = particles;
        int i;
        // Takes a new place at the end while the limit allows, then in ring buffer mode reuses
        // places in turn; otherwise nothing is made and the result is -1.
        if (b.Count < MaximumParticles)
        {
            b.Reserve(b.Count + 1);
            i = b.Count++;
        }
        else if (ringBufferMode != ParticleRingBufferMode.Disabled && b.Count > 0)
            i = ringCursor++ % b.Count;
        else
            return -1;
        // Each start value mixes this seed with a number of its own, and later steps use the seed
        // again with other numbers. Two values sharing a number would vary together.
        uint seed = random.NextUInt();
        float cycle = time / Duration;
        float r = ParticleRandom.Of(seed, 1);
        Vector3 position, direction;
        if (shapeEnabled)
            SampleShape(out position, out direction);
        else
        {
            position = Vector3.Zero;
            direction = new Vector3(0f, 0f, 1f);
        }
        float speed = startSpeed.Evaluate(cycle, r);
        float lifetime = startLifetime.Evaluate(cycle, ParticleRandom.Of(seed, 2));
        if (lifetimeBySpeedEnabled)
        {
            // Places the emitter's speed within the range: with a range of 2 to 6, a speed of 3
            // gives 0.25. A range of no width gives 0 instead of dividing by zero.
            float range = lifetimeBySpeedRange.y - lifetimeBySpeedRange.x;
            float at = range != 0f ? (EmitterVelocityInSpace(emitter).Magnitude - lifetimeBySpeedRange.x) / range : 0f;
            lifetime *= lifetimeBySpeedCurve.Evaluate(at, ParticleRandom.Of(seed, 3));
        }
        Vector3 velocity = direction * speed;
        if (simulationSpace != ParticleSimulationSpace.Local)
        {
            // Shape samples are in the emitter's space, so they go to the world and from there
            // into simulation space. In world space this is just the emitter's matrix.
            Matrix4 toSpace = SimulationToWorld(emitter).Inverse * emitter;
            position = toSpace.MultiplyPoint3x4(position);
            velocity = toSpace.MultiplyVector(velocity);
        }
        // Added after the conversion above, because this velocity is already meant for simulation
        // space and must not be converted twice.
        if (inheritEnabled && inheritMode == ParticleInheritVelocityMode.Initial)
            velocity += EmitterVelocityInSpace(emitter) * inheritCurve.Evaluate(0f, ParticleRandom.Of(seed, 4));
        Vector3 sizes;
        if (startSize3D)
        {
            sizes = new Vector3(startSizeX.Evaluate(cycle, ParticleRandom.Of(seed, 5)), startSizeY.Evaluate(cycle, ParticleRandom.Of(seed, 6)), startSizeZ.Evaluate(cycle, ParticleRandom.Of(seed, 7)));
        }
        else
        {
            float size = startSize.Evaluate(cycle, ParticleRandom.Of(seed, 5));
            sizes = new Vector3(size, size, size);
        }
        Vector3 rotation = new(
            startRotation3D ? startRotationX.Evaluate(cycle, ParticleRandom.Of(seed, 8)) : 0f,
            startRotation3D ? startRotationY.Evaluate(cycle, ParticleRandom.Of(seed, 9)) : 0f,
            (startRotation3D ? startRotationZ : startRotation).Evaluate(cycle, ParticleRandom.Of(seed, 10)));
        if (flipRotation > 0f && ParticleRandom.Of(seed, 11) < flipRotation)
            rotation = -rotation;
        // Comes after the flip, so the alignment angle itself is not reversed.
        if (shapeEnabled && shapeAlignToDirection)
            rotation.z += MathF.Atan2(direction.x, direction.y);
        var p = new Particle
        {
            position = position,
            velocity = velocity,
            axisOfRotation = new Vector3(0f, 0f, 1f),
            rotation = rotation,
            startSize = sizes,
            startColor = ParticleBuffer.ToBytes(startColor.Evaluate(cycle, ParticleRandom.Of(seed, 12))),
            randomSeed = seed,
            lifetime = lifetime,
            startLifetime = lifetime,
        };
        // A start lifetime of 0 marks the particle as rejected for the lifetime test below.
        if (shapeEnabled && shapeTexture is not null && !ApplyShapeTexture(ref p.startColor))
            p.startLifetime = 0f;
        if (shapeEnabled && shapeUseMeshColors && shapeShapeType is ParticleShapeKind.Mesh or ParticleShapeKind.MeshRenderer)
            p.startColor = ParticleBuffer.ToBytes((Color)p.startColor * shapeColour);
        // Runs after the system's own values are settled, so the given ones win; positions and
        // velocities are taken as they are, without conversion from the emitter's space.
        if (given is { } e)
            Override(ref p, e, emitter);
        // The negation also catches a NaN start lifetime, while a positive infinite lifetime
        // passes.
        if (!(p.startLifetime > 0f) || !float.IsFinite(p.lifetime) && !float.IsPositiveInfinity(p.lifetime))
        {
            // A life of no length (or NaN) ends before it is seen.
            if (i == b.Count - 1)
                b.Count--;
            return -1;
        }
        b.Write(i, p);
        rotationStep.NoteSpin(p.angularVelocity);
        b.age[i] = 0f;
        // Places in the buffer are reused, so this birth number is what lets ParticleSubEmissions
        // tell its parent particle from a later one in the same place.
        b.born[i] = (uint)emittedCount;
        b.group[i] = spawnGroup;
        emittedCount++;
        // Catches up on the part of the step since birth, in a straight line at the start
        // velocity.
        if (age > 0f)
        {
            b.life[i] -= age;
            b.px[i] += b.vx[i] * age;
            b.py[i] += b.vy[i] * age;
            b.pz[i] += b.vz[i] * age;
        }
        // Has to follow the catch-up, since it reads the remaining life and the position; OnBirth
        // then gets a finished particle.
        SetLooks(b, i);
        OnBirth(i);
        return i;
    }

    int ringCursor;
    // The ribbon group that particles made now join: the parent's emission for a sub-emitter, else 0.
    uint spawnGroup;

    void Override(ref Particle p, in ParticleEmitParams e, in Matrix4 emitter)
    {
        Particle o = e.particle;
        // With applyShapeToPosition the given position is an offset from the sampled one;
        // otherwise it replaces it.
        if (e.positionSet)
            p.position = e.applyShapeToPosition ? p.position + o.position : o.position;
        if (e.velocitySet) p.velocity = o.velocity;
        if (e.axisOfRotationSet) p.axisOfRotation = o.axisOfRotation;
        if (e.rotationSet) p.rotation = o.rotation;
        if (e.angularVelocitySet) p.angularVelocity = o.angularVelocity;
        if (e.startSizeSet) p.startSize = o.startSize;
        if (e.startColorSet) p.startColor = o.startColor;
        // The start values have already been drawn from the old seed, so this steers only what is
        // drawn from the particle's seed later, such as its size over lifetime.
        if (e.randomSeedSet) p.randomSeed = o.randomSeed;
        if (e.startLifetimeSet)
        {
            // Both are set, so that the particle begins at age 0 and not partway through its life.
            p.startLifetime = o.startLifetime;
            p.lifetime = o.startLifetime;
        }
        if (e.meshIndexSet)
        {
            p.meshIndex = o.meshIndex;
            // Marks the mesh index as the particle's own; SheetFrame tests this bit and uses index
            // 0 without it.
            p.flags |= 4u;
        }
    }

    internal Vector3 EmitterVelocityInSpace(in Matrix4 emitter)
    {
        // RigidBody mode falls back to the measured velocity when the scene object has no such
        // component.
        Vector3 v = emitterVelocityMode switch
        {
            ParticleEmitterVelocityMode.RigidBody when SceneObject?.GetComponent<RigidBody>() is { } body => body.Velocity,
            ParticleEmitterVelocityMode.Custom => emitterVelocity,
            _ => measuredEmitterVelocity,
        };
        // For local space, the inverse matrix undoes the emitter's rotation and scale; its
        // position plays no part in a velocity.
        return simulationSpace == ParticleSimulationSpace.Local ? emitter.Inverse.MultiplyVector(v) : v;
    }
}
