using System;
using KilnEngine;

namespace Orvik.Rendering;

/// <summary>
/// The seven command buffers of a 2D frame, which run in this order: upload, base, tiles, actors before the
/// player, the player, actors after the player (and the light map over them), interface. And the 2D switches.
/// </summary>
sealed class Orvik2D
{
    public static CommandBuffer? sendTexturesAndMeshesCommandBuffer;
    public static CommandBuffer? baseCommandBuffer;
    public static CommandBuffer? tilesCommandBuffer;
    public static CommandBuffer? npcsBeforePlayerCommandBuffer;
    public static CommandBuffer? playerCommandBuffer;
    public static CommandBuffer? npcsAfterPlayerCommandBuffer;
    public static CommandBuffer? guiCommandBuffer;
    /// <summary>Where draws go; the base buffer at every frame start.</summary>
    public static CommandBuffer? currentCommandBuffer;

    public static bool useKilnTileSystem;
    public static bool useZoomFactorCulling;
    public static bool useZoomFactorCullingDebug;
    public static bool useLightMappingOnTopOfNpcs;
    public static bool forceDoNotRenderBrevel;
    static bool lightMapping, objectRendering, objectRenderingWithProxies, reference, experimental, projection2D = true;
    static int dpi = 81;

    public static bool useLightMapping
    {
        get => lightMapping;
        set
        {
            if (Tiles().lightingTransform is { IsAlive: true } lighting)
                lighting.SceneObject!.SetActive(value);
            lightMapping = value;
        }
    }

    public static bool useKilnCameraRenderingForBrevelObjects
    {
        get => objectRendering;
        set
        {
            (OrvikObjectRenderer.Instance ?? throw new InvalidOperationException("The object rendering cannot switch: the actor renderer is not in the scene.")).SetEnabled(value);
            objectRendering = value;
            OrvikC2DRenderer.SetCamerasSize();
        }
    }

    public static bool useKilnCameraRenderingForBrevelObjectsAndOurProxySystem { get => objectRenderingWithProxies; set => objectRenderingWithProxies = value; }

    public static int referenceDPI
    {
        get => dpi;
        set
        {
            dpi = value;
            Display().referenceDPI = value;
        }
    }

    public static bool useReferenceDPI
    {
        get => reference;
        set
        {
            reference = value;
            Display().useReferenceDPI = value;
        }
    }

    public static bool experimental3DMode
    {
        get => experimental;
        set
        {
            experimental = value;
            // The tiles camera is the tile renderer's: without it nothing would turn perspective.
            Tiles();
            Experimental3DMode.Switch(value);
        }
    }

    /// <summary>The tiles camera sees scene layers 16 and 18 from a near plane of −500, or layer 18 alone from 0.</summary>
    public static bool use2DProjection
    {
        get => projection2D;
        set
        {
            if (Tiles().tilesCamera is { IsAlive: true } camera)
            {
                camera.CullingMask = value ? 0x50000 : 0x40000;
                camera.NearClipPlane = value ? -500f : 0f;
            }
            projection2D = value;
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
        if (buffer is null)
            return 0;
        if (buffer == baseCommandBuffer)
            return 0;
        if (buffer == tilesCommandBuffer)
            return 1;
        if (buffer == npcsBeforePlayerCommandBuffer)
            return 2;
        if (buffer == playerCommandBuffer)
            return 3;
        if (buffer == npcsAfterPlayerCommandBuffer)
            return 4;
        return buffer == guiCommandBuffer ? 5 : 0;
    }

    public static void UseOurOwnBackBuffer(bool use) => OrvikC2DRenderer.UseOurOwnBackBuffer(use);

    /// <summary>Puts every switch back to its default (for a fresh start of the host in one process).</summary>
    public static void Reset()
    {
        sendTexturesAndMeshesCommandBuffer = baseCommandBuffer = tilesCommandBuffer = npcsBeforePlayerCommandBuffer = null;
        playerCommandBuffer = npcsAfterPlayerCommandBuffer = guiCommandBuffer = currentCommandBuffer = null;
        useKilnTileSystem = useZoomFactorCulling = useZoomFactorCullingDebug = useLightMappingOnTopOfNpcs = forceDoNotRenderBrevel = false;
        lightMapping = objectRendering = objectRenderingWithProxies = reference = experimental = false;
        projection2D = true;
        dpi = 81;
    }
}
