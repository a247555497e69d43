using System;
using KilnEngine;
using NativeScript;

namespace Orvik.Rendering;

/// <summary>
/// The tile world of the 2D view: up to four layers of 16 × 16-pixel tiles taken from the 2048 × 512 tile atlas
/// (128 × 32 tiles). The native side chooses the tile of each cell, writing the layer's coordinates in place or
/// through the cell and scroll calls; the host uploads changed layers when the tiles are drawn.
/// </summary>
sealed partial class TileRenderer : ScriptComponent
{
    public const int NUMBEROFMESHES = 4;
    public const float TileU = 16f / 2048f, TileV = 16f / 512f;

    /// <summary>What TileRenderer keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal sealed partial class Kept
    {
        public TileRenderer? Instance;
        public bool DEBUGSIZEANDPOSITIONS;
    }

    static Kept State => AreaState<HostRender2DState>.Current.TileRenderer;

    /// <summary>Logs every change of the grid size and of the board position.</summary>
    public static bool DEBUGSIZEANDPOSITIONS { get => State.DEBUGSIZEANDPOSITIONS; set => State.DEBUGSIZEANDPOSITIONS = value; }
    public static TileRenderer? Instance { get => State.Instance; private set => State.Instance = value; }

    /// <summary>The tile renderer of the boot scene; asking before the scene is built fails clearly.</summary>
    public static TileRenderer Required =>
        State.Instance ?? throw new System.InvalidOperationException("There is no tile renderer: the boot scene has not been built.");

    public readonly TileMesh[] tileMeshes = [new(), new(), new(), new()];
    public readonly bool[] tileMeshAVailable = new bool[NUMBEROFMESHES];
    public int bufferWidth, bufferHeight;
    public Vector3 fullScreenPos;
    public float finalx, finaly, boardx, boardy;
    public int bufferx, buffery, offdx, offdy;
    public bool setboardxy = true;
    /// <summary>The tiles camera's position, as the object renderer places its draws around it.</summary>
    public Vector2 cameraWithZoomPosition;
    public Rect zoomRectSource, zoomRectDest;
    public Vector3 tempOffsetManualAddToCamera;
    /// <summary>Sorting order of the layers among the object view's draws; each layer sorts one above the one before.</summary>
    public int sortingOrder;
    /// <summary>Draws the tile layers (scene layer 16) into the tiles target, and the object view with them when object rendering is on.</summary>
    public Camera? tilesCamera;
    /// <summary>The light map (layer 17), what lies over the actors (19) and over the light map (20), with light mapping on.</summary>
    public Camera? tilesCameraLightMap, TilesCameraAfterNpcs, TilesCameraAfterLightMap;
    /// <summary>The lighting node, moved with the board; shown while light mapping is on.</summary>
    public Transform? lightingTransform;
    public float lightingTransformDxForTests, lightingTransformDyForTests;
    public bool stopDrawing, stopScroll;
    /// <summary>Orthographic size asked of the tile cameras: half the logical height in 16-pixel tiles, over the zoom; infinite at zoom 0, when the cameras keep theirs.</summary>
    public float cameraSize;

    protected override void OnCreate()
    {
        State.Instance = this;
        for (var layer = 0; layer < NUMBEROFMESHES; layer++)
            tileMeshes[layer].Attach(Transform, layer);
        var transparent = new Color(0f, 0f, 0f, 0f);
        tilesCamera = MakeCamera("TilesCamera", (1 << 16) | (1 << 18), transparent);
        // An empty light map leaves the world as it is.
        tilesCameraLightMap = MakeCamera("TilesCameraLightMap", 1 << 17, new Color(1f, 1f, 1f, 1f));
        TilesCameraAfterNpcs = MakeCamera("TilesCameraAfterNpcs", 1 << 19, transparent);
        TilesCameraAfterLightMap = MakeCamera("TilesCameraAfterLightMap", 1 << 20, transparent);
        var lighting = new SceneObject("Lighting") { SurvivesSceneLoads = true };
        lighting.Transform.SetParent(Transform, keepWorldPose: false);
        lighting.SetActive(false);
        lightingTransform = lighting.Transform;
    }

