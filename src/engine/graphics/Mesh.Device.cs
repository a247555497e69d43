using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace KilnEngine;

public partial class Mesh
{
    uint vertexArray, vertexBuffer, indexBuffer;
    Gpu? glOwner;
    bool dropAfterUpload;
    // Where each sub-mesh lies in the GL index buffer, quads expanded to two triangles each.
    (int Start, int Count, MeshTopology Topology)[] drawRanges = [];
    float[] interleaved = [];
    readonly List<uint> expanded = [];
    bool hasColorsUploaded;

    /// <summary>The attributes a vertex carries, in buffer order, with their formats and sizes.</summary>
    public VertexAttributeDesc[] GetVertexAttributes()
    {
        ThrowIfDestroyed();
        var list = new List<VertexAttributeDesc>();
        CollectVertexAttributes(list);
        return list.ToArray();
    }

    // The layout of the last upload, kept so that uploading again allocates nothing.
    readonly List<VertexAttributeDesc> uploadLayout = [];

    void CollectVertexAttributes(List<VertexAttributeDesc> into)
    {
        into.Clear();
        if (vertices.Count > 0) into.Add(Attribute(VertexChannel.Position, 3));
        if (normals.Count > 0) into.Add(Attribute(VertexChannel.Normal, 3));
        if (tangents.Count > 0) into.Add(Attribute(VertexChannel.Tangent, 4));
        if (colors.Count > 0) into.Add(Attribute(VertexChannel.Color, 4));
        for (int i = 0; i < UvChannels; i++)
        {
            if (uvDimensions[i] > 0)
                into.Add(Attribute(VertexChannel.TexCoord0 + i, uvDimensions[i]));
        }
        if (boneWeights.Count > 0)
        {
            into.Add(Attribute(VertexChannel.BlendWeight, 4));
            into.Add(Attribute(VertexChannel.BlendIndices, 4));
        }
    }

    static VertexAttributeDesc Attribute(VertexChannel channel, int dimension) =>
        new() { attribute = channel, format = VertexComponentFormat.Float32, dimension = dimension, stream = 0 };

    public int VertexAttributeCount => GetVertexAttributes().Length;

    public bool HasVertexAttribute(VertexChannel channel) => GetVertexAttributeDimension(channel) > 0;

    public int GetVertexAttributeDimension(VertexChannel channel)
    {
        foreach (VertexAttributeDesc a in GetVertexAttributes())
        {
            if (a.attribute == channel)
                return a.dimension;
        }
        return 0;
    }

    public VertexComponentFormat GetVertexAttributeFormat(VertexChannel channel) => VertexComponentFormat.Float32;

    /// <summary>All attributes lie interleaved in one stream.</summary>
    public int GetVertexAttributeStream(VertexChannel channel) => HasVertexAttribute(channel) ? 0 : -1;

    public int VertexBufferCount => vertices.Count > 0 ? 1 : 0;

    /// <summary>Bytes between two vertices in the vertex buffer.</summary>
    public int GetVertexBufferStride(int stream)
    {
        if (stream != 0)
            throw new ArgumentOutOfRangeException(nameof(stream), $"{this} keeps its vertices in stream 0 only, not {stream}.");
        int floats = 0;
        foreach (VertexAttributeDesc a in GetVertexAttributes())
            floats += a.dimension;
        return floats * sizeof(float);
    }

    /// <summary>The GL vertex buffer name (its native pointer).</summary>
    public nint GetNativeVertexBufferPointer(int stream)
    {
        GetVertexBufferStride(stream);
        Upload(GraphicsDevice.Require("Reading a vertex buffer"));
        NativePointerGiven = true;
        return (nint)vertexBuffer;
    }

    public nint GetNativeIndexBufferPointer()
    {
        Upload(GraphicsDevice.Require("Reading an index buffer"));
        NativePointerGiven = true;
        return (nint)indexBuffer;
    }

    /// <summary>
    /// Whether native code holds the name of a GL buffer of this mesh, through which it may write vertices or
    /// indices unseen: only the buffers then hold what the mesh draws, not the copy on the host.
    /// </summary>
    public bool NativePointerGiven { get; private set; }

