namespace KilnEngine;

/// <summary>
/// A range of a mesh's indices as a draw command gives it: <see cref="Count"/> indices from <see cref="First"/> on,
/// in the mesh's own numbering (<see cref="Mesh.GetIndexStart"/>), each with <see cref="BaseVertex"/> added
/// (<see cref="Mesh.GetBaseVertex"/> gives the sub-mesh's own).
/// </summary>
public readonly record struct MeshIndexRange(int First, int Count, int BaseVertex);