    /// <summary>A tile camera: orthographic, rendered by hand when the frame runs, never by the pipeline on its own.</summary>
    Camera MakeCamera(string name, int layers, Color background)
    {
        var holder = new SceneObject(name) { SurvivesSceneLoads = true };
        holder.Transform.SetParent(Transform, keepWorldPose: false);
        var camera = holder.AddComponent<Camera>();
        camera.Enabled = false;
        camera.Orthographic = true;
        camera.NearClipPlane = -500f;
        camera.FarClipPlane = 500f;
        camera.ClearFlags = CameraClearFlags.SolidColour;
        camera.BackgroundColor = background;
        camera.CullingMask = layers;
        // Its targets hold 8 bits a channel: a float picture would cost a copy a frame.
        camera.AllowHdr = false;
        return camera;
    }

    /// <summary>The four tile cameras, in one array so that moving them every frame allocates nothing.</summary>
    Camera[] Cameras() => cameras ??= [tilesCamera!, tilesCameraLightMap!, TilesCameraAfterNpcs!, TilesCameraAfterLightMap!];

    Camera[]? cameras;

    protected override void OnFrame() => AtlasFrame();

    protected override void OnDestroy()
    {
        foreach (var layer in tileMeshes)
            layer.DestroyAll();
        if (State.Instance == this)
            State.Instance = null;
    }

    public void SetCamerasSize(float size)
    {
        cameraSize = size;
        if (!float.IsFinite(size) || !(size > 0f))
            return;
        foreach (var camera in Cameras())
            if (camera.IsAlive)
                camera.OrthographicSize = size;
    }

    /// <summary>Places the tile cameras; the board's first form leaves the after-light-map camera where it is.</summary>
    void PlaceCameras(Vector3 at, bool all)
    {
        fullScreenPos = at;
        foreach (var camera in Cameras())
            if (camera.IsAlive && (all || camera != TilesCameraAfterLightMap))
                camera.Transform.Position = at;
    }

    static void CheckLayer(int layer)
    {
        if (layer < 0)
            throw new ArgumentOutOfRangeException(nameof(layer), $"There is no tile layer {layer}: layers are 0 to 3.");
    }

    public void BuildMesh(int layer)
    {
        CheckLayer(layer);
        if (layer >= NUMBEROFMESHES)
            return;
        tileMeshAVailable[layer] = true;
        Build(layer);
    }

    void Build(int layer)
    {
        var tiles = tileMeshes[layer];
        tiles.Build(layer, bufferWidth, bufferHeight);
        NativeTypedDelegates.SendTileMeshUvsPointer(layer, tiles.gcUVAddress);
    }

    public void DestroyMesh(int layer)
    {
        CheckLayer(layer);
        if (layer >= NUMBEROFMESHES)
            return;
        tileMeshAVailable[layer] = false;
        tileMeshes[layer].Destroy();
    }

    /// <summary>The vertical offset of the tile cameras, in tiles: what the screen height leaves over 64 pixels.</summary>
    public static float Modulo(int screenHeight)
    {
        var m = screenHeight % 64 / 16f - 8f;
        return m == -8f ? -4f : m;
    }

    public void SetBufferSize(int width, int height)
    {
        // A grid is at most 4096 × 4096 cells: its arrays are pinned for as long as it lives.
        if (width < 0 || height < 0 || (long)width * height > 4096 * 4096)
            throw new ArgumentOutOfRangeException(nameof(width), $"A tile grid of {width} x {height} cells cannot be made: each side must be 0 or more, and the cells at most {4096 * 4096}.");
        var m = Modulo(Screen.Height);
        if (DEBUGSIZEANDPOSITIONS)
            Log.Write("SetBufferSize Screen.height = " + Screen.Height + " Screen.height % 64 = " + Screen.Height % 64 + " Screen.height % 64 / 16f =" + Screen.Height % 64 / 16f + " so modulo=" + m);
        PlaceCameras(new Vector3(Screen.Width / 16f / 2f, Screen.Height / 16f / 2f - m, -1f), all: false);
        if (DEBUGSIZEANDPOSITIONS)
            Log.Write("SetBufferSize width=" + width + " height=" + height + " Screen.height=" + Screen.Height + " modulo =" + m + " Instance.fullScreenPos=" + fullScreenPos);
        if (width == bufferWidth && height == bufferHeight)
            return;
        bufferWidth = width;
        bufferHeight = height;
        for (var layer = 0; layer < NUMBEROFMESHES; layer++)
            if (tileMeshAVailable[layer])
                Build(layer);
    }

