using System;
using System.Runtime.CompilerServices;
using KilnEngine;

namespace Orvik.Rendering;

/// <summary>
/// One tile layer: a grid mesh of w × h cells, built column by column, and the texture coordinates of its
/// corners, which the native side writes in place: 32 bytes a cell, cell (x, y) at (x·h + y)·32, corners
/// (x, y+1), (x+1, y+1), (x+1, y), (x, y). Mesh rows count from the bottom. The layer is a scene object on scene
/// layer 16, one unit a cell, which only the tiles camera draws.
/// </summary>
sealed unsafe class TileMesh
{
    public const int SceneLayer = 16;

    public Mesh? mesh;
    public MeshFilter? meshFilter;
    public MeshRenderer? meshRenderer;
    /// <summary>The layer's own material: the atlas as "_MainTex0" and the tint as "_Color".</summary>
    public Material? meshMaterial;
    public Vector2[] uvs = [];
    public nint gcUVAddress;
    public bool uvsUpdated;
    public bool rendererEnabled;
    public Color tint = new(1f, 1f, 1f, 1f);
    /// <summary>Where the layer's grid sits, in tiles, as the board moves it.</summary>
    public Vector3 position;

    public bool HasMesh => mesh is { IsAlive: true };

    /// <summary>
    /// Makes the layer's scene object under <paramref name="parent"/>. Its renderer stays out of every camera's
    /// sight but while the tiles camera renders, so that no other camera looking at scene layer 16 finds it.
    /// </summary>
    public void Attach(Transform parent, int layer)
    {
        var holder = new SceneObject("tilerender layer=" + layer) { Layer = SceneLayer, SurvivesSceneLoads = true };
        holder.Transform.SetParent(parent, keepWorldPose: false);
        meshFilter = holder.AddComponent<MeshFilter>();
        meshRenderer = holder.AddComponent<MeshRenderer>();
        meshMaterial = new Material(Shaders2D.Get("tiles")) { Name = "tiles layer=" + layer };
        meshRenderer.SharedMaterial = meshMaterial;
        meshRenderer.ForceRenderingOff = true;
    }

    /// <summary>
    /// Readies the layer for the tiles camera's next render: placed where the board put it, tinted, drawing from the
    /// atlas, sorted by <paramref name="sortingOrder"/>. Switched off, unbuilt or without an atlas, it shows nothing.
    /// </summary>
    public void Prepare(Texture? atlas, bool topRowFirst, int sortingOrder, int atlasId, int tintId, int topRowFirstId)
    {
        prepared = rendererEnabled && HasMesh && atlas is { IsAlive: true } && meshRenderer is { IsAlive: true } && meshMaterial is { IsAlive: true };
        if (!prepared)
            return;
        meshRenderer!.Transform.Position = position;
        meshRenderer.SortingOrder = sortingOrder;
        meshMaterial!.SetTexture(atlasId, atlas);
        meshMaterial.SetColor(tintId, tint);
        meshMaterial.SetFloat(topRowFirstId, topRowFirst ? 1f : 0f);
    }

    bool prepared;

    /// <summary>Brings a prepared layer into sight for the tiles camera's render, or takes it out again.</summary>
    public void Show(bool shown)
    {
        if (meshRenderer is { IsAlive: true } renderer)
            renderer.ForceRenderingOff = !(shown && prepared && HasMesh);
    }

    public void Build(int layer, int w, int h)
    {
        Destroy();
        var cells = w * h;
        var vertices = new Vector3[4 * cells];
        var triangles = new int[6 * cells];
        for (var x = 0; x < w; x++)
            for (var y = 0; y < h; y++)
            {
                var q = x * h + y;
                vertices[4 * q] = new Vector3(x, y + 1, 0f);
                vertices[4 * q + 1] = new Vector3(x + 1, y + 1, 0f);
                vertices[4 * q + 2] = new Vector3(x + 1, y, 0f);
                vertices[4 * q + 3] = new Vector3(x, y, 0f);
                triangles[6 * q] = 4 * q;
                triangles[6 * q + 1] = 4 * q + 1;
                triangles[6 * q + 2] = 4 * q + 2;
                triangles[6 * q + 3] = 4 * q;
                triangles[6 * q + 4] = 4 * q + 2;
                triangles[6 * q + 5] = 4 * q + 3;
            }
        uvs = GC.AllocateArray<Vector2>(4 * cells, pinned: true);
        var made = new Mesh { Name = "tilerender mesh layer=" + layer + " size =" + w + "x" + h };
        if (4 * cells > 65000)
            made.IndexFormat = MeshIndexWidth.UInt32;
        made.SetVertices(vertices);
        made.SetTriangles(triangles, 0);
        mesh = made;
        gcUVAddress = cells > 0 ? (nint)Unsafe.AsPointer(ref uvs[0]) : 0;
        Array.Fill(uvs, new Vector2(-3f, -3f));
        made.SetUVs(0, uvs);
        if (meshFilter is { IsAlive: true } filter)
            filter.SharedMesh = made;
        if (GraphicsDevice.HasContext)
            made.UploadMeshData(false);
    }

    public void Destroy()
    {
        if (meshFilter is { IsAlive: true } filter)
            filter.SharedMesh = null;
        if (mesh is { IsAlive: true })
            EngineObject.DestroyNow(mesh);
        mesh = null;
        uvs = [];
        gcUVAddress = 0;
    }

    /// <summary>Hands the coordinates the native side wrote to the mesh.</summary>
    public void Upload()
    {
        if (mesh is { IsAlive: true } m)
            m.SetUVs(0, uvs);
    }
}
