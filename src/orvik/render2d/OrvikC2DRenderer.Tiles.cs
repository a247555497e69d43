using System;
using KilnEngine;
using NativeScript;
using static Orvik.Rendering.Orvik2D;

namespace Orvik.Rendering;

static partial class OrvikC2DRenderer
{
    /// <summary>The tile atlas the native side builds and fills, found by its name.</summary>
    public const string AtlasName = "ouratlastexture";

    /// <summary>What OrvikC2DRenderer keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal sealed partial class Kept
    {
        /// <summary>What the tiles camera draws: the tile layers, and the object view with them, at the logical size.</summary>
        public RenderTexture? renderTexturetiles;
        /// <summary>Set when this frame's buffers lay the tiles target over the frame, which the tiles camera draws as they run.</summary>
        public bool tilesCameraComposed;
        public Material? alphaBlit, lightMapMultiply, tilesMerge;
        public RenderTexture? renderTextureLightMap, renderTextureAfterNpcs, renderTextureAfterLightMap;
        public bool lightMapComposed;
        public int atlasPropertyId, tintPropertyId, topRowFirstPropertyId, tilesPropertyId;
    }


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
        var kept = State;
        RequireInit();
        tiles.FinishWork();
        if (TilesTarget(tiles) is not { } target)
            return;
        var atlas = tiles.boundAtlas is { IsAlive: true } bound ? bound : Texture2DWrapper.FindByName(AtlasName)?.texture;
        var topRowFirst = tiles.boundAtlas is not { IsAlive: true } || tiles.boundAtlasTopRowFirst;
        if (!(tiles.cameraSize > 0f) || float.IsInfinity(tiles.cameraSize))
            atlas = null;
        tiles.PrepareLayers(atlas, topRowFirst, kept.atlasPropertyId, kept.tintPropertyId, kept.topRowFirstPropertyId);
        kept.tilesCameraComposed = true;
        kept.alphaBlit ??= new Material(Shaders2D.Get("alphablit")) { Name = "alphablit" };
        if (useKilnCameraRenderingForBrevelObjects && !useKilnCameraRenderingForBrevelObjectsAndOurProxySystem)
        {
            kept.tilesOver ??= new Material(Shaders2D.Get("alphablit")) { Name = "tiles over" };
            npcsAfterPlayerCommandBuffer!.Blit(RenderTargetIds.Of(target), RenderTargetIds.CameraTarget, kept.tilesOver, 0);
            NoteTilesOver(npcsAfterPlayerCommandBuffer);
            return;
        }
        kept.tilesMerge ??= new Material(Shaders2D.Get("tilesmerge")) { Name = "tilesmerge" };
        kept.tilesMerge.SetTexture(kept.tilesPropertyId, target);
        var screen = Matrix4.Scale(new Vector3(kept.fakeWidth, kept.fakeHeight, 1f));
        tilesCommandBuffer!.DrawMesh(kept.simpleQuadMeshForInstancing!.mesh, screen, kept.tilesMerge, 0, 0);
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
        var kept = State;
        int width = Screen.Width, height = Screen.Height;
        if (width <= 0 || height <= 0)
            return;
        var lightMap = Target(ref kept.renderTextureLightMap, "renderTextureLightMap", width, height, 0);
        var afterNpcs = Target(ref kept.renderTextureAfterNpcs, "renderTextureAfterNpcs", width, height, 16);
        var afterLightMap = Target(ref kept.renderTextureAfterLightMap, "renderTextureAfterLightMap", width, height, 16);
        kept.alphaBlit ??= new Material(Shaders2D.Get("alphablit")) { Name = "alphablit" };
        kept.lightMapMultiply ??= new Material(Shaders2D.Get("lightmap")) { Name = "lightmap" };
        if (!useLightMappingOnTopOfNpcs)
            tilesCommandBuffer!.Blit(RenderTargetIds.Of(lightMap), RenderTargetIds.CameraTarget, kept.lightMapMultiply, 0);
        npcsAfterPlayerCommandBuffer!.Blit(RenderTargetIds.Of(afterNpcs), RenderTargetIds.CameraTarget, kept.alphaBlit, 0);
        if (useLightMappingOnTopOfNpcs)
            npcsAfterPlayerCommandBuffer.Blit(RenderTargetIds.Of(lightMap), RenderTargetIds.CameraTarget, kept.lightMapMultiply, 0);
        npcsAfterPlayerCommandBuffer.Blit(RenderTargetIds.Of(afterLightMap), RenderTargetIds.CameraTarget, kept.alphaBlit, 0);
        kept.lightMapComposed = true;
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
        var kept = State;
        foreach (var target in (ReadOnlySpan<RenderTexture?>)[kept.renderTextureLightMap, kept.renderTextureAfterNpcs, kept.renderTextureAfterLightMap])
            if (target is { IsAlive: true })
                EngineObject.DestroyNow(target);
        kept.renderTextureLightMap = kept.renderTextureAfterNpcs = kept.renderTextureAfterLightMap = null;
    }

    /// <summary>The tiles target at the logical size, remade only when that changed; none without a logical size or a tiles camera.</summary>
    static RenderTexture? TilesTarget(TileRenderer tiles)
    {
        if (State.fakeWidth <= 0 || State.fakeHeight <= 0 || tiles.tilesCamera is not { IsAlive: true })
            return null;
        var target = Target(ref State.renderTexturetiles, "renderTexturetiles", State.fakeWidth, State.fakeHeight, 16);
        if (target.FilterMode != TextureFilter.Point)
            target.FilterMode = TextureFilter.Point;
        return target;
    }

    /// <summary>
    /// The tile cameras' passes, inside <paramref name="inside"/> at <paramref name="at"/> of it when given, in the
    /// order they draw, just before this frame's buffers lay their targets over the frame. The layers are placed
    /// on the tiles target's pixels: they are shown to the tiles camera alone, while it draws into that target.
    /// </summary>
    internal static void PlanTilesCameras(FramePass? inside, int at)
    {
        var kept = State;
        if (TileRenderer.Instance is not { } tiles)
            return;
        if (kept.tilesCameraComposed && kept.tilesInPlace)
            PlanInto(tiles.tilesCamera, null, inside, at, drawLayersInPlace);
        else if (kept.tilesCameraComposed)
            PlanInto(tiles.tilesCamera, kept.renderTexturetiles, inside, at, drawLayers);
        if (kept.lightMapComposed)
        {
            PlanInto(tiles.tilesCameraLightMap, kept.renderTextureLightMap, inside, at, null);
            PlanInto(tiles.TilesCameraAfterNpcs, kept.renderTextureAfterNpcs, inside, at, null);
            PlanInto(tiles.TilesCameraAfterLightMap, kept.renderTextureAfterLightMap, inside, at, null);
        }
    }

    static readonly PassWork drawLayers = static pass =>
    {
        var tiles = TileRenderer.Instance;
        tiles?.ShowLayers(true);
        try
        {
            ((Camera)pass.OwnerObject!).DrawPass(pass);
        }
        finally
        {
            tiles?.ShowLayers(false);
        }
    };

    /// <summary>
    /// The layers drawn straight into the window: the camera's target is the window while it draws, and its own target
    /// again afterwards, as the rest of the frame and the native side know it.
    /// </summary>
    static readonly PassWork drawLayersInPlace = static pass =>
    {
        try
        {
            drawLayers(pass);
        }
        finally
        {
            ((Camera)pass.OwnerObject!).TargetTexture = State.renderTexturetiles;
        }
    };

    /// <summary>The tile targets the 2D frame lays over the camera this frame.</summary>
    internal static void PlanReads(FramePass frame)
    {
        var kept = State;
        if (kept.tilesCameraComposed && !kept.tilesInPlace)
            frame.Reads(kept.renderTexturetiles);
        if (kept.lightMapComposed)
            frame.Reads(kept.renderTextureLightMap).Reads(kept.renderTextureAfterNpcs).Reads(kept.renderTextureAfterLightMap);
        if (RepeatsBackBufferThisFrame)
            frame.Reads(kept.backBufferCam1);
    }

    /// <summary>
    /// Whether this frame's 2D passes would change nothing: the upload and the six buffers record nothing but
    /// matrices, so nothing lays a tile target over the frame, the frame takes no kept copy nor repeats one, and no
    /// tile camera runs buffers of its own at its events, which could draw elsewhere.
    /// </summary>
    internal static bool FrameDrawsNothing()
    {
        if (KeepsFrameThisFrame || RepeatsBackBufferThisFrame || !sendTexturesAndMeshesCommandBuffer!.DrawsNothing())
            return false;
        for (var slot = 0; slot < 6; slot++)
            if (!Drawing(slot)!.DrawsNothing())
                return false;
        if (TileRenderer.Instance is { } tiles)
            foreach (var camera in (ReadOnlySpan<Camera?>)[tiles.tilesCamera, tiles.tilesCameraLightMap, tiles.TilesCameraAfterNpcs, tiles.TilesCameraAfterLightMap])
                if (camera is { IsAlive: true, CommandBufferCount: > 0 })
                    return false;
        return true;
    }

    /// <summary>Plans <paramref name="camera"/> into <paramref name="target"/>, or into the window, when null, for the tiles drawn in place.</summary>
    static void PlanInto(Camera? camera, RenderTexture? target, FramePass? inside, int at, PassWork? work)
    {
        if (camera is not { IsAlive: true } || (target is not { IsAlive: true } && work != drawLayersInPlace))
            return;
        camera.TargetTexture = target;
        camera.PlanPass(inside, at, work);
    }

    static void ForgetTilesCameras()
    {
        State.tilesCameraComposed = State.lightMapComposed = false;
    }
}
