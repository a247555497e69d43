using System;
using KilnEngine;

namespace Orvik.Rendering;

/// <summary>
/// The seven command buffers of a 2D frame, which run in this order: upload, base, tiles, actors before the
/// player, the player, actors after the player (and the light map over them), interface. And the 2D switches.
/// </summary>
sealed class Orvik2D
{
    /// <summary>What Orvik2D keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal sealed partial class Kept
    {
        public CommandBuffer? sendTexturesAndMeshesCommandBuffer;
        public CommandBuffer? baseCommandBuffer;
        public CommandBuffer? tilesCommandBuffer;
        public CommandBuffer? npcsBeforePlayerCommandBuffer;
        public CommandBuffer? playerCommandBuffer;
        public CommandBuffer? npcsAfterPlayerCommandBuffer;
        public CommandBuffer? guiCommandBuffer;
        /// <summary>Where draws go; the base buffer at every frame start.</summary>
        public CommandBuffer? currentCommandBuffer;
        public bool useKilnTileSystem;
        public bool useZoomFactorCulling;
        public bool useZoomFactorCullingDebug;
        public bool useLightMappingOnTopOfNpcs;
        public bool forceDoNotRenderBrevel;
        public bool lightMapping, objectRendering, objectRenderingWithProxies, reference, experimental, projection2D = true;
        public int dpi = 81;
    }

    static Kept State => AreaState<HostRender2DState>.Current.Orvik2D;
    public static CommandBuffer? sendTexturesAndMeshesCommandBuffer { get => State.sendTexturesAndMeshesCommandBuffer; set => State.sendTexturesAndMeshesCommandBuffer = value; }
    public static CommandBuffer? baseCommandBuffer { get => State.baseCommandBuffer; set => State.baseCommandBuffer = value; }
    public static CommandBuffer? tilesCommandBuffer { get => State.tilesCommandBuffer; set => State.tilesCommandBuffer = value; }
    public static CommandBuffer? npcsBeforePlayerCommandBuffer { get => State.npcsBeforePlayerCommandBuffer; set => State.npcsBeforePlayerCommandBuffer = value; }
    public static CommandBuffer? playerCommandBuffer { get => State.playerCommandBuffer; set => State.playerCommandBuffer = value; }
    public static CommandBuffer? npcsAfterPlayerCommandBuffer { get => State.npcsAfterPlayerCommandBuffer; set => State.npcsAfterPlayerCommandBuffer = value; }
    public static CommandBuffer? guiCommandBuffer { get => State.guiCommandBuffer; set => State.guiCommandBuffer = value; }
    public static CommandBuffer? currentCommandBuffer { get => State.currentCommandBuffer; set => State.currentCommandBuffer = value; }
    public static bool useKilnTileSystem { get => State.useKilnTileSystem; set => State.useKilnTileSystem = value; }
    public static bool useZoomFactorCulling { get => State.useZoomFactorCulling; set => State.useZoomFactorCulling = value; }
    public static bool useZoomFactorCullingDebug { get => State.useZoomFactorCullingDebug; set => State.useZoomFactorCullingDebug = value; }
    public static bool useLightMappingOnTopOfNpcs { get => State.useLightMappingOnTopOfNpcs; set => State.useLightMappingOnTopOfNpcs = value; }
    public static bool forceDoNotRenderBrevel { get => State.forceDoNotRenderBrevel; set => State.forceDoNotRenderBrevel = value; }


    public static bool useLightMapping
    {
        get => State.lightMapping;
        set
        {
            if (Tiles().lightingTransform is { IsAlive: true } lighting)
                lighting.SceneObject!.SetActive(value);
            State.lightMapping = value;
        }
    }

    public static bool useKilnCameraRenderingForBrevelObjects
    {
        get => State.objectRendering;
        set
        {
            (OrvikObjectRenderer.Instance ?? throw new InvalidOperationException("The object rendering cannot switch: the actor renderer is not in the scene.")).SetEnabled(value);
            State.objectRendering = value;
            OrvikC2DRenderer.SetCamerasSize();
        }
    }

    public static bool useKilnCameraRenderingForBrevelObjectsAndOurProxySystem { get => State.objectRenderingWithProxies; set => State.objectRenderingWithProxies = value; }

    public static int referenceDPI
    {
        get => State.dpi;
        set
        {
            // A logical pixel is 1/referenceDPI inch: 0 or less would make the logical 2D size 0 or negative.
            if (value <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A reference DPI must be 1 or more.");
            State.dpi = value;
            Display().referenceDPI = value;
        }
    }

    public static bool useReferenceDPI
    {
        get => State.reference;
        set
        {
            State.reference = value;
            Display().useReferenceDPI = value;
        }
    }

    public static bool experimental3DMode
    {
        get => State.experimental;
        set
        {
            State.experimental = value;
            // The tiles camera is the tile renderer's: without it nothing would turn perspective.
            Tiles();
            Experimental3DMode.Switch(value);
        }
    }

    /// <summary>The tiles camera sees scene layers 16 and 18 from a near plane of −500, or layer 18 alone from 0.</summary>
    public static bool use2DProjection
    {
        get => State.projection2D;
        set
        {
            if (Tiles().tilesCamera is { IsAlive: true } camera)
            {
                camera.CullingMask = value ? 0x50000 : 0x40000;
                camera.NearClipPlane = value ? -500f : 0f;
            }
            State.projection2D = value;
        }
    }

    // The switches with effects act on the one tile renderer and display component: a switch thrown
    // without them fails rather than claiming an effect that did not happen.
    static TileRenderer Tiles() =>
        TileRenderer.Instance ?? throw new InvalidOperationException("The 2D switch cannot act: the tile renderer is not in the scene.");

    static KilnRender Display() =>
        KilnRender.Instance ?? throw new InvalidOperationException("The 2D switch cannot act: the display component is not in the scene.");

    /// <summary>The number of the drawing slot that holds exactly this buffer; any other buffer gives 0.</summary>
    public static int GetCommandBufferEnum(CommandBuffer? buffer)
    {
        var kept = State;
        if (buffer is null)
            return 0;
        if (buffer == kept.baseCommandBuffer)
            return 0;
        if (buffer == kept.tilesCommandBuffer)
            return 1;
        if (buffer == kept.npcsBeforePlayerCommandBuffer)
            return 2;
        if (buffer == kept.playerCommandBuffer)
            return 3;
        if (buffer == kept.npcsAfterPlayerCommandBuffer)
            return 4;
        return buffer == kept.guiCommandBuffer ? 5 : 0;
    }

    public static void UseOurOwnBackBuffer(bool use) => OrvikC2DRenderer.UseOurOwnBackBuffer(use);
}
