using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>The index check of the lists that a particle system's modules keep: planes, colliders, force fields, sprites.</summary>
static class ParticleLists
{
    /// <summary>The index itself when the list has an item there, else a failure that says how many it has.</summary>
    public static int At<T>(List<T> list, int index, string what) =>
        (uint)index < (uint)list.Count ? index : throw new ArgumentOutOfRangeException(nameof(index), index, $"The system has {list.Count} {what}.");
}
