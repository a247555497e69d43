using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;

namespace KilnEngine;

public partial class Mesh
{
    // The indices of every sub-mesh, one after another; each sub-mesh names its range.
    readonly List<int> indices = [];
    readonly List<SubMeshDesc> subMeshes = [];
    MeshIndexWidth indexFormat = MeshIndexWidth.UInt16;

    public MeshIndexWidth IndexFormat
    {
        get => indexFormat;
        set
        {
            ThrowIfDestroyed();
            if (value == MeshIndexWidth.UInt16 && vertices.Count > 65536)
                throw new ArgumentException($"{this} has {vertices.Count} vertices, more than 16-bit indices reach.");
            indexFormat = value;
            Changed();
        }
    }

    public int SubMeshCount
    {
        get => subMeshes.Count;
        set
        {
            ThrowIfDestroyed();
            if (value < 1 || value > Array.MaxLength)
                throw new ArgumentOutOfRangeException(nameof(value), $"A mesh has 1 to {Array.MaxLength} sub-meshes, not {value}.");
            while (subMeshes.Count > value)
            {
                int last = subMeshes.Count - 1;
                SubMeshDesc dropped = subMeshes[last];
                subMeshes.RemoveAt(last);
                // Indices that a kept sub-mesh also reads stay where they are.
                if (!SharesIndices(dropped, -1))
                    CutRange(dropped, last, ReadOnlySpan<int>.Empty);
            }
            // The list is grown to the count and no further (growing it on its own could double it).
            MemoryRoom.Require(Growth(subMeshes, value), $"A mesh of {value:N0} sub-meshes");
            if (subMeshes.Capacity < value)
                subMeshes.Capacity = value;
            while (subMeshes.Count < value)
                subMeshes.Add(new SubMeshDesc { indexStart = indices.Count });
            Changed();
        }
    }

    void RequireSubMesh(int subMesh)
    {
        ThrowIfDestroyed();
        if (subMesh < 0 || subMesh >= subMeshes.Count)
            throw new ArgumentOutOfRangeException(nameof(subMesh), $"{this} has sub-meshes 0 to {subMeshes.Count - 1}, not {subMesh}.");
    }

    int IndexTotal() => indices.Count;

    long HighestIndex()
    {
        long highest = -1;
        foreach (SubMeshDesc s in subMeshes)
        {
            for (int i = s.indexStart; i < s.indexStart + s.indexCount; i++)
                highest = Math.Max(highest, (long)indices[i] + s.baseVertex);
        }
        return highest;
    }

