using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Vertices with their channels (normals, tangents, colours, eight texture-coordinate channels of two to four
/// numbers, bone weights), indices in sub-meshes of any topology, blend shapes and bounds. Every change marks the
/// mesh for upload; the GL buffers are brought up to date before the next draw, and released on destroy.
/// </summary>
public partial class Mesh : EngineObject
{
    public const int UvChannels = 8;

    readonly List<Vector3> vertices = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector4> tangents = [];
    readonly List<Color> colors = [];
    readonly List<Vector4>[] uvs = new List<Vector4>[UvChannels];
    readonly int[] uvDimensions = new int[UvChannels];
    readonly List<BoneWeight> boneWeights = [];
    readonly List<Matrix4> bindPoses = [];
    bool readable = true;
    bool dirty = true;
    Bounds bounds;

    public Mesh()
    {
        for (int i = 0; i < UvChannels; i++)
            uvs[i] = [];
        subMeshes.Add(default);
        Register();
    }

    /// <summary>Raised by every change of vertex data or indices.</summary>
    public int Version { get; private set; }

    void Changed()
    {
        dirty = true;
        Version++;
    }

    void RequireReadable(string what)
    {
        ThrowIfDestroyed();
        if (!readable)
            throw new InvalidOperationException($"{what} needs the data of {this}, which was uploaded and made no longer readable.");
    }

    public bool IsReadable => readable;

    public int VertexCount => vertices.Count;

    /// <summary>The smallest x-y box holding every vertex as <paramref name="m"/> places it; false without vertices.</summary>
    internal bool TryFlatBox(in Matrix4 m, out float x0, out float y0, out float x1, out float y1)
    {
        x0 = y0 = float.PositiveInfinity;
        x1 = y1 = float.NegativeInfinity;
        for (int i = 0; i < vertices.Count; i++)
        {
            Vector3 p = m.MultiplyPoint(vertices[i]);
            x0 = MathF.Min(x0, p.x);
            y0 = MathF.Min(y0, p.y);
            x1 = MathF.Max(x1, p.x);
            y1 = MathF.Max(y1, p.y);
        }
        return vertices.Count > 0;
    }

    public Bounds Bounds
    {
        get => bounds;
        set
        {
            bounds = value;
            boundsChanges++;
        }
    }

    /// <summary>
    /// Grows with every change of the mesh and with every change of its bounds alone, which leaves <see cref="Version"/>
    /// as it was: what a renderer keeps of its box is worked out again once it grows.
    /// </summary>
    internal int ShapeVersion => Version + boundsChanges;

    int boundsChanges;

    public Vector3[] Vertices
    {
        get { RequireReadable("Reading vertices"); return vertices.ToArray(); }
        set => SetVertices(value);
    }

    /// <summary>Replaces the positions; indices beyond the new count fail, and the other channels must then be set anew.</summary>
    public void SetVertices(ReadOnlySpan<Vector3> positions)
    {
        RequireReadable("Setting vertices");
        long highest = HighestIndex();
        if (highest >= positions.Length)
            throw new ArgumentException($"{this}: the indices reach vertex {highest}, so {positions.Length} vertices are too few; set the indices first.");
        if (indexFormat == MeshIndexWidth.UInt16 && positions.Length > 65536)
            throw new ArgumentException($"{this} has 16-bit indices, which reach 65536 vertices; {positions.Length} need 32-bit indices.");
        bool sameCount = positions.Length == vertices.Count;
        vertices.Clear();
        vertices.AddRange(positions);
        if (!sameCount)
            DropMismatchedChannels();
        if (subMeshes.Count == 1 && IndexTotal() == 0)
            RecalculateBounds();
        Changed();
    }

    public void SetVertices(Vector3[] positions) => SetVertices((positions ?? throw new ArgumentNullException(nameof(positions))).AsSpan());

    public void SetVertices(List<Vector3> positions) => SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(positions ?? throw new ArgumentNullException(nameof(positions))));

    /// <summary>A range of <paramref name="positions"/>, as the list forms with start and length take it.</summary>
    public void SetVertices(List<Vector3> positions, int start, int length) => SetVertices(Range(positions, start, length));

    static ReadOnlySpan<T> Range<T>(List<T> list, int start, int length)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (start < 0 || length < 0 || start > list.Count - length)
            throw new ArgumentOutOfRangeException(nameof(start), $"{length} elements from {start} lie outside a list of {list.Count}.");
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list).Slice(start, length);
    }

    void DropMismatchedChannels()
    {
        int n = vertices.Count;
        if (normals.Count != n) normals.Clear();
        if (tangents.Count != n) tangents.Clear();
        if (colors.Count != n) colors.Clear();
        if (boneWeights.Count != n) boneWeights.Clear();
        for (int i = 0; i < UvChannels; i++)
        {
            if (uvs[i].Count != n)
            {
                uvs[i].Clear();
                uvDimensions[i] = 0;
            }
        }
        // A blend shape holds one delta a vertex: those made for another count go with the other channels.
        blendShapes.RemoveAll(shape => shape.Frames.Count > 0 && shape.Frames[0].Vertices.Length != n);
    }

    public void GetVertices(List<Vector3> into) => CopyOut(vertices, into, "Reading vertices");

    void CopyOut<T>(List<T> from, List<T> into, string what)
    {
        ArgumentNullException.ThrowIfNull(into);
        RequireReadable(what);
        into.Clear();
        into.AddRange(from);
    }

    // The texts are made only when the check fails, so that setting a channel again allocates nothing.
    void RequireCount(int count, string channel, int uvChannel = -1)
    {
        if (!readable)
            RequireReadable("Setting " + Channel(channel, uvChannel));
        ThrowIfDestroyed();
        if (count != 0 && count != vertices.Count)
            throw new ArgumentException($"{this} has {vertices.Count} vertices, so its {Channel(channel, uvChannel)} need {vertices.Count} values, not {count}.");
    }

    static string Channel(string channel, int uvChannel) => uvChannel < 0 ? channel : channel + " " + uvChannel;

    public Vector3[] Normals { get { RequireReadable("Reading normals"); return normals.ToArray(); } set => SetNormals(value); }

    public void SetNormals(ReadOnlySpan<Vector3> values)
    {
        RequireCount(values.Length, "normals");
        normals.Clear();
        normals.AddRange(values);
        Changed();
    }

    public void SetNormals(Vector3[] values) => SetNormals((values ?? throw new ArgumentNullException(nameof(values))).AsSpan());
    public void SetNormals(List<Vector3> values) => SetNormals(Range(values, 0, values?.Count ?? 0));
    public void SetNormals(List<Vector3> values, int start, int length) => SetNormals(Range(values, start, length));
    public void GetNormals(List<Vector3> into) => CopyOut(normals, into, "Reading normals");

    public Vector4[] Tangents { get { RequireReadable("Reading tangents"); return tangents.ToArray(); } set => SetTangents(value); }

    public void SetTangents(ReadOnlySpan<Vector4> values)
    {
        RequireCount(values.Length, "tangents");
        tangents.Clear();
        tangents.AddRange(values);
        Changed();
    }

    public void SetTangents(Vector4[] values) => SetTangents((values ?? throw new ArgumentNullException(nameof(values))).AsSpan());
    public void SetTangents(List<Vector4> values) => SetTangents(Range(values, 0, values?.Count ?? 0));
    public void SetTangents(List<Vector4> values, int start, int length) => SetTangents(Range(values, start, length));
    public void GetTangents(List<Vector4> into) => CopyOut(tangents, into, "Reading tangents");

    public Color[] Colors { get { RequireReadable("Reading colours"); return colors.ToArray(); } set => SetColors(value); }

    public void SetColors(ReadOnlySpan<Color> values)
    {
        RequireCount(values.Length, "colours");
        colors.Clear();
        colors.AddRange(values);
        Changed();
    }

    public void SetColors(Color[] values) => SetColors((values ?? throw new ArgumentNullException(nameof(values))).AsSpan());
    public void SetColors(List<Color> values) => SetColors(Range(values, 0, values?.Count ?? 0));
    public void SetColors(List<Color> values, int start, int length) => SetColors(Range(values, start, length));
    public void GetColors(List<Color> into) => CopyOut(colors, into, "Reading colours");

    public ColorBytes[] Colors32
    {
        get
        {
            RequireReadable("Reading colours");
            var result = new ColorBytes[colors.Count];
            for (int i = 0; i < result.Length; i++)
                result[i] = Texture2D.ToBytes(colors[i]);
            return result;
        }
        set => SetColors32(value);
    }

    public void SetColors32(ReadOnlySpan<ColorBytes> values)
    {
        RequireCount(values.Length, "colours");
        colors.Clear();
        foreach (ColorBytes c in values)
            colors.Add(Texture2D.ToColor(c));
        Changed();
    }

    public void SetColors32(ColorBytes[] values) => SetColors32((values ?? throw new ArgumentNullException(nameof(values))).AsSpan());
    public void SetColors32(List<ColorBytes> values) => SetColors32(Range(values, 0, values?.Count ?? 0));
    public void SetColors32(List<ColorBytes> values, int start, int length) => SetColors32(Range(values, start, length));

    public void GetColors32(List<ColorBytes> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        ColorBytes[] read = Colors32;
        into.Clear();
        into.AddRange(read);
    }

    public BoneWeight[] BoneWeights
    {
        get { RequireReadable("Reading bone weights"); return boneWeights.ToArray(); }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            RequireCount(value.Length, "bone weights");
            boneWeights.Clear();
            boneWeights.AddRange(value);
            Changed();
        }
    }

    public void GetBoneWeights(List<BoneWeight> into) => CopyOut(boneWeights, into, "Reading bone weights");

    public Matrix4[] BindPoses
    {
        get => bindPoses.ToArray();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            ThrowIfDestroyed();
            bindPoses.Clear();
            bindPoses.AddRange(value);
            // A skinned mesh renderer reads the bind poses again only once the version has moved on.
            Changed();
        }
    }

    /// <summary>The bind pose of one bone; identity for a bone the mesh has none for.</summary>
    internal Matrix4 BindPoseOf(int bone) => (uint)bone < (uint)bindPoses.Count ? bindPoses[bone] : Matrix4.Identity;

    public void GetBindPoses(List<Matrix4> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        into.AddRange(bindPoses);
    }
}
