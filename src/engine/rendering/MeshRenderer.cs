using System.Collections.Generic;

namespace KilnEngine;

/// <summary>Draws the mesh of its scene object's mesh filter with its materials, one material per sub-mesh.</summary>
public class MeshRenderer : Renderer
{
    [Stored] Mesh? additionalVertexStreams;
    [Stored] Mesh? globalIlluminationVertexStream;

    /// <summary>
    /// A mesh whose vertex channels (colours, texture coordinates, normals …) are drawn in place of those of the filter's
    /// mesh, or in addition to them; the filter's positions and indices stay. It needs a vertex for each of the filter's
    /// mesh's vertices, else it is left out.
    /// </summary>
    public Mesh? AdditionalVertexStreams { get => additionalVertexStreams; set => additionalVertexStreams = value; }

    /// <summary>A mesh that supplies the vertex stream of realtime global illumination; kept, and unused while that is unsupported.</summary>
    public Mesh? GlobalIlluminationVertexStream { get => globalIlluminationVertexStream; set => globalIlluminationVertexStream = value; }

    /// <summary>The first sub-mesh of the filter's mesh that is drawn: every one is.</summary>
    public int SubMeshStartIndex => 0;

    MeshFilter? filter;
    Mesh? drawnInstead;
    Material? drawnInsteadWith;
    Material? drawnOverCleared;

    /// <summary>
    /// Has the renderer draw <paramref name="mesh"/> with <paramref name="material"/> in place of the filter's mesh and
    /// its own materials, until called again with null: for an owner that knows a cheaper draw giving the same picture
    /// (one quad over a grid of cells, say). Everything else still sees the filter's mesh and the renderer's materials:
    /// bounds, sorting and what is read of them. <paramref name="overCleared"/>, when given, draws the same pixels
    /// over transparent black without reading them and the draw covers the camera's viewport (see <see cref="DrawRecord.OverCleared"/>).
    /// </summary>
    public void DrawInstead(Mesh? mesh, Material? material, Material? overCleared = null)
    {
        drawnInstead = mesh;
        drawnInsteadWith = material;
        drawnOverCleared = overCleared;
    }

    // The filter is looked for again only once the one found is gone or belongs elsewhere.
    internal Mesh? DrawnMesh
    {
        get
        {
            if (SceneObject is not { } owner)
                return null;
            if (filter is not { IsAlive: true } || filter.SceneObject != owner)
                filter = owner.GetComponent<MeshFilter>();
            return filter?.SharedMesh;
        }
    }

    /// <summary>The filter the drawn mesh was last taken from.</summary>
    internal MeshFilter? KeptFilter => filter;

    protected override Bounds GeometryBounds() => DrawnMesh?.Bounds ?? default;

    internal override bool DrawnGeometry(int subMesh, out Mesh? mesh, out PropertySheet? values)
    {
        mesh = DrawnMesh;
        values = PropertyValuesFor(System.Math.Max(subMesh, 0));
        return mesh is not null;
    }

    protected override long GeometryStamp() => CullRecord.StampOf(DrawnMesh);

    internal override void CollectDraws(List<DrawRecord> into)
    {
        if (DrawnMesh is not { } mesh || mesh.SubMeshCount == 0)
            return;
        if (drawnInstead is { IsAlive: true } instead && drawnInsteadWith is { IsAlive: true } with)
        {
            var replaced = DrawRecord.Of(instead, LocalToWorldMatrix, with, 0, -1, PropertyValuesFor(0));
            replaced.Layer = SceneObject!.Layer;
            replaced.ShadowCasting = ShadowCastingMode;
            replaced.ReceiveShadows = ReceiveShadows;
            replaced.OverCleared = drawnOverCleared is { IsAlive: true } over ? over : null;
            into.Add(replaced);
            return;
        }
        var materials = MaterialSpan;
        if (materials.Length == 0)
            return;
        Matrix4 matrix = LocalToWorldMatrix;
        // More materials than sub-meshes draw the last sub-mesh again with each extra material.
        int count = System.Math.Max(materials.Length, mesh.SubMeshCount);
        for (int i = 0; i < count; i++)
        {
            Material? material = materials[System.Math.Min(i, materials.Length - 1)];
            if (i >= materials.Length || material is not { IsAlive: true })
                continue;
            var draw = DrawRecord.Of(mesh, matrix, material, System.Math.Min(i, mesh.SubMeshCount - 1), -1, PropertyValuesFor(i));
            draw.Layer = SceneObject!.Layer;
            draw.ShadowCasting = ShadowCastingMode;
            draw.ReceiveShadows = ReceiveShadows;
            draw.Streams = additionalVertexStreams is { IsAlive: true } streams ? streams : null;
            into.Add(draw);
        }
    }
}