    /// <summary>Puts the atlas tile at pixel (fromx, fromy), counted from the atlas's top left, into cell (tox, toy), rows from the top.</summary>
    public void Draw2DTile(int layer, int tox, int toy, int fromx, int fromy)
    {
        CheckLayer(layer);
        if (layer >= NUMBEROFMESHES || fromx > 2047 || fromy > 511 || stopDrawing)
            return;
        var tiles = tileMeshes[layer];
        int w = bufferWidth, h = bufferHeight;
        if (tox < 0 || toy < 0 || tox >= w || toy >= h || fromx < 0 || fromy < 0)
            throw new ArgumentOutOfRangeException(nameof(tox), $"Cell ({tox}, {toy}) from atlas pixel ({fromx}, {fromy}) lies outside the {w} x {h} grid or the atlas.");
        if (!tiles.HasMesh)
            throw new InvalidOperationException($"Tile layer {layer} has no mesh: build it first.");
        tiles.uvsUpdated = true;
        var column = fromx / 16;
        var row = 31 - fromy / 16;
        float u = column * TileU, v = row * TileV;
        var at = 4 * (tox * h + (h - 1 - toy));
        tiles.uvs[at] = new Vector2(u, v + TileV);
        tiles.uvs[at + 1] = new Vector2(u + TileU, v + TileV);
        tiles.uvs[at + 2] = new Vector2(u + TileU, v);
        tiles.uvs[at + 3] = new Vector2(u, v);
    }

    /// <summary>Moves every cell by (−dx, +dy) mesh cells in place; cells that receive nothing keep what they had.</summary>
    public void ScrollTilesBuffer(int layer, int dx, int dy)
    {
        CheckLayer(layer);
        if (layer >= NUMBEROFMESHES || stopScroll)
            return;
        var tiles = tileMeshes[layer];
        tiles.uvsUpdated = true;
        int w = bufferWidth, h = bufferHeight;
        if (!tiles.HasMesh || Math.Abs((long)dx) >= w || Math.Abs((long)dy) >= h)
            return;
        var uvs = tiles.uvs;
        // Ordered so that no source is overwritten before it is read.
        for (var i = 0; i < w; i++)
        {
            var x = dx > 0 ? i : w - 1 - i;
            var toX = x - dx;
            if (toX < 0 || toX >= w)
                continue;
            for (var j = 0; j < h; j++)
            {
                var y = dy < 0 ? j : h - 1 - j;
                var toY = y + dy;
                if (toY < 0 || toY >= h)
                    continue;
                Array.Copy(uvs, 4 * (x * h + y), uvs, 4 * (toX * h + toY), 4);
            }
        }
    }

    public void SetUvsUpdated(int layer, bool updated)
    {
        if (layer >= 0 && layer < NUMBEROFMESHES)
            tileMeshes[layer].uvsUpdated = updated;
    }

