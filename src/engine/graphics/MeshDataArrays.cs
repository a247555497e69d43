using System;
using System.Collections.Generic;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// Mesh data taken out of meshes in bulk: acquired (copies of their data, for reading) or allocated (empty, for
/// writing), then applied to meshes, which disposes of it. A mesh data array record names its block by number.
/// </summary>
public static class MeshDataArrays
{
    // Never given twice in the process, so that a record kept from an earlier run never names a later run's block.
    static long next;

    static Dictionary<nint, Mesh[]> Blocks => AreaState<GraphicsState>.Current.MeshDataArrays.Blocks;

    /// <summary>The blocks not yet applied or disposed in one engine run, part of <see cref="GraphicsState"/>: they go with the run.</summary>
    internal sealed class Kept
    {
        public readonly Dictionary<nint, Mesh[]> Blocks = [];
    }

    static MeshDataArray Keep(Mesh[] meshes)
    {
        var id = (nint)Interlocked.Increment(ref next);
        Dictionary<nint, Mesh[]> blocks = Blocks;
        lock (blocks)
            blocks[id] = meshes;
        return new MeshDataArray { data = id, length = meshes.Length };
    }

    public static MeshDataArray Acquire(params Mesh[] meshes)
    {
        ArgumentNullException.ThrowIfNull(meshes);
        var copies = new Mesh[meshes.Length];
        for (int i = 0; i < meshes.Length; i++)
            copies[i] = (meshes[i] ?? throw new ArgumentException($"Mesh {i} is missing.", nameof(meshes))).Copy();
        return Keep(copies);
    }

    public static MeshDataArray Allocate(int meshCount)
    {
        if (meshCount < 1 || meshCount > 65536)
            throw new ArgumentOutOfRangeException(nameof(meshCount), $"Mesh data is allocated for 1 to 65536 meshes, not {meshCount}.");
        var empty = new Mesh[meshCount];
        for (int i = 0; i < meshCount; i++)
            empty[i] = new Mesh();
        return Keep(empty);
    }

    /// <summary>The meshes of a block, to read or fill; fails for a block applied or disposed.</summary>
    public static Mesh[] Open(MeshDataArray data)
    {
        Dictionary<nint, Mesh[]> blocks = Blocks;
        lock (blocks)
            return blocks.TryGetValue(data.data, out Mesh[]? meshes) ? meshes : throw new InvalidOperationException("This mesh data has been applied or disposed.");
    }

    /// <summary>As the form with an array: the meshes of the list as it is now.</summary>
    public static MeshDataArray Acquire(List<Mesh> meshes) => Acquire((meshes ?? throw new ArgumentNullException(nameof(meshes))).ToArray());

    public static void ApplyAndDispose(MeshDataArray data, List<Mesh> meshes) =>
        ApplyAndDispose(data, (meshes ?? throw new ArgumentNullException(nameof(meshes))).ToArray());

    /// <summary>Gives mesh i the data of element i, then disposes of the block.</summary>
    public static void ApplyAndDispose(MeshDataArray data, params Mesh[] meshes)
    {
        ArgumentNullException.ThrowIfNull(meshes);
        Mesh[] source = Open(data);
        if (meshes.Length != source.Length)
            throw new ArgumentException($"The mesh data holds {source.Length} meshes; {meshes.Length} were given.", nameof(meshes));
        // Every mesh is checked before any takes its data: a refused one leaves them all as they were.
        for (int i = 0; i < meshes.Length; i++)
        {
            if (meshes[i] is not { IsAlive: true })
                throw new ArgumentException($"Mesh {i} is missing or destroyed.", nameof(meshes));
        }
        for (int i = 0; i < meshes.Length; i++)
            meshes[i].CopyFrom(source[i]);
        Dispose(data);
    }

    public static void Dispose(MeshDataArray data)
    {
        Mesh[]? meshes;
        Dictionary<nint, Mesh[]> blocks = Blocks;
        lock (blocks)
        {
            if (!blocks.Remove(data.data, out meshes))
                return;
        }
        foreach (Mesh m in meshes)
            EngineObject.DestroyNow(m);
    }
}