    internal void Upload(Gpu gl)
    {
        ThrowIfDestroyed();
        if (vertexArray != 0 && !ReferenceEquals(glOwner, gl))
        {
            ReleaseGl();
            dirty = true;
        }
        if (!dirty && vertexArray != 0)
            return;
        if (!readable)
            throw new InvalidOperationException($"{this} was made no longer readable and has nothing to upload.");
        if (vertexArray == 0)
        {
            vertexArray = DeviceObjects.Create(gl, DeviceObjectKind.VertexArray);
            vertexBuffer = DeviceObjects.Create(gl, DeviceObjectKind.Buffer);
            indexBuffer = DeviceObjects.Create(gl, DeviceObjectKind.Buffer);
            glOwner = gl;
        }
        GraphicsDevice.BindVertexArray(gl, vertexArray);
        WriteVertices(gl);
        WriteIndices(gl);
        GraphicsDevice.CheckErrors(gl, "Uploading", this);
        dirty = false;
        if (dropAfterUpload)
            DropCopy();
    }

    unsafe void WriteVertices(Gpu gl)
    {
        List<VertexAttributeDesc> layout = FillInterleaved();
        int floatsPerVertex = 0;
        foreach (VertexAttributeDesc a in layout)
            floatsPerVertex += a.dimension;
        int needed = floatsPerVertex * vertices.Count;
        gl.BindVertexBuffer(vertexBuffer);
        fixed (float* p = interleaved)
            gl.UploadVertices((nuint)(needed * sizeof(float)), p, BufferUse.Dynamic);
        for (uint location = 0; location < 14; location++)
            gl.ClearVertexFloats(location);
        PointAttributes(gl, withPositions: true);
        hasColorsUploaded = colors.Count > 0;
    }

    /// <summary>Points the bound vertex array's attributes of the uploaded layout at this mesh's vertex buffer.</summary>
    unsafe void PointAttributes(Gpu gl, bool withPositions)
    {
        int floatsPerVertex = 0;
        foreach (VertexAttributeDesc a in uploadLayout)
            floatsPerVertex += a.dimension;
        gl.BindVertexBuffer(vertexBuffer);
        uint stride = (uint)(floatsPerVertex * sizeof(float));
        int offset = 0;
        foreach (VertexAttributeDesc a in uploadLayout)
        {
            if (withPositions || a.attribute != VertexChannel.Position)
            {
                uint location = (uint)a.attribute;
                gl.SetVertexFloats(location, a.dimension, stride, offset * sizeof(float));
            }
            offset += a.dimension;
        }
    }

    /// <summary>Writes the vertices interleaved into the staging array; returns the layout.</summary>
    List<VertexAttributeDesc> FillInterleaved()
    {
        List<VertexAttributeDesc> layout = uploadLayout;
        CollectVertexAttributes(layout);
        int floatsPerVertex = 0;
        foreach (VertexAttributeDesc a in layout)
            floatsPerVertex += a.dimension;
        int n = vertices.Count;
        int needed = floatsPerVertex * n;
        if (interleaved.Length < needed)
            interleaved = new float[needed];
        int at = 0;
        for (int v = 0; v < n; v++)
        {
            foreach (VertexAttributeDesc a in layout)
            {
                switch (a.attribute)
                {
                    case VertexChannel.Position: Put3(ref at, vertices[v]); break;
                    case VertexChannel.Normal: Put3(ref at, normals[v]); break;
                    case VertexChannel.Tangent: Put4(ref at, tangents[v]); break;
                    case VertexChannel.Color: Color c = colors[v]; Put4(ref at, new Vector4(c.r, c.g, c.b, c.a)); break;
                    case VertexChannel.BlendWeight: BoneWeight w = boneWeights[v]; Put4(ref at, new Vector4(w.weight0, w.weight1, w.weight2, w.weight3)); break;
                    case VertexChannel.BlendIndices: BoneWeight b = boneWeights[v]; Put4(ref at, new Vector4(b.boneIndex0, b.boneIndex1, b.boneIndex2, b.boneIndex3)); break;
                    default:
                        Vector4 uv = uvs[a.attribute - VertexChannel.TexCoord0][v];
                        interleaved[at++] = uv.x;
                        interleaved[at++] = uv.y;
                        if (a.dimension > 2) interleaved[at++] = uv.z;
                        if (a.dimension > 3) interleaved[at++] = uv.w;
                        break;
                }
            }
        }
        return layout;
    }

