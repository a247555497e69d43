using System;

namespace KilnEngine;

/// <summary>
/// Puts the live particles in ribbon order: by ribbon, then by birth. Particles take turns across the ribbons in the
/// order they were born; with splitting, each emission a sub-emitter made for its parent has ribbons of its own.
/// Reuses its arrays, so a steady frame allocates nothing.
/// </summary>
internal sealed class ParticleRibbonOrder
{
    ulong[] keys = [];
    int[] items = [];

    public int Count { get; private set; }

    /// <summary>Particle number <paramref name="k"/> in ribbon order.</summary>
    public int this[int k] => items[k];

    /// <summary>Which ribbon the particle number <paramref name="k"/> in ribbon order lies on.</summary>
    public uint RibbonOf(int k) => (uint)(keys[k] >> 32);

    public void Sort(ParticleBuffer b, int ribbons, bool split)
    {
        int n = b.Count;
        if (keys.Length < n)
        {
            Array.Resize(ref keys, Math.Max(n, keys.Length * 2));
            Array.Resize(ref items, keys.Length);
        }
        uint count = (uint)Math.Max(1, ribbons);
        for (int i = 0; i < n; i++)
        {
            uint born = b.born[i];
            uint ribbon = (split ? b.group[i] * count : 0u) + born % count;
            keys[i] = (ulong)ribbon << 32 | born;
            items[i] = i;
        }
        Array.Sort(keys, items, 0, n);
        Count = n;
    }
}
