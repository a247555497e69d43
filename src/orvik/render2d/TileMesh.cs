using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;

namespace Orvik.Rendering;

/// <summary>
/// One tile layer: a grid mesh of w × h cells, built column by column, and the texture coordinates of its
/// corners, which the native side writes in place: 32 bytes a cell, cell (x, y) at (x·h + y)·32, corners
/// (x, y+1), (x+1, y+1), (x+1, y), (x, y). Mesh rows count from the bottom. The layer is a scene object on scene
/// layer 16, one unit a cell, which only the tiles camera draws. While the mesh and the material are what the layer
/// made them, the camera draws one quad over the grid that looks the corners up in a float texture of them
/// instead of two triangles a cell: the same picture, without thousands of small triangles to set up. While every
/// cell shows its tile upright, as most layers do, the quad looks up one rectangle a cell instead of four corners.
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

    /// <summary>Whether the quad looks up one rectangle a cell, every cell showing its tile upright.</summary>
    public bool DrawsUprightCells => drawsRectangles;

    /// <summary>Whether the tiles camera's last render drew the layer as one quad rather than its grid.</summary>
    public bool DrewQuad { get; private set; }

    // The quad over the grid, the corners it looks up and the material that draws it, and the mesh version they match;
    // and the rectangles of upright cells with the material that draws from them, while they are what the quad shows.
    Mesh? quad;
    Texture2D? cells;
    Material? cellsMaterial;
    int cellsVersion = -1;
    int gridWidth, gridHeight;
    // Set once anything but the layer wrote its mesh: what was written (vertices, indices, other channels) stays in
    // the mesh however often the layer uploads its coordinates again, so the mesh is drawn until it is built anew.
    bool writtenElsewhere;
    Texture2D? rectangles;
    Material? rectanglesMaterial;
    // The quad's materials for the first layer over the whole tiles target just cleared: the same pixels, not blended.
    Material? cellsOverCleared, rectanglesOverCleared;
    const string MainPass = "Main", OverClearedPass = "OverCleared";
    Vector4[] rectangleData = [];
    bool drawsRectangles;
    int atlasId, tintId, topRowFirstId;
    static readonly int cellsId = ShaderProperties.ToId("_Cells"), cellsScaleId = ShaderProperties.ToId("_CellsScale");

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
    /// atlas. Switched off, unbuilt or without an atlas, it shows nothing.
    /// </summary>
    public void Prepare(Texture? atlas, bool topRowFirst, int atlasId, int tintId, int topRowFirstId)
    {
        prepared = rendererEnabled && HasMesh && atlas is { IsAlive: true } && meshRenderer is { IsAlive: true } && meshMaterial is { IsAlive: true };
        if (!prepared)
            return;
        meshRenderer!.Transform.Position = position;
        meshMaterial!.SetTexture(atlasId, atlas);
        meshMaterial.SetColor(tintId, tint);
        meshMaterial.SetFloat(topRowFirstId, topRowFirst ? 1f : 0f);
        this.atlasId = atlasId;
        this.tintId = tintId;
        this.topRowFirstId = topRowFirstId;
    }

    bool prepared;

    /// <summary>
    /// Brings a prepared layer into sight for the render of a camera that maps the world to its target's pixels by
    /// <paramref name="worldToPixels"/> and draws into <paramref name="viewport"/> of them, or takes it out again.
    /// </summary>
    public void Show(bool shown, in Matrix4 worldToPixels, in Rect viewport)
    {
        if (meshRenderer is not { IsAlive: true } renderer)
            return;
        renderer.ForceRenderingOff = !(shown && prepared && HasMesh);
        var m = worldToPixels * renderer.LocalToWorldMatrix;
        if (shown)
            DrewQuad = prepared && DrawsAsQuad(renderer) && FallsOnPixels(m, Math.Max(gridWidth, gridHeight));
        if (shown && DrewQuad)
        {
            var (drawn, over) = drawsRectangles ? (rectanglesMaterial!, rectanglesOverCleared) : (cellsMaterial!, cellsOverCleared);
            var atlas = meshMaterial!.GetTexture(atlasId);
            var tint = meshMaterial.GetColor(tintId);
            var finite = IsPlainTint(tint) && HoldsNormalisedTexels(atlas);
            var topRowFirst = meshMaterial.GetFloat(topRowFirstId);
            // Anisotropic filtering may take in a neighbour of the texel a look-up falls in: then the cells are fetched.
            var fetched = Texture.AnisotropicFiltering == AnisotropicMode.ForceEnable || (drawsRectangles ? rectangles : cells)!.AnisoLevel > 1;
            var covers = over is { IsAlive: true } && Covers(m, gridWidth, gridHeight, viewport);
            foreach (var material in (ReadOnlySpan<Material?>)[drawn, covers ? over : null])
            {
                if (material is null)
                    continue;
                material.SetTexture(atlasId, atlas);
                material.SetColor(tintId, tint);
                material.SetKeyword(FiniteTint, finite);
                material.SetKeyword(FetchedCells, fetched);
                material.SetFloat(topRowFirstId, topRowFirst);
                material.RenderQueue = meshMaterial.RenderQueue;
            }
            renderer.DrawInstead(quad, drawn, covers ? over : null);
        }
        else
        {
            renderer.DrawInstead(null, null);
        }
    }

    /// <summary>
    /// The quad draws what the grid would: the filter shows the layer's own mesh, which nothing but the layer wrote
    /// (no native code holds its buffers either), and the renderer draws it with the layer's material alone, still
    /// with the tile shader and its pass on.
    /// </summary>
    bool DrawsAsQuad(MeshRenderer renderer)
    {
        if (mesh is not { IsAlive: true } m || writtenElsewhere || m.NativePointerGiven || m.Version != cellsVersion || quad is not { IsAlive: true } || cells is not { IsAlive: true }
            || cellsMaterial is not { IsAlive: true } || (drawsRectangles && rectanglesMaterial is not { IsAlive: true }) || meshFilter is not { IsAlive: true } filter || filter.SharedMesh != m
            || meshMaterial is not { IsAlive: true } material || renderer.AdditionalVertexStreams is not null)
            return false;
        renderer.GetSharedMaterials(State.materials);
        return State.materials.Count == 1 && State.materials[0] == material && material.Shader == Shaders2D.Get("tiles") && material.IsPassEnabled(0);
    }

    /// <summary>What TileMesh keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal sealed partial class Kept
    {
        public readonly List<Material?> materials = [];
    }

    static Kept State => AreaState<HostRender2DState>.Current.TileMesh;

    /// <summary>Whether the w × h grid, placed on the pixels by <paramref name="m"/> (not turned), covers the whole viewport.</summary>
    static bool Covers(in Matrix4 m, int w, int h, in Rect viewport)
    {
        float x0 = m.m03 / m.m33, x1 = (m.m00 * w + m.m03) / m.m33, y0 = m.m13 / m.m33, y1 = (m.m11 * h + m.m13) / m.m33;
        return Math.Min(x0, x1) <= viewport.x && Math.Max(x0, x1) >= viewport.x + viewport.width
            && Math.Min(y0, y1) <= viewport.y && Math.Max(y0, y1) >= viewport.y + viewport.height;
    }

    /// <summary>The quad's forms: for a tint and an atlas under which no colour can come out not a number; with its cells fetched by number.</summary>
    const string FiniteTint = "FINITE_TINT", FetchedCells = "FETCHED_CELLS";

    // Bounded so that the tint stays a number once turned into linear light and multiplied by its alpha.
    static bool IsPlainTint(Color c) => Plain(c.r) && Plain(c.g) && Plain(c.b) && Plain(c.a);

    static bool Plain(float v) => v is >= 0f and <= 65536f;

    /// <summary>Whether every texel of <paramref name="atlas"/> samples as a number from 0 to 1.</summary>
    static bool HoldsNormalisedTexels(Texture? atlas) =>
        atlas is { IsAlive: true } && TextureFormats.IsSupported(atlas.GraphicsFormat) && TextureFormats.Of(atlas.GraphicsFormat).SamplesFractions;

    /// <summary>
    /// Whether the grid lies on the target's pixels, as <paramref name="m"/> takes grid units to them, so that the
    /// quad gives each pixel the cell and the texel its triangles give it: not turned, each cell a whole number of
    /// 16-pixel steps wide and high (each texel of a tile on whole pixels), and every cell edge well away from pixel
    /// centres. A pixel centre on an edge between two cells goes to one of them by the rasteriser's rule for shared
    /// edges, after it has snapped the corners to its sub-pixel grid, which a look-up cannot follow.
    /// </summary>
    internal static bool FallsOnPixels(in Matrix4 m, int cells)
    {
        // Edges a quarter of a pixel from every centre at the grid's corner, and still three sixteenths at its far side.
        const float Slack = 1f / 16f, FromCentre = 1f / 4f;
        if (m.m30 != 0f || m.m31 != 0f || !(m.m33 > 0f) || !float.IsFinite(m.m33))
            return false;
        float along = cells, x = m.m00 / m.m33, y = m.m11 / m.m33;
        float cellX = 16f * MathF.Round(x / 16f), cellY = 16f * MathF.Round(y / 16f);
        return cellX != 0f && cellY != 0f && MathF.Abs(x - cellX) * along <= Slack && MathF.Abs(y - cellY) * along <= Slack
            && MathF.Abs(m.m01 / m.m33) * along <= Slack && MathF.Abs(m.m10 / m.m33) * along <= Slack
            && OffCentre(m.m03 / m.m33) && OffCentre(m.m13 / m.m33);

        static bool OffCentre(float edge) => float.IsFinite(edge) && MathF.Abs(edge - MathF.Floor(edge) - 0.5f) >= FromCentre;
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
        BuildQuad(layer, w, h);
        UploadCells();
    }

    /// <summary>The quad over the w × h grid and the float texture of its corners: 2h texels a row, a row a column of cells.</summary>
    void BuildQuad(int layer, int w, int h)
    {
        DestroyQuad();
        if (w <= 0 || h <= 0 || 2 * h > GraphicsDevice.MaxTextureSize || w > GraphicsDevice.MaxTextureSize)
            return;
        (gridWidth, gridHeight) = (w, h);
        quad = new Mesh { Name = "tilerender quad layer=" + layer };
        quad.SetVertices(new[] { new Vector3(0f, 0f, 0f), new Vector3(w, 0f, 0f), new Vector3(0f, h, 0f), new Vector3(w, h, 0f) });
        quad.SetTriangles(new[] { 0, 2, 1, 1, 2, 3 }, 0);
        cells = new Texture2D(2 * h, w, TextureDataFormat.RGBAFloat, mipChain: false, linear: true)
        {
            Name = "tilerender corners layer=" + layer,
            FilterMode = TextureFilter.Point,
            WrapMode = TextureWrap.Clamp,
        };
        cellsMaterial ??= QuadMaterial("tiles layer=" + layer + " cells", upright: false, overCleared: false);
        cellsOverCleared ??= QuadMaterial("tiles layer=" + layer + " cells over cleared", upright: false, overCleared: true);
        foreach (var material in (ReadOnlySpan<Material>)[cellsMaterial, cellsOverCleared])
        {
            material.SetTexture(cellsId, cells);
            material.SetVector(cellsScaleId, new Vector4(1f / (2 * h), 1f / w, 0f, 0f));
        }
        rectangles = new Texture2D(h, w, TextureDataFormat.RGBAFloat, mipChain: false, linear: true)
        {
            Name = "tilerender rectangles layer=" + layer,
            FilterMode = TextureFilter.Point,
            WrapMode = TextureWrap.Clamp,
        };
        rectangleData = GC.AllocateArray<Vector4>(w * h);
        rectanglesMaterial ??= QuadMaterial("tiles layer=" + layer + " upright cells", upright: true, overCleared: false);
        rectanglesOverCleared ??= QuadMaterial("tiles layer=" + layer + " upright cells over cleared", upright: true, overCleared: true);
        foreach (var material in (ReadOnlySpan<Material>)[rectanglesMaterial, rectanglesOverCleared])
        {
            material.SetTexture(cellsId, rectangles);
            material.SetVector(cellsScaleId, new Vector4(1f / h, 1f / w, 0f, 0f));
        }
    }

    /// <summary>A material of the quad's shader with one of its two passes on: blended, or over a cleared target.</summary>
    static Material QuadMaterial(string name, bool upright, bool overCleared)
    {
        var material = new Material(Shaders2D.Get("tilecells")) { Name = name };
        material.SetShaderPassEnabled(overCleared ? MainPass : OverClearedPass, false);
        if (upright)
            material.EnableKeyword("UPRIGHT_CELLS");
        return material;
    }

    /// <summary>
    /// Whether every cell shows its tile upright, with coordinates that are numbers, and if so its rectangle in
    /// <see cref="rectangleData"/>: (u of corners 0 and 3, v of corners 2 and 3, u of corners 1 and 2, v of corners
    /// 0 and 1). Equal means the same bits, so that the four corners rebuilt from the rectangle are the ones written.
    /// </summary>
    bool AllUpright()
    {
        if (rectangleData.Length * 4 != uvs.Length)
            return false;
        for (var q = 0; q < rectangleData.Length; q++)
        {
            Vector2 c0 = uvs[4 * q], c1 = uvs[4 * q + 1], c2 = uvs[4 * q + 2], c3 = uvs[4 * q + 3];
            if (!Same(c0.x, c3.x) || !Same(c1.x, c2.x) || !Same(c0.y, c1.y) || !Same(c2.y, c3.y)
                || !float.IsFinite(c0.x) || !float.IsFinite(c1.x) || !float.IsFinite(c0.y) || !float.IsFinite(c2.y))
                return false;
            rectangleData[q] = new Vector4(c3.x, c3.y, c1.x, c1.y);
        }
        return true;

        static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
    }

    /// <summary>The corners as the mesh now holds them, for the quad to look up.</summary>
    void UploadCells()
    {
        if (mesh is not { IsAlive: true } m)
            return;
        drawsRectangles = rectangles is { IsAlive: true } && AllUpright();
        if (drawsRectangles)
        {
            rectangles!.LoadRawTextureData(MemoryMarshal.AsBytes(rectangleData.AsSpan()));
            rectangles.Apply(false);
        }
        else if (cells is { IsAlive: true } texture)
        {
            texture.LoadRawTextureData(MemoryMarshal.AsBytes(uvs.AsSpan()));
            texture.Apply(false);
        }
        cellsVersion = m.Version;
    }

    /// <summary>The layer is gone for good: its mesh and both its materials.</summary>
    public void DestroyAll()
    {
        Destroy();
        if (meshMaterial is { IsAlive: true } material)
            EngineObject.DestroyNow(material);
        foreach (var quadMaterial in (ReadOnlySpan<Material?>)[cellsMaterial, rectanglesMaterial, cellsOverCleared, rectanglesOverCleared])
            if (quadMaterial is { IsAlive: true })
                EngineObject.DestroyNow(quadMaterial);
        cellsMaterial = rectanglesMaterial = cellsOverCleared = rectanglesOverCleared = null;
    }

    void DestroyQuad()
    {
        if (meshRenderer is { IsAlive: true } renderer)
            renderer.DrawInstead(null, null);
        if (quad is { IsAlive: true })
            EngineObject.DestroyNow(quad);
        if (cells is { IsAlive: true })
            EngineObject.DestroyNow(cells);
        if (rectangles is { IsAlive: true })
            EngineObject.DestroyNow(rectangles);
        quad = null;
        cells = null;
        rectangles = null;
        rectangleData = [];
        drawsRectangles = false;
        cellsVersion = -1;
        writtenElsewhere = false;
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
        DestroyQuad();
    }

    /// <summary>Hands the coordinates the native side wrote to the mesh.</summary>
    public void Upload()
    {
        if (mesh is { IsAlive: true } m)
        {
            writtenElsewhere |= m.Version != cellsVersion;
            m.SetUVs(0, uvs);
            UploadCells();
        }
    }
}
