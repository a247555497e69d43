using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace KilnEngine;

public partial class Mesh
{
    static readonly WeakById<Mesh> byInstanceId = new();
    readonly float[] uvMetrics = new float[UvChannels];

    /// <summary>The live mesh of an instance number, as combine instances name it.</summary>
    public static Mesh? FindByInstanceId(int instanceId) => byInstanceId.Live(instanceId);

    /// <summary>The meshes the table of instance numbers holds now: about those alive.</summary>
    internal static int Registered => byInstanceId.Count;

    void Register() => byInstanceId.Add(InstanceId, this);

    /// <summary>What the buffers that <see cref="GetVertexBuffer"/> and <see cref="GetIndexBuffer"/> hand out can also be bound as, beyond vertices and indices.</summary>
    public GpuBufferTargetFlags VertexBufferTarget { get; set; }
    public GpuBufferTargetFlags IndexBufferTarget { get; set; }

    public int BindPoseCount => bindPoses.Count;

    /// <summary>Four bones a vertex at most, as the bone-weight records carry them.</summary>
    public SkinWeightCount SkinWeightBufferLayout => boneWeights.Count > 0 ? SkinWeightCount.FourBones : SkinWeightCount.None;

    public VertexAttributeDesc GetVertexAttribute(int index)
    {
        VertexAttributeDesc[] all = GetVertexAttributes();
        if (index < 0 || index >= all.Length)
            throw new ArgumentOutOfRangeException(nameof(index), $"{this} has vertex attributes 0 to {all.Length - 1}, not {index}.");
        return all[index];
    }

    /// <summary>Bytes from the start of a vertex to the attribute; -1 when the mesh lacks it.</summary>
    public int GetVertexAttributeOffset(VertexChannel channel)
    {
        int offset = 0;
        foreach (VertexAttributeDesc a in GetVertexAttributes())
        {
            if (a.attribute == channel)
                return offset;
            offset += a.dimension * sizeof(float);
        }
        return -1;
    }

    /// <summary>
    /// Makes room for <paramref name="count"/> vertices with the channels the layout names (all zero), for data set after.
    /// Every attribute is stored as 32-bit floats here, whatever format the layout asks for.
    /// </summary>
    public void SetVertexBufferParams(int count, ReadOnlySpan<VertexAttributeDesc> layout)
    {
        RequireReadable("Setting the vertex layout");
        if (count < 0 || (indexFormat == MeshIndexWidth.UInt16 && count > 65536))
            throw new ArgumentOutOfRangeException(nameof(count), $"{count} vertices do not fit {this} with {indexFormat} indices.");
        long highest = HighestIndex();
        if (highest >= count)
            throw new ArgumentException($"{this}: the indices reach vertex {highest}, so {count} vertices are too few; set the indices first.", nameof(count));
        // The whole layout is checked before any data goes: a refused layout leaves the mesh as it was.
        for (int i = 0; i < layout.Length; i++)
        {
            VertexAttributeDesc a = layout[i];
            if (a.attribute < VertexChannel.Position || a.attribute > VertexChannel.BlendIndices)
                throw new ArgumentOutOfRangeException(nameof(layout), $"{(int)a.attribute} is not a vertex attribute.");
            if (a.dimension < 1 || a.dimension > 4)
                throw new ArgumentOutOfRangeException(nameof(layout), $"Attribute {a.attribute} has {a.dimension} components; 1 to 4 are possible.");
            for (int j = 0; j < i; j++)
            {
                if (layout[j].attribute == a.attribute)
                    throw new ArgumentException($"Attribute {a.attribute} is named twice in the vertex layout, at {j} and {i}.", nameof(layout));
            }
        }
        // Each channel is zeroed where its list stands: only a list shorter than the vertices takes new memory, so a
        // mesh laid out again at its size asks for none.
        long needed = Growth(vertices, count);
        bool weights = false;
        foreach (VertexAttributeDesc a in layout)
        {
            needed += a.attribute switch
            {
                VertexChannel.Position => 0,
                VertexChannel.Normal => Growth(normals, count),
                VertexChannel.Tangent => Growth(tangents, count),
                VertexChannel.Color => Growth(colors, count),
                VertexChannel.BlendWeight or VertexChannel.BlendIndices => weights ? 0 : Growth(boneWeights, count),
                _ => Growth(uvs[a.attribute - VertexChannel.TexCoord0], count),
            };
            weights |= a.attribute is VertexChannel.BlendWeight or VertexChannel.BlendIndices;
        }
        MemoryRoom.Require(needed, $"A mesh of {count:N0} vertices");
        if (count != vertices.Count)
            blendShapes.Clear();
        Zeroed(vertices, count);
        normals.Clear();
        tangents.Clear();
        colors.Clear();
        boneWeights.Clear();
        for (int i = 0; i < UvChannels; i++)
        {
            uvs[i].Clear();
            uvDimensions[i] = 0;
        }
        foreach (VertexAttributeDesc a in layout)
        {
            switch (a.attribute)
            {
                case VertexChannel.Position: break;
                case VertexChannel.Normal: Zeroed(normals, count); break;
                case VertexChannel.Tangent: Zeroed(tangents, count); break;
                case VertexChannel.Color: Zeroed(colors, count); break;
                case VertexChannel.BlendWeight or VertexChannel.BlendIndices:
                    if (boneWeights.Count == 0)
                        Zeroed(boneWeights, count);
                    break;
                default:
                    int channel = a.attribute - VertexChannel.TexCoord0;
                    Zeroed(uvs[channel], count);
                    uvDimensions[channel] = Math.Max(2, a.dimension);
                    break;
            }
        }
        Changed();
    }