    public void SetBoardXY(float x, float y, float bx, float by, int bufx, int bufy, int odx, int ody)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y))
            throw new ArgumentException($"The board cannot move to ({x}, {y}): both must be finite.");
        if (bx != boardx || by != boardy)
            Log.Write("ZORBDEBUG boardxor y different  boardx=" + bx + " boardy=" + by);
        if (x != finalx || y != finaly)
            Log.Write("ZORBDEBUG finalxory y different  finalx=" + x + " finaly=" + y);
        (finalx, finaly, boardx, boardy, bufferx, buffery, offdx, offdy) = (x, y, bx, by, bufx, bufy, odx, ody);
        if (setboardxy)
            foreach (var tiles in tileMeshes)
                tiles.position = new Vector3(finalx / 16f, -finaly / 16f, 0f);
        if (DEBUGSIZEANDPOSITIONS)
            Log.Write("SetBoardXY finalx = " + finalx + "finalx / 16 = " + finalx / 16f + " finaly = " + finaly + "finaly / 16 = " + finaly / 16f);
        if (setboardxy && lightingTransform is { IsAlive: true } lighting)
            lighting.Position = new Vector3(lightingTransformDxForTests - boardx, lightingTransformDyForTests + (boardy - (64 - bufferHeight)), 0f);
    }

    /// <summary>
    /// The second form of the board move, with a camera offset (dx, dy) in cells: the cameras and the layers both
    /// move by it. With object rendering on, the cameras also follow the zoom window.
    /// </summary>
    public void SetBoardXY2(float x, float y, float bx, float by, float dx, float dy)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y) || !float.IsFinite(dx) || !float.IsFinite(dy))
            throw new ArgumentException($"The board cannot move to ({x}, {y}) with camera offset ({dx}, {dy}): all four must be finite.");
        (finalx, finaly) = (x, y);
        float w = OrvikC2DRenderer.fakeWidth, h = OrvikC2DRenderer.fakeHeight;
        var m = Modulo(OrvikC2DRenderer.fakeHeight);
        var at = new Vector3(w / 16f / 2f + dx, h / 16f / 2f - dy, -1f);
        cameraWithZoomPosition = new Vector2(at.x, at.y);
        zoomRectSource = OrvikC2DRenderer.zoomRectSource;
        zoomRectDest = OrvikC2DRenderer.zoomRectDest;
        if (Orvik2D.useKilnCameraRenderingForBrevelObjects && Screen.Width > 0 && Screen.Height > 0)
        {
            float sw = Screen.Width, sh = Screen.Height, s = cameraSize;
            var src = zoomRectSource;
            var dst = zoomRectDest;
            tempOffsetManualAddToCamera = new Vector3(
                at.x + (src.x - dst.width / 2f + src.width / 2f) * 2f / sw * (2f * s) * sw / sh,
                at.y + (src.height / 2f + (dst.height - (src.height + src.y) - dst.height / 2f)) * 2f / sh * (2f * s),
                at.z);
            at = tempOffsetManualAddToCamera;
        }
        // A NaN position (no logical size, say) leaves the cameras where they were.
        if (!float.IsNaN(at.x) && !float.IsNaN(at.y) && !float.IsInfinity(at.x) && !float.IsInfinity(at.y))
            PlaceCameras(at, all: true);
        if (setboardxy)
            for (var layer = 0; layer < NUMBEROFMESHES; layer++)
                tileMeshes[layer].position = new Vector3(x / 16f + dx, m - y / 16f - dy, -10f * layer);
    }

    /// <summary>Gives every layer's renderer the sorting order now, whether or not the layer shows this frame.</summary>
    public void SetSortingOrder(int order)
    {
        sortingOrder = order;
        foreach (var tiles in tileMeshes)
            if (tiles.meshRenderer is { IsAlive: true } renderer)
                renderer.SortingOrder = order;
    }

    public void SetEffect(int layer, float r, float g, float b, float a)
    {
        CheckLayer(layer);
        if (layer >= NUMBEROFMESHES)
            return;
        // While the atlas waits for its images the layer only goes dark: its tint stays as it was.
        if (!(tileMeshes[layer].rendererEnabled = LayerMayShow()))
            return;
        tileMeshes[layer].tint = new Color(r, g, b, a);
    }

    /// <summary>
    /// Readies every layer for the tiles camera from the given atlas. Every layer has the one sorting order; they are
    /// drawn in layer order since each lies nearer the tiles camera than the one before it, or in the same place.
    /// </summary>
    public void PrepareLayers(Texture? atlas, bool topRowFirst, int atlasId, int tintId, int topRowFirstId)
    {
        for (var layer = 0; layer < NUMBEROFMESHES; layer++)
            tileMeshes[layer].Prepare(atlas, topRowFirst, atlasId, tintId, topRowFirstId);
    }

    /// <summary>Brings the prepared layers into sight while the tiles camera renders, and out of it after.</summary>
    public void ShowLayers(bool shown)
    {
        var worldToPixels = Matrix4.Identity;
        var pixels = default(Rect);
        if (shown && tilesCamera is { IsAlive: true } camera)
        {
            pixels = camera.PixelRect;
            worldToPixels = Matrix4.Translate(new Vector3(pixels.x + pixels.width / 2f, pixels.y + pixels.height / 2f, 0f))
                * Matrix4.Scale(new Vector3(pixels.width / 2f, pixels.height / 2f, 1f)) * camera.ProjectionMatrix * camera.WorldToCameraMatrix;
        }
        foreach (var tiles in tileMeshes)
            tiles.Show(shown, worldToPixels, pixels);
    }

    public bool AreTilesRendered()
    {
        foreach (var tiles in tileMeshes)
            if (tiles.rendererEnabled)
                return true;
        return false;
    }

    public void DisableTilesBeforeFrame()
    {
        foreach (var tiles in tileMeshes)
            tiles.rendererEnabled = false;
    }

    /// <summary>Uploads the layers whose coordinates changed, then tells the native side.</summary>
    public void FinishWork()
    {
        foreach (var tiles in tileMeshes)
            if (tiles.uvsUpdated)
            {
                tiles.uvsUpdated = false;
                tiles.Upload();
            }
        NativeTypedDelegates.ResetUvsUpdated();
    }
}
