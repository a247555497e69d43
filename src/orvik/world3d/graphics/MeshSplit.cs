/*
 * Refines a copy of the object's mesh and deals its triangles out to square cells, each drawn by
 * its own child object while the object's own renderer is off. Split prepares the shared state
 * (the cell size, the refined copy and its vertex, index and uv arrays) and then walks the grid,
 * calling CreateMesh per cell, which reads that state and so depends on Split having run. Distance
 * and Secondary define a cell in the chosen plane, x with y or x with z. The refined copy and the
 * piece meshes are created here, so ReleaseCopy and DestroyPieces destroy them explicitly.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using KilnEngine;
using Zell3D.Build;

namespace Zell3D.Utils;

/// <summary>
/// Cuts the mesh of its object into square pieces of a regular grid, one static child per cell that holds
/// triangles, after refining the large triangles by four, so that a large mesh is drawn and lit in small parts.
/// The split runs when the scene starts; <see cref="Clear"/> shows the whole mesh again.
/// </summary>
public class MeshSplit : ScriptComponent
{
    public enum Axis { y = 0, z = 1 }

    public Mesh? baseMesh;
    public MeshRenderer? baseRenderer;
    public float size = 16f;
    public Axis secondaryAxis = Axis.y;
    public int renderLayerIndex;
    public string renderLayerName = "Default";
    public bool useSortingLayerFromThisMesh = true;
    public Vector3[]? baseVerticles;
    public int[]? baseTriangles;
    public Vector2[]? baseUvs;
    /// <summary>
    /// Holds only the pieces that received triangles; DestroyPieces relies on it to find what a
    /// split created.
    /// </summary>
    public List<SceneObject> childen = [];

    protected override void OnStart() => Split();

    protected override void OnDestroy() => ReleaseCopy();

    public void Split()
    {
        var filter = SceneObject!.GetComponent<MeshFilter>();
        // Subdividing changes the mesh in place, so it works on a copy and other users of the
        // shared mesh keep theirs.
        var refined = filter?.SharedMesh?.Copy();
        // Overwrites whatever was set on the field, so the cell size is governed by
        // PhysicParameters.
        size = PhysicParameters.meshSplitArear;
        if (refined is not null)
        {
            MeshHelper.SubdivideRecursive(refined, PhysicParameters.meshSubdivideForSpotLightTriangleMinimumAreaForSubdivideByFour,
                PhysicParameters.meshSubdivideForSpotLightTriangleMinimumSideLengthForSubdivideByFourIfOverMiniArea);
        }
        // Runs before the filter check, so a repeated split never stacks new pieces on old ones,
        // even when it ends early.
        DestroyPieces();
        if (filter is null)
        {
            Log.Write("Mesh Filter is missing");
            if (refined is not null)
                EngineObject.DestroyNow(refined);
            return;
        }
        // The copy of an earlier split goes; the filter's own mesh is never touched.
        ReleaseCopy();
        baseMesh = refined;
        baseRenderer = SceneObject.GetComponent<MeshRenderer>();
        if (baseRenderer is not null)
            baseRenderer.Enabled = false;
        if (baseMesh is null)
            return;
        // Read once here because CreateMesh scans the whole triangle list again for every cell.
        baseVerticles = baseMesh.Vertices;
        baseTriangles = baseMesh.Triangles;
        baseUvs = baseMesh.Uv;
        var bounds = baseMesh.Bounds;
        float sMin = Secondary(bounds.Min), sMax = Secondary(bounds.Max);
        // A zero, negative, NaN or infinite size would give a step that never carries the loops
        // past their end.
        if (sMin > sMax + size || !(size > 0f) || !float.IsFinite(size))
            return;
        // s and x are the lower edges of a cell. With size 16 and bounds from 0 to 40 the edges
        // are 0, 16, 32 and 48; the last cell lies past the mesh, stays empty and is dropped by
        // CreateMesh.
        for (var s = sMin; s <= sMax + size; s += size)
        {
            for (var x = bounds.Min.x; x <= bounds.Max.x + size; x += size)
            {
                // The axis outside the grid plane is left at 0, since Distance ignores it.
                var centre = secondaryAxis == Axis.y ? new Vector3(x + size / 2f, s + size / 2f, 0f) : new Vector3(x + size / 2f, 0f, s + size / 2f);
                CreateMesh(centre);
            }
        }
    }

    /// <summary>The piece of one cell: the triangles whose centroid lies within half a cell of its centre.</summary>
    public void CreateMesh(Vector3 centre)
    {
        var label = Text(centre);
        var piece = new SceneObject("SubMesh " + label);
        piece.Transform.SetParent(Transform, false);
        // With an identity local transform the copied vertices keep the coordinates they had in
        // the parent's mesh.
        piece.Transform.LocalPosition = Vector3.Zero;
        piece.Transform.LocalRotation = Quaternion.Identity;
        piece.Transform.LocalScale = Vector3.One;
        var filter = piece.AddComponent<MeshFilter>();
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = baseRenderer?.SharedMaterial;
        renderer.ShadowCastingMode = ShadowCastingMode.Off;
        renderer.MotionVectorGenerationMode = MotionVectorMode.ForceNoMotion;
        renderer.LightProbeUsage = LightProbeUsage.Off;
        renderer.ReflectionProbeUsage = ReflectionProbeUsage.Off;
        if (useSortingLayerFromThisMesh)
        {
            if (baseRenderer is not null)
            {
                renderer.SortingLayerName = baseRenderer.SortingLayerName;
                renderer.SortingOrder = baseRenderer.SortingOrder;
            }
        }
        else
        {
            renderer.SortingLayerName = renderLayerName;
            renderer.SortingOrder = renderLayerIndex;
        }
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        var corners = baseVerticles ?? [];
        var triangles = baseTriangles ?? [];
        var texture = baseUvs ?? [];
        // An incomplete triple at the end of the index list is skipped.
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            Vector3 a = corners[triangles[t]], b = corners[triangles[t + 1]], c = corners[triangles[t + 2]];
            // The centroid decides for the whole triangle, so triangles are never cut and a piece
            // may reach beyond its cell.
            if (Distance((a + b + c) / 3f, centre) > size / 2f)
                continue;
            for (var k = 0; k < 3; k++)
            {
                var i = triangles[t + k];
                // Each triangle gets three vertices of its own, so the new indices simply count
                // up: 0, 1, 2, then 3, 4, 5.
                indices.Add(positions.Count);
                positions.Add(corners[i]);
                // A vertex without a uv gets zero, which keeps the uv list as long as the vertex
                // list.
                uvs.Add(i < texture.Length ? texture[i] : Vector2.Zero);
            }
        }
        // An empty cell leaves nothing behind: its object goes before it is listed or given a
        // mesh.
        if (indices.Count == 0)
        {
            EngineObject.DestroyNow(piece);
            return;
        }
        childen.Add(piece);
        var mesh = new Mesh { Name = label };
        // 21,845 triangles make 65,535 vertices and keep the default index width; one more makes
        // 65,538 and needs 32-bit indices.
        if (positions.Count > ushort.MaxValue)
            mesh.IndexFormat = MeshIndexWidth.UInt32;
        mesh.SetVertices(positions);
        mesh.SetTriangles(indices, 0);
        mesh.SetUVs(0, uvs);
        mesh.RecalculateNormals();
        filter.SharedMesh = mesh;
        piece.IsStatic = true;
    }

    /// <summary>Back to the whole mesh: the pieces go at once and the object's renderer draws again.</summary>
    public void Clear()
    {
        // The refined copy is kept here; the next Split or the component's destruction releases
        // it.
        DestroyPieces();
        if (baseRenderer is { IsAlive: true })
            baseRenderer.Enabled = true;
    }

    /// <summary>Cells are squares: the larger of the distances along x and along the secondary axis.</summary>
    public float Distance(Vector3 a, Vector3 b) => MathF.Max(MathF.Abs(a.x - b.x), MathF.Abs(Secondary(a) - Secondary(b)));

    float Secondary(Vector3 v) => secondaryAxis == Axis.y ? v.y : v.z;

    void DestroyPieces()
    {
        foreach (var piece in childen)
        {
            if (!piece.IsAlive)
                continue;
            // The mesh is reached through the piece's filter, so it has to be destroyed before the
            // piece.
            if (piece.GetComponent<MeshFilter>()?.SharedMesh is { } mesh)
                EngineObject.DestroyNow(mesh);
            EngineObject.DestroyNow(piece);
        }
        childen.Clear();
    }

    void ReleaseCopy()
    {
        if (baseMesh is { IsAlive: true })
            EngineObject.DestroyNow(baseMesh);
        baseMesh = null;
    }

    static string Text(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.x:F2}, {v.y:F2}, {v.z:F2})");
}
