using System;
using KilnEngine;
using NativeScript;
using static Orvik.Rendering.Orvik2D;

namespace Orvik.Rendering;

static partial class OrvikC2DRenderer
{
    /// <summary>The tile atlas the native side builds and fills, found by its name.</summary>
    public const string AtlasName = "ouratlastexture";

    /// <summary>What the tiles camera draws: the tile layers, and the object view with them, at the logical size.</summary>
    public static RenderTexture? renderTexturetiles;
    /// <summary>Set when this frame's buffers lay the tiles target over the frame, which the tiles camera draws as they run.</summary>
    static bool tilesCameraComposed;
    static Material? alphaBlit, lightMapMultiply, tilesMerge;
    public static RenderTexture? renderTextureLightMap, renderTextureAfterNpcs, renderTextureAfterLightMap;
    static bool lightMapComposed;
    static int atlasPropertyId, tintPropertyId, topRowFirstPropertyId, tilesPropertyId;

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
    /// The tiles camera draws the enabled layers into the tiles target as the frame's buffers run: centred on the
    /// cameras' position, half the logical height in tiles high, so 16 logical pixels a tile at device scale 1. The
    /// tiles buffer lays that target over the frame through the frame's projection, as it would any 2D draw, and the
    /// light map follows. With object rendering on the object view is drawn by the same camera; alone, it goes over
    /// the actors' buffer instead, and the light map is not drawn.
    /// </summary>
    static void UseOurTileSystem(TileRenderer tiles)
    {
        RequireInit();
        tiles.FinishWork();
        if (TilesTarget(tiles) is not { } target)
            return;
        var atlas = tiles.boundAtlas is { IsAlive: true } bound ? bound : Texture2DWrapper.FindByName(AtlasName)?.texture;
        var topRowFirst = tiles.boundAtlas is not { IsAlive: true } || tiles.boundAtlasTopRowFirst;
        if (!(tiles.cameraSize > 0f) || float.IsInfinity(tiles.cameraSize))
            atlas = null;
        tiles.PrepareLayers(atlas, topRowFirst, atlasPropertyId, tintPropertyId, topRowFirstPropertyId);
        tilesCameraComposed = true;
        alphaBlit ??= new Material(Shaders2D.Get("alphablit")) { Name = "alphablit" };
        if (useKilnCameraRenderingForBrevelObjects && !useKilnCameraRenderingForBrevelObjectsAndOurProxySystem)
        {
            npcsAfterPlayerCommandBuffer!.Blit(RenderTargetIds.Of(target), RenderTargetIds.CameraTarget, alphaBlit, 0);
            return;
        }
        tilesMerge ??= new Material(Shaders2D.Get("tilesmerge")) { Name = "tilesmerge" };
        tilesMerge.SetTexture(tilesPropertyId, target);
        var screen = Matrix4.Scale(new Vector3(fakeWidth, fakeHeight, 1f));
        tilesCommandBuffer!.DrawMesh(simpleQuadMeshForInstancing!.mesh, screen, tilesMerge, 0, 0);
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
        // The 2D draws test no depth, so a target's depth buffer is made only if a draw of the library's needs it.
        return target = new RenderTexture(width, height, depth) { DepthOnFirstUse = true, Name = name + " size=" + width + "x" + height };
    }

    /// <summary>Object rendering draws the light map no more: its targets go, and come back when next needed.</summary>
    static void ForgetLightMapTargets()
    {
        foreach (var target in (ReadOnlySpan<RenderTexture?>)[renderTextureLightMap, renderTextureAfterNpcs, renderTextureAfterLightMap])
            if (target is { IsAlive: true })
                EngineObject.DestroyNow(target);
        renderTextureLightMap = renderTextureAfterNpcs = renderTextureAfterLightMap = null;
    }

    /// <summary>The tiles target at the logical size, remade only when that changed; none without a logical size or a tiles camera.</summary>
    static RenderTexture? TilesTarget(TileRenderer tiles)
    {
        if (fakeWidth <= 0 || fakeHeight <= 0 || tiles.tilesCamera is not { IsAlive: true })
            return null;
        var target = Target(ref renderTexturetiles, "renderTexturetiles", fakeWidth, fakeHeight, 16);
        if (target.FilterMode != TextureFilter.Point)
            target.FilterMode = TextureFilter.Point;
        return target;
    }

    /// <summary>Draws the tiles target now, when this frame's buffers are about to lay it over the frame.</summary>
    internal static void RenderTilesCameras()
    {
        if (TileRenderer.Instance is not { } tiles)
            return;
        if (tilesCameraComposed)
        {
            // The layers are placed on the target's pixels: the camera draws into it before they are shown.
            if (tiles.tilesCamera is { IsAlive: true } camera && renderTexturetiles is { IsAlive: true })
                camera.TargetTexture = renderTexturetiles;
            tiles.ShowLayers(true);
            RenderInto(tiles.tilesCamera, renderTexturetiles);
            tiles.ShowLayers(false);
        }
        if (lightMapComposed)
        {
            RenderInto(tiles.tilesCameraLightMap, renderTextureLightMap);
            RenderInto(tiles.TilesCameraAfterNpcs, renderTextureAfterNpcs);
            RenderInto(tiles.TilesCameraAfterLightMap, renderTextureAfterLightMap);
        }
    }

    /// <summary>The tile cameras' passes in the frame plan, in the order <see cref="RenderTilesCameras"/> draws them.</summary>
    internal static void PlanTilesCameras()
    {
        if (TileRenderer.Instance is not { } tiles)
            return;
        if (tilesCameraComposed)
            PlanInto(tiles.tilesCamera, renderTexturetiles);
        if (lightMapComposed)
        {
            PlanInto(tiles.tilesCameraLightMap, renderTextureLightMap);
            PlanInto(tiles.TilesCameraAfterNpcs, renderTextureAfterNpcs);
            PlanInto(tiles.TilesCameraAfterLightMap, renderTextureAfterLightMap);
        }
    }

    /// <summary>The tile targets the 2D frame lays over the camera this frame.</summary>
    internal static void PlanReads(FramePass frame)
    {
        if (tilesCameraComposed)
            frame.Reads(renderTexturetiles);
        if (lightMapComposed)
            frame.Reads(renderTextureLightMap).Reads(renderTextureAfterNpcs).Reads(renderTextureAfterLightMap);
        if (RepeatsBackBufferThisFrame)
            frame.Reads(backBufferCam1);
    }

    static void PlanInto(Camera? camera, RenderTexture? target)
    {
        if (camera is not { IsAlive: true } || target is not { IsAlive: true })
            return;
        camera.TargetTexture = target;
        camera.PlanPass();
    }

    static void RenderInto(Camera? camera, RenderTexture? target)
    {
        if (camera is not { IsAlive: true } || target is not { IsAlive: true })
            return;
        camera.TargetTexture = target;
        camera.Render();
    }

    static void ForgetTilesCameras()
    {
        tilesCameraComposed = lightMapComposed = false;
    }
}
