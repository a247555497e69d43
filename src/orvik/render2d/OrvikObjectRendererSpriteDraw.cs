/*
 * Keeps one reusable scene object ready to show a mesh, and records in its datas what it was last
 * given. Make builds the object, and SetMaterial then fills it at most once between resets of
 * isUsedThisFrame. An actor's Open clears that flag on last frame's draws, and its TakeOld picks
 * one to reuse by the material and texture recorded here.
 */
using KilnEngine;

namespace Orvik.Rendering;

/// <summary>One pooled draw of the object view: a scene object with a mesh filter and a mesh renderer.</summary>
sealed class OrvikObjectRendererSpriteDraw : ScriptComponent
{
    public readonly OrvikObjectRendererSpriteDrawDatas datas = new();
    public MeshRenderer? meshRenderer;
    public MeshFilter? meshFilter;
    public bool isUsedThisFrame;

    protected override void OnCreate()
    {
        meshRenderer = SceneObject!.GetComponent<MeshRenderer>();
        meshFilter = SceneObject.GetComponent<MeshFilter>();
    }

    /// <summary>A new sprite draw on the given scene layer.</summary>
    public static OrvikObjectRendererSpriteDraw Make(int layer)
    {
        var made = new SceneObject("sprite draw") { Layer = layer, SurvivesSceneLoads = true };
        made.AddComponent<MeshFilter>();
        made.AddComponent<MeshRenderer>();
        // Added last, so that the filter and renderer already exist when OnCreate looks them up.
        return made.AddComponent<OrvikObjectRendererSpriteDraw>();
    }

    public void SetMaterial(Mesh mesh, Material material, MaterialPropertyBlock properties, int layer, string sortingLayer, int order, int buffer,
        bool generalMesh, Texture? texture, int pass, bool found)
    {
        // A second call before the flag is cleared logs an error and changes nothing, so the first
        // mesh and settings stay.
        if (isUsedThisFrame)
        {
            Log.Error("OrvikObjectRendererSpriteDrawDatas ALREADY USED, PROBLEM, parent=" + datas.owner?.SceneObject?.Name);
            return;
        }
        isUsedThisFrame = true;
        var renderer = meshRenderer!;
        // Compares with the previous use's layer, so it must run before datas.sortingLayer is
        // overwritten below.
        if (datas.sortingLayer != sortingLayer)
            renderer.SortingLayerName = sortingLayer;
        // With found true the material argument is ignored, so the draw must already carry it, as
        // one matched by TakeOld does.
        if (!found)
        {
            renderer.SharedMaterial = material;
            datas.material = material;
        }
        datas.shadePass = pass;
        datas.isQuad = datas.hasQuad = !generalMesh;
        datas.texture = texture;
        datas.sortingLayer = sortingLayer;
        datas.sortingOrder = order;
        datas.commandBufferEnum = buffer;
        datas.layer = layer;
        if (SceneObject!.Layer != layer)
            SceneObject.Layer = layer;
        // Only general meshes get their bounds recomputed from their vertices; quads keep the
        // bounds they came with.
        if (generalMesh)
            mesh.RecalculateBounds();
        renderer.SortingOrder = order;
        renderer.SetPropertyBlock(properties);
        if (meshFilter!.SharedMesh != mesh)
            meshFilter.SharedMesh = mesh;
    }

    /// <summary>Writes every vertex and normal of a mesh to the log as a warning.</summary>
    public void DebugMesh(Mesh mesh)
    {
        var text = new System.Text.StringBuilder("mesh=" + mesh.Name + " vertices=");
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        // A mesh with fewer normals than vertices prints default normals for the rest: with 4
        // vertices and 0 normals, all four.
        for (var i = 0; i < vertices.Length; i++)
            text.Append(vertices[i]).Append(",n=").Append(i < normals.Length ? normals[i] : default).Append("///");
        Log.Warning(text.ToString());
    }
}