    void Put3(ref int at, Vector3 v)
    {
        interleaved[at++] = v.x;
        interleaved[at++] = v.y;
        interleaved[at++] = v.z;
    }

    void Put4(ref int at, Vector4 v)
    {
        interleaved[at++] = v.x;
        interleaved[at++] = v.y;
        interleaved[at++] = v.z;
        interleaved[at++] = v.w;
    }

    unsafe void WriteIndices(Gpu gl)
    {
        expanded.Clear();
        if (drawRanges.Length != subMeshes.Count)
            drawRanges = new (int, int, MeshTopology)[subMeshes.Count];
        for (int s = 0; s < subMeshes.Count; s++)
        {
            SubMeshDesc d = subMeshes[s];
            int start = expanded.Count;
            int end = d.indexStart + d.indexCount;
            if (d.topology == MeshTopology.Quads)
            {
                for (int i = d.indexStart; i + 3 < end; i += 4)
                {
                    uint a = (uint)(indices[i] + d.baseVertex), b = (uint)(indices[i + 1] + d.baseVertex);
                    uint c = (uint)(indices[i + 2] + d.baseVertex), e = (uint)(indices[i + 3] + d.baseVertex);
                    expanded.Add(a); expanded.Add(b); expanded.Add(c);
                    expanded.Add(a); expanded.Add(c); expanded.Add(e);
                }
            }
            else
            {
                for (int i = d.indexStart; i < end; i++)
                    expanded.Add((uint)(indices[i] + d.baseVertex));
            }
            // Quads went in above as two triangles each: the device draws them as triangles.
            drawRanges[s] = (start, expanded.Count - start, d.topology);
        }
        gl.BindIndexBuffer(indexBuffer);
        Span<uint> all = CollectionsMarshal.AsSpan(expanded);
        fixed (uint* p = all)
            gl.UploadIndices((nuint)(all.Length * sizeof(uint)), p, BufferUse.Dynamic);
    }

    /// <summary>
    /// Draws one sub-mesh (all, for -1) with the bound program, <paramref name="instances"/> times. The channels of
    /// <paramref name="streams"/> (its positions excepted) take the place of this mesh's own, or add to them, when it
    /// has a vertex for each of this mesh's. With <paramref name="range"/>, the indices of that range are drawn in
    /// place of the sub-mesh's own, and nothing when the range does not fit it (<see cref="FindRange"/>). The
    /// instances are numbered from <paramref name="firstInstance"/> on.
    /// </summary>
    internal unsafe void DrawSubMesh(Gpu gl, int subMesh, int instances, Mesh? streams = null, MeshIndexRange? range = null, int firstInstance = 0)
    {
        Upload(gl);
        (int Start, int Count, int BaseVertex, MeshTopology Topology) ranged = default;
        if (range is { } asked && !FindRange(subMesh, asked, out ranged, out _))
            return;
        bool extra = streams is { IsAlive: true, IsReadable: true } && streams != this && streams.vertices.Count >= vertices.Count;
        if (extra)
            streams!.Upload(gl);
        GraphicsDevice.BindVertexArray(gl, vertexArray);
        if (extra)
            streams!.PointAttributes(gl, withPositions: false);
        if (!hasColorsUploaded && !(extra && streams!.hasColorsUploaded))
            gl.SetConstantAttribute(3, 1f, 1f, 1f, 1f);
        if (range is not null)
        {
            if (ranged.Count > 0)
                gl.DrawIndexed(ranged.Topology, ranged.Count, wide: true, ranged.Start, instances, ranged.BaseVertex, firstInstance);
        }
        else
        {
            int first = subMesh < 0 ? 0 : subMesh, last = subMesh < 0 ? drawRanges.Length - 1 : subMesh;
            for (int s = first; s <= last; s++)
            {
                var (start, count, topology) = drawRanges[s];
                if (count == 0)
                    continue;
                gl.DrawIndexed(topology, count, wide: true, start, instances, firstInstance: firstInstance);
            }
        }
        if (extra)
        {
            // The vertex array goes back to this mesh's own channels alone.
            foreach (VertexAttributeDesc a in streams!.uploadLayout)
                gl.ClearVertexFloats((uint)a.attribute);
            PointAttributes(gl, withPositions: true);
        }
    }

