using System.Collections.Generic;
using KilnEngine;

namespace Orvik.Rendering;

/// <summary>The pool of free mesh wrappers, by colours, topology and capacity. It only grows.</summary>
static class TMeshWrapperDictionary
{
    static readonly Dictionary<(bool Colors, MeshTopology Topology, int Size), Queue<TMeshWrapper>> mwDic = new();
    // A wrapper drawn twice in a frame is listed twice for return; it must enter its queue once.
    static readonly HashSet<TMeshWrapper> free = new(ReferenceEqualityComparer.Instance);
    public static bool debugMeshWrappers;
    public static int numbeOfMeshWrappersCreated;

    /// <summary>
    /// Capacity of a request: the smallest power of two P not below <paramref name="size"/>, or 3P/4 when the
    /// size lies strictly below that (1 → 1, 3 → 4, 5 → 6, 9 → 12, 100 → 128).
    /// </summary>
    public static int GetFinalSize(int size)
    {
        if (size <= 0)
            return 0;
        var p = size - 1;
        p |= p >> 1;
        p |= p >> 2;
        p |= p >> 4;
        p |= p >> 8;
        p |= p >> 16;
        p++;
        var threeQuarters = p / 4 * 3;
        return size < threeQuarters ? threeQuarters : p;
    }

    public static TMeshWrapper GetAMeshWrapper(int size, MeshTopology topology, bool colors)
    {
        TMeshWrapper.VertexCount(size, topology);
        var capacity = GetFinalSize(size);
        if (!mwDic.TryGetValue((colors, topology, capacity), out var queue))
            mwDic[(colors, topology, capacity)] = queue = new Queue<TMeshWrapper>();
        if (queue.TryDequeue(out var wrapper))
        {
            free.Remove(wrapper);
            return wrapper;
        }
        numbeOfMeshWrappersCreated++;
        if (debugMeshWrappers && numbeOfMeshWrappersCreated % 100 == 0)
            Log.Write("numbeOfMeshWrappersCreated=" + numbeOfMeshWrappersCreated);
        return new TMeshWrapper(capacity, topology, colors);
    }

    public static void Enqueue(TMeshWrapper? wrapper)
    {
        if (wrapper is null || !free.Add(wrapper))
            return;
        mwDic[(wrapper.hasColors, wrapper.meshTopology, wrapper.size)].Enqueue(wrapper);
    }

    /// <summary>Free wrappers of one key, for the pool's own checks.</summary>
    public static int FreeCount(bool colors, MeshTopology topology, int capacity) =>
        mwDic.TryGetValue((colors, topology, capacity), out var queue) ? queue.Count : 0;

    public static void Reset()
    {
        mwDic.Clear();
        free.Clear();
        numbeOfMeshWrappersCreated = 0;
    }
}
