/*
 * Turns index and sub-mesh arguments into plain 32-bit or descriptor ranges, then passes them to
 * the mesh's core setters. Triangle calls end in SetIndices with triangle topology, which checks
 * every index against the vertices, replaces the sub-mesh's indices and measures its bounds. No
 * state is kept here, and a range refused by Slice or Widen throws before the mesh is touched.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine;

// The further index forms the library asks for: a checked range of an array or list, 16-bit indices widened.
// Each forwards to the form that takes the whole array.
public partial class Mesh
{
    /// <summary>
    /// The start counts within the passed array, not the mesh's index buffer, and the sub-mesh's
    /// old indices are all replaced. A length of 0 empties the sub-mesh; one that is not a multiple
    /// of 3 is refused.
    /// </summary>
    public void SetTriangles(int[] triangles, int start, int length, int subMesh, bool calculateBounds, int baseVertex) =>
        SetTriangles(Slice(triangles, start, length), subMesh, calculateBounds, baseVertex);

    public void SetTriangles(List<int> triangles, int start, int length, int subMesh, bool calculateBounds, int baseVertex) =>
        SetTriangles(Range(triangles, start, length), subMesh, calculateBounds, baseVertex);

    /// <summary>
    /// The null check sits in the length argument, which is evaluated before Widen runs, so null
    /// fails by name instead of on Length.
    /// </summary>
    public void SetTriangles(ushort[] triangles, int subMesh, bool calculateBounds, int baseVertex) =>
        SetTriangles(Widen(triangles, 0, (triangles ?? throw new ArgumentNullException(nameof(triangles))).Length), subMesh, calculateBounds, baseVertex);

    /// <summary>
    /// From 0 1 2 2 1 3, start 3 and length 3 store 2 1 3; a base vertex of 10 makes them name
    /// vertices 12, 11 and 13.
    /// </summary>
    public void SetTriangles(ushort[] triangles, int start, int length, int subMesh, bool calculateBounds, int baseVertex) =>
        SetTriangles(Widen(triangles, start, length), subMesh, calculateBounds, baseVertex);

    /// <summary>
    /// Listed must come first: arguments run left to right, so it rejects null before Count is
    /// read.
    /// </summary>
    public void SetTriangles(List<ushort> triangles, int subMesh, bool calculateBounds, int baseVertex) =>
        SetTriangles(Widen(Listed(triangles).ToArray(), 0, triangles.Count), subMesh, calculateBounds, baseVertex);

    /// <summary>
    /// The whole list is copied before the range is cut, so the cost follows the list's size, not
    /// the length.
    /// </summary>
    public void SetTriangles(List<ushort> triangles, int start, int length, int subMesh, bool calculateBounds, int baseVertex) =>
        SetTriangles(Widen(Listed(triangles).ToArray(), start, length), subMesh, calculateBounds, baseVertex);

    public void SetIndices(int[] indices, int start, int length, MeshTopology topology, int subMesh, bool calculateBounds, int baseVertex) =>
        SetIndices(Slice(indices, start, length), topology, subMesh, calculateBounds, baseVertex);

    public void SetIndices(List<int> indices, int start, int length, MeshTopology topology, int subMesh, bool calculateBounds, int baseVertex) =>
        SetIndices(Range(indices, start, length), topology, subMesh, calculateBounds, baseVertex);

    public void SetIndices(ushort[] indices, MeshTopology topology, int subMesh, bool calculateBounds, int baseVertex) =>
        SetIndices(Widen(indices, 0, (indices ?? throw new ArgumentNullException(nameof(indices))).Length), topology, subMesh, calculateBounds, baseVertex);

    public void SetIndices(ushort[] indices, int start, int length, MeshTopology topology, int subMesh, bool calculateBounds, int baseVertex) =>
        SetIndices(Widen(indices, start, length), topology, subMesh, calculateBounds, baseVertex);

    public void SetIndices(List<ushort> indices, MeshTopology topology, int subMesh, bool calculateBounds, int baseVertex) =>
        SetIndices(Widen(Listed(indices).ToArray(), 0, indices.Count), topology, subMesh, calculateBounds, baseVertex);

    public void SetIndices(List<ushort> indices, int start, int length, MeshTopology topology, int subMesh, bool calculateBounds, int baseVertex) =>
        SetIndices(Widen(Listed(indices).ToArray(), start, length), topology, subMesh, calculateBounds, baseVertex);

    /// <summary>
    /// The range becomes the entire sub-mesh table, so a count of 2 leaves two sub-meshes; 0 passes
    /// Slice but SetSubMeshes refuses it.
    /// </summary>
    public void SetSubMeshes(SubMeshDesc[] descs, int start, int count, MeshUpdateFlags flags) => SetSubMeshes(Slice(descs, start, count), flags);

    public void SetSubMeshes(List<SubMeshDesc> descs, int start, int count, MeshUpdateFlags flags) => SetSubMeshes(Range(descs, start, count), flags);

    public void SetSubMeshes(List<SubMeshDesc> descs, MeshUpdateFlags flags) => SetSubMeshes(Range(descs, 0, descs?.Count ?? 0), flags);

    static List<T> Listed<T>(List<T> values) => values ?? throw new ArgumentNullException(nameof(values));
}
