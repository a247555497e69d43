using System;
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
    static Material? alphaBlit, lightMapMultiply;
    public static RenderTexture? renderTextureLightMap, renderTextureAfterNpcs, renderTextureAfterLightMap;
    static bool lightMapComposed;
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
        if (useKilnCameraRenderingForBrevelObjects)
        {
            // Alone, the object view goes over the actors' buffer and the light map is not drawn; with the proxy
            // cameras it is merged with the tiles, and the light map follows as usual.
            var proxies = useKilnCameraRenderingForBrevelObjectsAndOurProxySystem;
            ComposeObjectView(tiles, proxies ? tilesCommandBuffer! : npcsAfterPlayerCommandBuffer!);
            if (!proxies)
                return;
        }
        if (useLightMapping)
            ComposeLightMap();
    }

    /// <summary>
    /// With light mapping on, what the light-map camera sees (scene layer 17, white where nothing is) multiplies the
    /// tiles, or the actors too when it goes on top of them; what the after-actors (19) and after-light-map (20)
    /// cameras see is laid over the actors before and after it.
    /// </summary>
    static void ComposeLightMap()
    {
        int width = Screen.Width, height = Screen.Height;
        if (width <= 0 || height <= 0)
            return;
        var lightMap = Target(ref renderTextureLightMap, "renderTextureLightMap", width, height, 0);
        var afterNpcs = Target(ref renderTextureAfterNpcs, "renderTextureAfterNpcs", width, height, 16);
        var afterLightMap = Target(ref renderTextureAfterLightMap, "renderTextureAfterLightMap", width, height, 16);
        alphaBlit ??= new Material(Shaders2D.Get("alphablit")) { Name = "alphablit" };
        lightMapMultiply ??= new Material(Shaders2D.Get("lightmap")) { Name = "lightmap" };
        if (!useLightMappingOnTopOfNpcs)
            tilesCommandBuffer!.Blit(RenderTargetIds.Of(lightMap), RenderTargetIds.CameraTarget, lightMapMultiply, 0);
        npcsAfterPlayerCommandBuffer!.Blit(RenderTargetIds.Of(afterNpcs), RenderTargetIds.CameraTarget, alphaBlit, 0);
        if (useLightMappingOnTopOfNpcs)
            npcsAfterPlayerCommandBuffer.Blit(RenderTargetIds.Of(lightMap), RenderTargetIds.CameraTarget, lightMapMultiply, 0);
        npcsAfterPlayerCommandBuffer.Blit(RenderTargetIds.Of(afterLightMap), RenderTargetIds.CameraTarget, alphaBlit, 0);
        lightMapComposed = true;
    }

    /// <summary>A render target of the given size, remade only when its size changed.</summary>
    static RenderTexture Target(ref RenderTexture? target, string name, int width, int height, int depth)
    {
        if (target is { IsAlive: true } kept && kept.Width == width && kept.Height == height)
            return kept;
        if (target is { IsAlive: true } old)
            EngineObject.DestroyNow(old);
        return target = new RenderTexture(width, height, depth) { Name = name + " size=" + width + "x" + height };
    }

    /// <summary>Object rendering draws the light map no more: its targets go, and come back when next needed.</summary>
    static void ForgetLightMapTargets()
    {
        foreach (var target in (ReadOnlySpan<RenderTexture?>)[renderTextureLightMap, renderTextureAfterNpcs, renderTextureAfterLightMap])
            if (target is { IsAlive: true })
                EngineObject.DestroyNow(target);
        renderTextureLightMap = renderTextureAfterNpcs = renderTextureAfterLightMap = null;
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
    /// tiles target, which the given buffer lays over the frame before whatever it draws next.
    /// </summary>
    static void ComposeObjectView(TileRenderer tiles, CommandBuffer into)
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
        into.Blit(RenderTargetIds.Of(renderTexturetiles), RenderTargetIds.CameraTarget, alphaBlit, 0);
        objectViewComposed = true;
    }

    /// <summary>Draws the object view now, when this frame's buffers are about to lay it over the frame.</summary>
    internal static void RenderObjectView()
    {
        if (TileRenderer.Instance is not { } tiles)
            return;
        if (objectViewComposed)
            RenderInto(tiles.tilesCamera, renderTexturetiles);
        if (lightMapComposed)
        {
            RenderInto(tiles.tilesCameraLightMap, renderTextureLightMap);
            RenderInto(tiles.TilesCameraAfterNpcs, renderTextureAfterNpcs);
            RenderInto(tiles.TilesCameraAfterLightMap, renderTextureAfterLightMap);
        }
    }

    static void RenderInto(Camera? camera, RenderTexture? target)
    {
        if (camera is not { IsAlive: true } || target is not { IsAlive: true })
            return;
        camera.TargetTexture = target;
        camera.Render();
    }

    static void ForgetObjectView()
    {
        objectViewComposed = lightMapComposed = false;
    }
}
