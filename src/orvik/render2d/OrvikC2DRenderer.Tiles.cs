using KilnEngine;
using NativeScript;
using static Orvik.Rendering.Orvik2D;

namespace Orvik.Rendering;

static partial class OrvikC2DRenderer
{
    /// <summary>The tile atlas the native side builds and fills, found by its name.</summary>
    public const string AtlasName = "ouratlastexture";

    /// <summary>What the tiles camera draws: the object view, at the logical size.</summary>
    public static RenderTexture? renderTexturetiles;
    /// <summary>Set when this frame's buffers compose the object view, which the tiles camera draws as they run.</summary>
    static bool objectViewComposed;
    static Material? alphaBlit;
    static readonly MaterialPropertyBlock[] layerProperties = [new(), new(), new(), new()];
    static int atlasPropertyId, tintPropertyId, topRowFirstPropertyId;

    /// <summary>Draws the tile layers into the tiles buffer when the native side asks for them this frame.</summary>
    public static void DoRenderKilnTileSystem()
    {
        if (!NativeTypedDelegates.canSendEventsToOrvik)
            return;
        var wanted = NativeTypedDelegates.DoRenderBrevelControl();
        if (wanted && useKilnTileSystem && TileRenderer.Instance is { } tiles && tiles.AreTilesRendered() && !forceDoNotRenderBrevel)
        {
            if (tiles.currentAtlas is { } used)
                used.lastTimeUsed = Time.GameTime;
            UseOurTileSystem(tiles);
        }
    }

    /// <summary>
    /// Each enabled layer is drawn as the tiles camera sees it: centred on the cameras' position, half the
    /// logical height in tiles high, 16 logical pixels a tile at device scale 1.
    /// </summary>
    static void UseOurTileSystem(TileRenderer tiles)
    {
        RequireInit();
        tiles.FinishWork();
        DrawLayers(tiles);
        if (useKilnCameraRenderingForBrevelObjects && !useKilnCameraRenderingForBrevelObjectsAndOurProxySystem)
            ComposeObjectView(tiles);
    }

    static void DrawLayers(TileRenderer tiles)
    {
        var atlas = tiles.boundAtlas is { IsAlive: true } bound ? bound : Texture2DWrapper.FindByName(AtlasName)?.texture;
        var topRowFirst = tiles.boundAtlas is not { IsAlive: true } || tiles.boundAtlasTopRowFirst;
        var half = tiles.cameraSize;
        if (atlas is not { IsAlive: true } || !(half > 0f) || fakeHeight <= 0 || float.IsInfinity(half))
            return;
        var perTile = fakeHeight / (2f * half);
        var left = tiles.fullScreenPos.x - half * fakeWidth / fakeHeight;
        var top = tiles.fullScreenPos.y + half;
        var material = tiles.tileMaterial!;
        for (var layer = 0; layer < TileRenderer.NUMBEROFMESHES; layer++)
        {
            var grid = tiles.tileMeshes[layer];
            if (!grid.rendererEnabled || grid.mesh is not { IsAlive: true } mesh)
                continue;
            var model = new Matrix4
            {
                m00 = perTile,
                m03 = (grid.position.x - left) * perTile,
                m11 = -perTile,
                m13 = (top - grid.position.y) * perTile,
                m22 = 1f,
                m33 = 1f,
            };
            var block = layerProperties[layer];
            block.SetTexture(atlasPropertyId, atlas);
            block.SetColor(tintPropertyId, grid.tint);
            block.SetFloat(topRowFirstPropertyId, topRowFirst ? 1f : 0f);
            tilesCommandBuffer!.DrawMesh(mesh, model, material, 0, 0, block);
        }
    }

    /// <summary>
    /// With object rendering on, the scene objects of the object view are drawn by the tiles camera into the
    /// tiles target, which the buffer of the actors after the player lays over the frame, before whatever that
    /// buffer draws next (the light map).
    /// </summary>
    static void ComposeObjectView(TileRenderer tiles)
    {
        if (fakeWidth <= 0 || fakeHeight <= 0 || tiles.tilesCamera is not { IsAlive: true })
            return;
        if (renderTexturetiles is not { IsAlive: true } || renderTexturetiles.Width != fakeWidth || renderTexturetiles.Height != fakeHeight)
        {
            if (renderTexturetiles is { IsAlive: true } old)
                EngineObject.DestroyNow(old);
            renderTexturetiles = new RenderTexture(fakeWidth, fakeHeight, 16)
            {
                Name = "renderTexturetiles size=" + fakeWidth + "x" + fakeHeight,
                FilterMode = TextureFilter.Point,
            };
        }
        alphaBlit ??= new Material(Shaders2D.Get("alphablit")) { Name = "alphablit" };
        npcsAfterPlayerCommandBuffer!.Blit(RenderTargetIds.Of(renderTexturetiles), RenderTargetIds.CameraTarget, alphaBlit, 0);
        objectViewComposed = true;
    }

    /// <summary>Draws the object view now, when this frame's buffers are about to lay it over the frame.</summary>
    internal static void RenderObjectView()
    {
        if (!objectViewComposed || renderTexturetiles is not { IsAlive: true } target || TileRenderer.Instance?.tilesCamera is not { IsAlive: true } camera)
            return;
        camera.TargetTexture = target;
        camera.Render();
    }

    static void ForgetObjectView()
    {
        objectViewComposed = false;
    }
}
