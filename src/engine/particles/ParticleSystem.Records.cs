using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class ParticleSystem
{
    /// <summary>Live particle <paramref name="index"/> as a record.</summary>
    public Particle ParticleAt(int index) =>
        (uint)index < (uint)particles.Count ? particles.Read(index) : throw new ArgumentOutOfRangeException(nameof(index), index, $"The system has {particles.Count} particles.");

    /// <summary>Fills <paramref name="into"/> with the live particles; gives how many.</summary>
    public int GetParticles(List<Particle> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        for (int i = 0; i < particles.Count; i++)
            into.Add(particles.Read(i));
        return particles.Count;
    }

    /// <summary>Replaces the live particles by <paramref name="from"/>; those beyond the maximum are left out.</summary>
    public void SetParticles(List<Particle> from)
    {
        ArgumentNullException.ThrowIfNull(from);
        int n = Math.Min(from.Count, MaximumParticles);
        particles.Reserve(n);
        particles.Count = n;
        for (int i = 0; i < n; i++)
        {
            particles.Write(i, from[i]);
            particles.born[i] = (uint)i;
            particles.group[i] = 0;
            rotationStep.NoteSpin(from[i].angularVelocity);
            particles.age[i] = from[i].startLifetime > 0f ? 1f - from[i].lifetime / from[i].startLifetime : 0f;
            SetLooks(particles, i);
        }
    }

    /// <summary>Sets one custom data stream of the live particles from <paramref name="values"/>, one per particle in order.</summary>
    public void SetCustomParticleData(List<Vector4> values, ParticleCustomDataStream stream)
    {
        ArgumentNullException.ThrowIfNull(values);
        Vector4[] into = StreamIndex(stream) == 0 ? particles.custom0 : particles.custom1;
        int n = Math.Min(values.Count, particles.Count);
        for (int i = 0; i < n; i++)
            into[i] = values[i];
    }

    /// <summary>Fills <paramref name="into"/> with one custom data stream of the live particles; gives how many.</summary>
    public int GetCustomParticleData(List<Vector4> into, ParticleCustomDataStream stream)
    {
        ArgumentNullException.ThrowIfNull(into);
        Vector4[] from = StreamIndex(stream) == 0 ? particles.custom0 : particles.custom1;
        into.Clear();
        for (int i = 0; i < particles.Count; i++)
            into.Add(from[i]);
        return particles.Count;
    }

    /// <summary>A snapshot of the playback: clock, delay, emission timers, counters and the random state.</summary>
    public ParticlePlaybackState GetPlaybackState() => new()
    {
        time = time,
        startDelay = delayLeft,
        emissionTimer = emissionAccumulator,
        noiseTimer = noiseTime,
        emissionCount = emittedCount,
        burstCount = cycles,
        randomSeed = random.State,
        noiseSeed = randomSeed,
    };

    public void SetPlaybackState(in ParticlePlaybackState state)
    {
        time = float.IsFinite(state.time) ? Math.Clamp(state.time, 0f, Duration) : 0f;
        delayLeft = float.IsFinite(state.startDelay) ? Math.Clamp(state.startDelay, 0f, LongestSimulation) : 0f;
        emissionAccumulator = float.IsFinite(state.emissionTimer) ? Math.Max(0f, state.emissionTimer) : 0f;
        noiseTime = float.IsFinite(state.noiseTimer) ? state.noiseTimer : 0f;
        emittedCount = state.emissionCount;
        cycles = state.burstCount;
        random = ParticleRandom.FromState(state.randomSeed);
        randomSeed = state.noiseSeed;
    }

    /// <summary>Particles are drawn from meshes made on the processor each frame; there are no pre-mapped buffers to free.</summary>
    public static void ResetPreMappedBufferMemory() { }

    /// <summary>How many pre-mapped vertex and index buffers a frame may keep; kept for the asking, as no buffer is pre-mapped here.</summary>
    public static void SetMaximumPreMappedBufferCounts(int vertexBuffers, int indexBuffers)
    {
        if (vertexBuffers < 0 || indexBuffers < 0)
            throw new ArgumentOutOfRangeException(nameof(vertexBuffers), $"Buffer counts cannot be negative ({vertexBuffers}, {indexBuffers}).");
        MaximumPreMappedVertexBuffers = vertexBuffers;
        MaximumPreMappedIndexBuffers = indexBuffers;
    }

    /// <summary>What ParticleSystem keeps in one engine run, part of <see cref="ParticlesState"/>.</summary>
    internal sealed partial class Kept
    {
        public int MaximumPreMappedVertexBuffers = 8;
        public int MaximumPreMappedIndexBuffers = 8;
    }

    public static int MaximumPreMappedVertexBuffers
    {
        get => State.MaximumPreMappedVertexBuffers;
        private set => State.MaximumPreMappedVertexBuffers = value;
    }
    public static int MaximumPreMappedIndexBuffers
    {
        get => State.MaximumPreMappedIndexBuffers;
        private set => State.MaximumPreMappedIndexBuffers = value;
    }

    /// <summary>Every particle value lives in its own array from the start: the attributes asked for are there already.</summary>
    public void AllocateAxisOfRotationAttribute() { }

    public void AllocateMeshIndexAttribute() { }

    public void AllocateCustomDataAttribute(ParticleCustomDataStream stream) => StreamIndex(stream);
}
