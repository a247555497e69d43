using System;
using System.Runtime.CompilerServices;
using KilnEngine;
using NativeScript;

namespace Orvik.Rendering;

/// <summary>
/// One pooled mesh of fixed capacity that the native side fills: its positions (12 bytes a vertex), texture
/// coordinates (8 bytes) and colours (16 bytes, 0 to 1) live in arrays that stay at one address for the life of
/// the wrapper, so the native side writes them in place.
/// </summary>
sealed unsafe class TMeshWrapper
{
    /// <summary>Vertices beyond this are refused: the arrays of a wrapper are never given back.</summary>
    public const int MaximumVertices = 1 << 22;

    public readonly int size;
    public readonly Mesh mesh;
    public readonly MeshTopology meshTopology;
    public readonly nint pointer;
    public readonly bool hasColors;
    public bool setIndicesFirstTime = true;
    public readonly Vector3[] vertices;
    public readonly Vector2[] texcoords;
    public readonly Vector3[] normals;
    public readonly Color[]? colors;
    public readonly nint gcVerticesAddress, gcUVAddress, gcColorsAddress;

    public TMeshWrapper(int size, MeshTopology topology, bool withColors)
    {
        if (topology is not (MeshTopology.Triangles or MeshTopology.Quads))
            throw new ArgumentOutOfRangeException(nameof(topology), $"A mesh wrapper holds triangles (0) or quads (2), not topology {(int)topology}.");
        var count = VertexCount(size, topology);
        this.size = size;
        meshTopology = topology;
        hasColors = withColors;
        mesh = new Mesh { Name = "TMeshWrapper size=" + size };
        bool pinned = Orvik2DOptimisedRenderingOption.sendMeshesByOldKilnSystemInsteadOfNative;
        vertices = GC.AllocateArray<Vector3>(count, pinned);
        texcoords = GC.AllocateArray<Vector2>(count, pinned);
        normals = new Vector3[count];
        Array.Fill(normals, new Vector3(0f, 0f, 1f));
        colors = withColors ? GC.AllocateArray<Color>(count, pinned) : null;
        var indices = new int[count];
        for (var i = 0; i < count; i++)
            indices[i] = i;
        mesh.MarkDynamic();
        mesh.SetVertices(vertices);
        mesh.SetUVs(0, texcoords);
        // 16-bit indices reach 65,536 vertices; beyond that the wrapper needs 32-bit ones.
        mesh.IndexFormat = count > 65536 ? MeshIndexWidth.UInt32 : MeshIndexWidth.UInt16;
        mesh.SetNormals(normals);
        if (colors is not null)
            mesh.SetColors(colors);
        mesh.SetIndices(indices, topology, 0, calculateBounds: false);
        setIndicesFirstTime = false;
        // Without a device the mesh goes up before its first draw, and has no device pointer until then.
        if (GraphicsDevice.HasContext)
        {
            mesh.UploadMeshData(false);
            pointer = mesh.GetNativeVertexBufferPointer(0);
        }
        if (pinned && count > 0)
        {
            gcVerticesAddress = (nint)Unsafe.AsPointer(ref vertices[0]);
            gcUVAddress = (nint)Unsafe.AsPointer(ref texcoords[0]);
            gcColorsAddress = colors is null ? 0 : (nint)Unsafe.AsPointer(ref colors[0]);
        }
    }

    public int VertexCount() => vertices.Length;

    /// <summary>Four vertices a quad, three a triangle; a negative or huge count fails here.</summary>
    public static int VertexCount(int primitives, MeshTopology topology)
    {
        var per = topology == MeshTopology.Quads ? 4 : 3;
        if (primitives < 0 || (long)primitives * per > MaximumVertices)
            throw new ArgumentOutOfRangeException(nameof(primitives), $"A mesh wrapper of {primitives} {(per == 4 ? "quads" : "triangles")} cannot be made: it holds 0 to {MaximumVertices / per}.");
        return primitives * per;
    }

    /// <summary>Has the native side write every vertex into the pinned arrays, then hands them to the mesh.</summary>
    public void UpdateFromNative()
    {
        NativeTypedDelegates.UpdateMeshFromNative(pointer, gcVerticesAddress, gcUVAddress, gcColorsAddress, hasColors);
        mesh.SetVertices(vertices);
        mesh.SetUVs(0, texcoords);
        if (colors is not null)
            mesh.SetColors(colors);
    }
}