    /// <summary>Whether a sub-mesh other than number <paramref name="except"/> reads one of the indices of <paramref name="range"/>, or an empty range lies inside one's.</summary>
    bool SharesIndices(in SubMeshDesc range, int except)
    {
        for (int s = 0; s < subMeshes.Count; s++)
        {
            SubMeshDesc other = subMeshes[s];
            if (s == except || other.indexCount == 0)
                continue;
            int end = other.indexStart + other.indexCount;
            // An empty range inside another's would have its new indices put in the middle of that one's.
            bool meets = range.indexCount > 0
                ? other.indexStart < range.indexStart + range.indexCount && range.indexStart < end
                : other.indexStart < range.indexStart && range.indexStart < end;
            if (meets)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Takes the indices of sub-mesh <paramref name="number"/>'s old range out and puts <paramref name="replacement"/>
    /// in their place, moving every sub-mesh that lies after that range by the difference; a sub-mesh that starts where
    /// an empty range starts lies after it when its number is higher.
    /// </summary>
    void CutRange(in SubMeshDesc old, int number, ReadOnlySpan<int> replacement, int skip = -1)
    {
        indices.RemoveRange(old.indexStart, old.indexCount);
        indices.InsertRange(old.indexStart, replacement.ToArray());
        int end = old.indexStart + old.indexCount, shift = replacement.Length - old.indexCount;
        for (int s = 0; s < subMeshes.Count; s++)
        {
            SubMeshDesc other = subMeshes[s];
            if (s == skip || other.indexStart < old.indexStart || (other.indexStart == old.indexStart && s < number))
                continue;
            if (other.indexStart == old.indexStart)
                other.indexStart += replacement.Length;
            else if (other.indexStart < end)
                // An empty range inside the old one stays inside the new one.
                other.indexStart = old.indexStart + Math.Min(other.indexStart - old.indexStart, replacement.Length);
            else
                other.indexStart += shift;
            subMeshes[s] = other;
        }
    }

    /// <summary>The triangles of every triangle sub-mesh, one after another, base vertices added.</summary>
    public int[] Triangles
    {
        get
        {
            RequireReadable("Reading triangles");
            var all = new List<int>();
            for (int s = 0; s < subMeshes.Count; s++)
            {
                if (subMeshes[s].topology == MeshTopology.Triangles)
                    AppendIndices(s, all, applyBaseVertex: true);
            }
            return all.ToArray();
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            SubMeshCount = 1;
            SetIndices(value, MeshTopology.Triangles, 0);
        }
    }

    public void SetTriangles(ReadOnlySpan<int> triangles, int subMesh, bool calculateBounds = true, int baseVertex = 0) =>
        SetIndices(triangles, MeshTopology.Triangles, subMesh, calculateBounds, baseVertex);

    public void SetTriangles(int[] triangles, int subMesh, bool calculateBounds = true, int baseVertex = 0) =>
        SetTriangles((triangles ?? throw new ArgumentNullException(nameof(triangles))).AsSpan(), subMesh, calculateBounds, baseVertex);

    public void SetTriangles(List<int> triangles, int subMesh, bool calculateBounds = true, int baseVertex = 0) =>
        SetTriangles(Range(triangles, 0, triangles?.Count ?? 0), subMesh, calculateBounds, baseVertex);

    /// <summary>
    /// Replaces the indices of one sub-mesh. Each index plus <paramref name="baseVertex"/> must name a vertex, and the
    /// count must suit the topology (three a triangle, four a quad, two a line).
    /// </summary>
    public void SetIndices(ReadOnlySpan<int> values, MeshTopology topology, int subMesh, bool calculateBounds = true, int baseVertex = 0)
    {
        RequireReadable("Setting indices");
        RequireSubMesh(subMesh);
        RequireGroups(topology, values.Length, nameof(topology));
        if (baseVertex < 0)
            throw new ArgumentOutOfRangeException(nameof(baseVertex), $"A base vertex cannot be negative ({baseVertex}).");
        int lowest = int.MaxValue, highest = -1;
        foreach (int index in values)
        {
            if (index < 0 || (long)index + baseVertex >= vertices.Count)
                throw new ArgumentOutOfRangeException(nameof(values), $"Index {index} (base vertex {baseVertex}) names no vertex of {this}, which has {vertices.Count}.");
            lowest = Math.Min(lowest, index);
            highest = Math.Max(highest, index);
        }
        SubMeshDesc old = subMeshes[subMesh];
        int start = old.indexStart;
        if (SharesIndices(old, subMesh))
        {
            // Another sub-mesh reads these indices too: the new ones go after all the others, and it keeps its own.
            start = indices.Count;
            indices.AddRange(values);
        }
        else
        {
            CutRange(old, subMesh, values, skip: subMesh);
        }
        var desc = new SubMeshDesc
        {
            indexStart = start,
            indexCount = values.Length,
            topology = topology,
            baseVertex = baseVertex,
            firstVertex = values.Length == 0 ? 0 : lowest + baseVertex,
            vertexCount = values.Length == 0 ? 0 : highest - lowest + 1,
        };
        desc.bounds = BoundsOf(desc);
        subMeshes[subMesh] = desc;
        if (calculateBounds)
            RecalculateBounds();
        Changed();
    }

    /// <summary>Fails unless <paramref name="count"/> indices are whole groups of the topology: three a triangle, four a quad, two a line.</summary>
    static void RequireGroups(MeshTopology topology, int count, string argument)
    {
        int per = topology switch
        {
            MeshTopology.Triangles => 3,
            MeshTopology.Quads => 4,
            MeshTopology.Lines => 2,
            MeshTopology.LineStrip or MeshTopology.Points => 1,
            _ => throw new ArgumentOutOfRangeException(argument, $"{(int)topology} is not a mesh topology."),
        };
        if (count % per != 0)
            throw new ArgumentException($"{topology} take indices in groups of {per}; {count} is not a whole number of them.", argument);
    }

    public void SetIndices(int[] values, MeshTopology topology, int subMesh, bool calculateBounds = true, int baseVertex = 0) =>
        SetIndices((values ?? throw new ArgumentNullException(nameof(values))).AsSpan(), topology, subMesh, calculateBounds, baseVertex);

    public void SetIndices(List<int> values, MeshTopology topology, int subMesh, bool calculateBounds = true, int baseVertex = 0) =>
        SetIndices(Range(values, 0, values?.Count ?? 0), topology, subMesh, calculateBounds, baseVertex);

    public int[] GetTriangles(int subMesh, bool applyBaseVertex = true)
    {
        RequireSubMesh(subMesh);
        RequireReadable("Reading triangles");
        if (subMeshes[subMesh].topology != MeshTopology.Triangles && subMeshes[subMesh].topology != MeshTopology.Quads)
            return [];
        var list = new List<int>();
        if (subMeshes[subMesh].topology == MeshTopology.Quads)
        {
            // A quad a b c d reads as the triangles a b c and a c d.
            SubMeshDesc d = subMeshes[subMesh];
            int add = applyBaseVertex ? d.baseVertex : 0;
            for (int i = d.indexStart; i < d.indexStart + d.indexCount; i += 4)
            {
                list.Add(indices[i] + add); list.Add(indices[i + 1] + add); list.Add(indices[i + 2] + add);
                list.Add(indices[i] + add); list.Add(indices[i + 2] + add); list.Add(indices[i + 3] + add);
            }
            return list.ToArray();
        }
        AppendIndices(subMesh, list, applyBaseVertex);
        return list.ToArray();
    }

    public void GetTriangles(List<int> into, int subMesh, bool applyBaseVertex = true)
    {
        ArgumentNullException.ThrowIfNull(into);
        // Read first: a refused read leaves the list as it was.
        int[] read = GetTriangles(subMesh, applyBaseVertex);
        into.Clear();
        into.AddRange(read);
    }

    public int[] GetIndices(int subMesh, bool applyBaseVertex = true)
    {
        RequireSubMesh(subMesh);
        RequireReadable("Reading indices");
        var list = new List<int>();
        AppendIndices(subMesh, list, applyBaseVertex);
        return list.ToArray();
    }

    public void GetIndices(List<int> into, int subMesh, bool applyBaseVertex = true)
    {
        ArgumentNullException.ThrowIfNull(into);
        // Read first: a refused read leaves the list as it was.
        int[] read = GetIndices(subMesh, applyBaseVertex);
        into.Clear();
        into.AddRange(read);
    }

    void AppendIndices(int subMesh, List<int> into, bool applyBaseVertex)
    {
        SubMeshDesc d = subMeshes[subMesh];
        int add = applyBaseVertex ? d.baseVertex : 0;
        for (int i = d.indexStart; i < d.indexStart + d.indexCount; i++)
            into.Add(indices[i] + add);
    }

    public MeshTopology GetTopology(int subMesh)
    {
        RequireSubMesh(subMesh);
        return subMeshes[subMesh].topology;
    }

    public int GetIndexStart(int subMesh) { RequireSubMesh(subMesh); return subMeshes[subMesh].indexStart; }
    public int GetIndexCount(int subMesh) { RequireSubMesh(subMesh); return subMeshes[subMesh].indexCount; }
    public int GetBaseVertex(int subMesh) { RequireSubMesh(subMesh); return subMeshes[subMesh].baseVertex; }

    public SubMeshDesc GetSubMesh(int subMesh)
    {
        RequireSubMesh(subMesh);
        return subMeshes[subMesh];
    }

    /// <summary>Replaces the description of one sub-mesh; its range must lie in the index buffer.</summary>
    public void SetSubMesh(int subMesh, SubMeshDesc desc, MeshUpdateFlags flags = MeshUpdateFlags.None)
    {
        RequireSubMesh(subMesh);
        if (desc.indexStart < 0 || desc.indexCount < 0 || desc.indexStart > indices.Count - desc.indexCount)
            throw new ArgumentOutOfRangeException(nameof(desc), $"Indices {desc.indexStart} to {desc.indexStart + desc.indexCount} lie outside the {indices.Count} of {this}.");
        if (desc.baseVertex < 0)
            throw new ArgumentOutOfRangeException(nameof(desc), $"A base vertex cannot be negative ({desc.baseVertex}).");
        RequireGroups(desc.topology, desc.indexCount, nameof(desc));
        subMeshes[subMesh] = Measured(desc);
        Changed();
    }

    /// <summary>
    /// A description whose every index, with its base vertex, names a vertex, with the vertex range and bounds it
    /// covers worked out, as setting indices works them out; an index past the vertices fails.
    /// </summary>
    SubMeshDesc Measured(in SubMeshDesc d)
    {
        int lowest = int.MaxValue, highest = -1;
        for (int i = d.indexStart; i < d.indexStart + d.indexCount; i++)
        {
            if ((long)indices[i] + d.baseVertex >= vertices.Count)
                throw new ArgumentOutOfRangeException(nameof(d), $"Index {indices[i]} at {i} (base vertex {d.baseVertex}) names no vertex of {this}, which has {vertices.Count}.");
            lowest = Math.Min(lowest, indices[i]);
            highest = Math.Max(highest, indices[i]);
        }
        return d with
        {
            firstVertex = d.indexCount == 0 ? 0 : lowest + d.baseVertex,
            vertexCount = d.indexCount == 0 ? 0 : highest - lowest + 1,
            bounds = BoundsOf(d),
        };
    }

    /// <summary>Replaces the sub-mesh table; every range must lie in the index buffer.</summary>
    public void SetSubMeshes(ReadOnlySpan<SubMeshDesc> descs, MeshUpdateFlags flags = MeshUpdateFlags.None)
    {
        ThrowIfDestroyed();
        if (descs.Length == 0)
            throw new ArgumentException("A mesh has at least one sub-mesh.", nameof(descs));
        var measured = new SubMeshDesc[descs.Length];
        for (int i = 0; i < descs.Length; i++)
        {
            SubMeshDesc d = descs[i];
            if (d.indexStart < 0 || d.indexCount < 0 || d.indexStart > indices.Count - d.indexCount)
                throw new ArgumentOutOfRangeException(nameof(descs), $"Indices {d.indexStart} to {d.indexStart + d.indexCount} lie outside the {indices.Count} of {this}.");
            if (d.baseVertex < 0)
                throw new ArgumentOutOfRangeException(nameof(descs), $"A base vertex cannot be negative ({d.baseVertex}).");
            RequireGroups(d.topology, d.indexCount, nameof(descs));
            measured[i] = Measured(d);
        }
        subMeshes.Clear();
        subMeshes.AddRange(measured);
        Changed();
    }

    /// <summary>Makes room for <paramref name="count"/> indices of the given width, all 0, for sub-meshes set by descriptor after.</summary>
    public void SetIndexBufferParams(int count, MeshIndexWidth width)
    {
        ThrowIfDestroyed();
        if (count < 0 || count > Array.MaxLength)
            throw new ArgumentOutOfRangeException(nameof(count), $"An index count lies from 0 to {Array.MaxLength}, not {count}.");
        MemoryRoom.Require(Growth(indices, count), $"An index buffer of {count:N0} indices");
        IndexFormat = width;
        // In one step: the list's old indices are cleared rather than shown as new ones.
        Zeroed(indices, count);
        for (int s = 0; s < subMeshes.Count; s++)
            subMeshes[s] = default;
        Changed();
    }

    Bounds BoundsOf(in SubMeshDesc d)
    {
        if (d.indexCount == 0 || vertices.Count == 0)
            return default;
        Vector3 min = new(float.MaxValue, float.MaxValue, float.MaxValue), max = -min;
        for (int i = d.indexStart; i < d.indexStart + d.indexCount; i++)
        {
            int v = indices[i] + d.baseVertex;
            if (v < 0 || v >= vertices.Count)
                continue;
            Grow(ref min, ref max, vertices[v]);
        }
        return FromMinMax(min, max);
    }

    static void Grow(ref Vector3 min, ref Vector3 max, Vector3 p)
    {
        min = new Vector3(Math.Min(min.x, p.x), Math.Min(min.y, p.y), Math.Min(min.z, p.z));
        max = new Vector3(Math.Max(max.x, p.x), Math.Max(max.y, p.y), Math.Max(max.z, p.z));
    }

    static Bounds FromMinMax(Vector3 min, Vector3 max) =>
        min.x > max.x ? default : new Bounds { center = (min + max) * 0.5f, extents = (max - min) * 0.5f };
}
