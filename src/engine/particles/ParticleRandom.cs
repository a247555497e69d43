namespace KilnEngine;

/// <summary>
/// The random numbers of one particle system: a 32-bit xorshift from its seed, so that a seed gives the same
/// particles on every run, and a hash that turns a particle's own seed into numbers that stay with it for life.
/// </summary>
internal struct ParticleRandom
{
    uint state;

    public ParticleRandom(uint seed) => state = seed != 0 ? seed : 0x6D2B79F5u;

    /// <summary>Where the sequence stands, to be taken up again by <see cref="FromState"/>.</summary>
    public readonly uint State => state;

    public static ParticleRandom FromState(uint state) => new(state);

    public uint NextUInt()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>0 (inclusive) to 1 (exclusive).</summary>
    public float Next() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A number in 0 .. 1 that depends only on the seed and the salt: one per particle and use.</summary>
    public static float Of(uint seed, uint salt)
    {
        uint x = seed ^ (salt * 0x9E3779B9u);
        x ^= x >> 16;
        x *= 0x7FEB352Du;
        x ^= x >> 15;
        x *= 0x846CA68Bu;
        x ^= x >> 16;
        return (x >> 8) * (1f / 16777216f);
    }
}