    /// <summary>The bytes a list takes anew to hold <paramref name="count"/> items: none where it has the room.</summary>
    static long Growth<T>(List<T> list, int count) where T : struct =>
        list.Capacity < count ? (long)Unsafe.SizeOf<T>() * count : 0;

    /// <summary>Makes a list <paramref name="count"/> zeroed items long, in the room it has where that is enough.</summary>
    static void Zeroed<T>(List<T> list, int count) where T : struct
    {
        list.Clear();
        if (list.Capacity < count)
            list.Capacity = count;
        CollectionsMarshal.SetCount(list, count);
        CollectionsMarshal.AsSpan(list).Clear();
    }

    public void MarkModified() => Changed();

    /// <summary>Average world area per unit of texture area over the triangles, for channel <paramref name="channel"/>; 0 until recalculated.</summary>
    public float GetUvDistributionMetric(int channel)
    {
        RequireChannel(channel);
        return uvMetrics[channel];
    }

    public void RecalculateUvDistributionMetric(int channel, float areaThreshold = 1e-9f)
    {
        RequireChannel(channel);
        RequireReadable("Measuring texture coordinates");
        if (uvs[channel].Count != vertices.Count)
        {
            uvMetrics[channel] = 0f;
            return;
        }
        double world = 0, texture = 0;
        List<Vector4> uv = uvs[channel];
        ForEachTriangle((a, b, c) =>
        {
            double w = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]).Magnitude * 0.5;
            double t = Math.Abs((uv[b].x - uv[a].x) * (uv[c].y - uv[a].y) - (uv[c].x - uv[a].x) * (uv[b].y - uv[a].y)) * 0.5;
            if (t > areaThreshold)
            {
                world += w;
                texture += t;
            }
        });
        uvMetrics[channel] = texture > 0 ? (float)(world / texture) : 0f;
    }

    public void RecalculateUvDistributionMetrics(float areaThreshold = 1e-9f)
    {
        for (int i = 0; i < UvChannels; i++)
            RecalculateUvDistributionMetric(i, areaThreshold);
    }

    /// <summary>A copy of the vertex data of stream 0 as a buffer, interleaved as <see cref="GetVertexAttributes"/> lists it.</summary>
    public GraphicsBuffer GetVertexBuffer(int stream)
    {
        int stride = GetVertexBufferStride(stream);
        RequireReadable("Reading the vertex buffer");
        // The buffer can be bound as what the mesh's vertex buffer target asks for, besides vertices.
        var buffer = new GraphicsBuffer(GpuBufferTargetFlags.Vertex | VertexBufferTarget, Math.Max(1, vertices.Count), Math.Max(4, stride));
        FillInterleaved();
        buffer.SetData<float>(interleaved.AsSpan(0, vertices.Count * stride / sizeof(float)));
        return buffer;
    }

    /// <summary>A copy of the indices of every sub-mesh as they are stored, without base vertices (the sub-mesh ranges index into it), as 32-bit numbers.</summary>
    public GraphicsBuffer GetIndexBuffer()
    {
        RequireReadable("Reading the index buffer");
        var buffer = new GraphicsBuffer(GpuBufferTargetFlags.Index | IndexBufferTarget, Math.Max(1, indices.Count), 4);
        buffer.SetData<int>(CollectionsMarshal.AsSpan(indices));
        return buffer;
    }

    /// <summary>Combines the meshes that the combine records name by instance number.</summary>
    public void CombineMeshes(ReadOnlySpan<CombineInstance> combine, bool mergeSubMeshes = true, bool useMatrices = true)
    {
        var parts = new (Mesh, int, Matrix4)[combine.Length];
        for (int i = 0; i < combine.Length; i++)
        {
            Mesh mesh = FindByInstanceId(combine[i].meshInstanceId)
                ?? throw new ArgumentException($"Combine instance {i} names mesh {combine[i].meshInstanceId}, which is not a live mesh.");
            parts[i] = (mesh, combine[i].subMeshIndex, combine[i].transform);
        }
        CombineMeshes(parts, mergeSubMeshes, useMatrices);
    }

    public int GetVertexAttributes(VertexAttributeDesc[] into)
    {
        ArgumentNullException.ThrowIfNull(into);
        VertexAttributeDesc[] all = GetVertexAttributes();
        int n = Math.Min(all.Length, into.Length);
        Array.Copy(all, into, n);
        return n;
    }

    public int GetVertexAttributes(List<VertexAttributeDesc> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        into.AddRange(GetVertexAttributes());
        return into.Count;
    }

    public void GetTriangles(List<ushort> into, int subMesh, bool applyBaseVertex = true) => Narrow(GetTriangles(subMesh, applyBaseVertex), into);

    public void GetIndices(List<ushort> into, int subMesh, bool applyBaseVertex = true) => Narrow(GetIndices(subMesh, applyBaseVertex), into);

    static void Narrow(int[] values, List<ushort> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        // Every index is checked before the list is touched: a refused read leaves it as it was.
        foreach (int v in values)
        {
            if (v > ushort.MaxValue)
                throw new InvalidOperationException($"Index {v} does not fit 16 bits: read the indices as 32-bit numbers.");
        }
        into.Clear();
        foreach (int v in values)
            into.Add((ushort)v);
    }

    /// <summary>A checked range of an array.</summary>
    public static T[] Slice<T>(T[] values, int start, int length)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (start < 0 || length < 0 || start > values.Length - length)
            throw new ArgumentOutOfRangeException(nameof(start), $"{length} elements from {start} lie outside an array of {values.Length}.");
        return values.AsSpan(start, length).ToArray();
    }

    /// <summary>16-bit indices widened, from a checked range.</summary>
    public static int[] Widen(ushort[] values, int start, int length)
    {
        ushort[] part = Slice(values, start, length);
        var wide = new int[part.Length];
        for (int i = 0; i < part.Length; i++)
            wide[i] = part[i];
        return wide;
    }
}
