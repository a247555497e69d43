using System.Collections.Generic;
using KilnEngine;

namespace Orvik.Rendering;

/// <summary>The pool of free mesh wrappers, by colours, topology and capacity. It only grows.</summary>
static class TMeshWrapperDictionary
{
    /// <summary>What TMeshWrapperDictionary keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal sealed partial class Kept
    {
        public readonly Dictionary<(bool Colors, MeshTopology Topology, int Size), Queue<TMeshWrapper>> mwDic = new();
        // A wrapper drawn twice in a frame is listed twice for return; it must enter its queue once.
        public readonly HashSet<TMeshWrapper> free = new(ReferenceEqualityComparer.Instance);
        public bool debugMeshWrappers;
        public int numbeOfMeshWrappersCreated;
    }

    static Kept State => AreaState<HostRender2DState>.Current.TMeshWrapperDictionary;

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
        var kept = State;
        TMeshWrapper.VertexCount(size, topology);
        var capacity = GetFinalSize(size);
        if (!kept.mwDic.TryGetValue((colors, topology, capacity), out var queue))
            kept.mwDic[(colors, topology, capacity)] = queue = new Queue<TMeshWrapper>();
        if (queue.TryDequeue(out var wrapper))
        {
            kept.free.Remove(wrapper);
            return wrapper;
        }
        kept.numbeOfMeshWrappersCreated++;
        if (kept.debugMeshWrappers && kept.numbeOfMeshWrappersCreated % 100 == 0)
            Log.Write("numbeOfMeshWrappersCreated=" + kept.numbeOfMeshWrappersCreated);
        return new TMeshWrapper(capacity, topology, colors);
    }

    public static void Enqueue(TMeshWrapper? wrapper)
    {
        if (wrapper is null || !State.free.Add(wrapper))
            return;
        State.mwDic[(wrapper.hasColors, wrapper.meshTopology, wrapper.size)].Enqueue(wrapper);
    }

    /// <summary>Free wrappers of one key, for the pool's own checks.</summary>
    public static int FreeCount(bool colors, MeshTopology topology, int capacity) =>
        State.mwDic.TryGetValue((colors, topology, capacity), out var queue) ? queue.Count : 0;
}