    /// <summary>
    /// Where the indices of <paramref name="range"/> lie among those the device holds: the range must lie within one
    /// sub-mesh (<paramref name="subMesh"/>, or with -1 the one it starts in), in whole quads for a quad sub-mesh, and
    /// every index with the range's base vertex added must name a vertex of the mesh. False, with what is wrong in
    /// <paramref name="why"/>, when it does not.
    /// </summary>
    internal bool FindRange(int subMesh, MeshIndexRange range, out (int Start, int Count, int BaseVertex, MeshTopology Topology) found, out string why)
    {
        found = default;
        int s = subMesh;
        if (s < 0)
        {
            for (s = 0; s < subMeshes.Count; s++)
            {
                SubMeshDesc at = subMeshes[s];
                if (range.First >= at.indexStart && range.First < at.indexStart + at.indexCount)
                    break;
            }
        }
        if (s >= subMeshes.Count || range.First < 0 || range.Count < 0)
        {
            why = $"{range.Count} indices from index {range.First} lie in no sub-mesh of {this}.";
            return false;
        }
        SubMeshDesc d = subMeshes[s];
        long end = (long)range.First + range.Count;
        if (range.First < d.indexStart || end > d.indexStart + d.indexCount)
        {
            why = $"{range.Count} indices from index {range.First} run outside sub-mesh {s} of {this}, which holds indices {d.indexStart} to {d.indexStart + d.indexCount - 1}.";
            return false;
        }
        bool quads = d.topology == MeshTopology.Quads;
        if (quads && ((range.First - d.indexStart) % 4 != 0 || range.Count % 4 != 0))
        {
            why = $"Sub-mesh {s} of {this} is drawn in quads: a range of it starts at a quad and holds whole quads, not {range.Count} indices from index {range.First}.";
            return false;
        }
        for (int i = range.First; i < end; i++)
        {
            long vertex = (long)indices[i] + range.BaseVertex;
            if (vertex < 0 || vertex >= vertices.Count)
            {
                why = $"Index {i} with base vertex {range.BaseVertex} names vertex {vertex}; {this} has {vertices.Count}.";
                return false;
            }
        }
        why = "";
        if (dirty || drawRanges.Length != subMeshes.Count)
        {
            // The device's indices are written at the next upload; the range is placed among them then.
            found = (0, 0, 0, d.topology);
            return true;
        }
        int offset = range.First - d.indexStart;
        found = quads
            ? (drawRanges[s].Start + offset / 4 * 6, range.Count / 4 * 6, range.BaseVertex - d.baseVertex, d.topology)
            : (drawRanges[s].Start + offset, range.Count, range.BaseVertex - d.baseVertex, d.topology);
        return true;
    }

    internal void ReleaseGl()
    {
        DeviceObjects.Delete(glOwner, DeviceObjectKind.VertexArray, ref vertexArray);
        DeviceObjects.Delete(glOwner, DeviceObjectKind.Buffer, ref vertexBuffer);
        DeviceObjects.Delete(glOwner, DeviceObjectKind.Buffer, ref indexBuffer);
        dirty = true;
        // The names handed out are gone with the buffers.
        NativePointerGiven = false;
    }

    protected override void OnDestroyed()
    {
        ReleaseGl();
        byInstanceId.Remove(InstanceId);
        base.OnDestroyed();
    }

    // Direct reads for the executor's merging of small draws, which copies vertices without going through arrays.
    internal List<Vector3> PositionList => vertices;
    internal List<Color> ColorList => colors;
    internal List<Vector4> Uv0List => uvs[0];
    internal List<int> IndexList => indices;
    internal List<SubMeshDesc> SubMeshList => subMeshes;
    internal List<Vector3> NormalList => normals;
    internal List<Vector4> TangentList => tangents;
    internal bool HasOnlyBatchChannels => boneWeights.Count == 0 && uvDimensions[1] == 0;
}
