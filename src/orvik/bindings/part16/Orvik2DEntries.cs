using KilnEngine;
using Orvik.Rendering;

namespace NativeScript;

/// <summary>The seven buffers of a 2D frame and the 2D switches.</summary>
[Entries(Part = 16)]
static class Orvik2DEntries
{
    [Entry(523, "G14878", NewHandle = true)] public static Orvik2D New() => new();
    [Entry(524, "G14879")] public static bool GetUseLightMapping() => Orvik2D.useLightMapping;
    [Entry(525, "G14880")] public static void SetUseLightMapping(bool value) => Orvik2D.useLightMapping = value;
    [Entry(526, "G14882")] public static bool GetUseObjectRendering() => Orvik2D.useKilnCameraRenderingForBrevelObjects;
    [Entry(527, "G14883")] public static void SetUseObjectRendering(bool value) => Orvik2D.useKilnCameraRenderingForBrevelObjects = value;
    [Entry(528, "G14885")] public static bool GetUseObjectRenderingWithProxies() => Orvik2D.useKilnCameraRenderingForBrevelObjectsAndOurProxySystem;
    [Entry(529, "G14886")] public static void SetUseObjectRenderingWithProxies(bool value) => Orvik2D.useKilnCameraRenderingForBrevelObjectsAndOurProxySystem = value;
    [Entry(530, "G14888")] public static int GetReferenceDPI() => Orvik2D.referenceDPI;
    [Entry(531, "G14889")] public static void SetReferenceDPI(int value) => Orvik2D.referenceDPI = value;
    [Entry(532, "G14891")] public static bool GetUseReferenceDPI() => Orvik2D.useReferenceDPI;
    [Entry(533, "G14892")] public static void SetUseReferenceDPI(bool value) => Orvik2D.useReferenceDPI = value;
    [Entry(534, "G14894")] public static bool GetExperimental3DMode() => Orvik2D.experimental3DMode;
    [Entry(535, "G14895")] public static void SetExperimental3DMode(bool value) => Orvik2D.experimental3DMode = value;
    [Entry(536, "G14897")] public static CommandBuffer? GetUploadBuffer() => Orvik2D.sendTexturesAndMeshesCommandBuffer;
    [Entry(537, "G14898")] public static void SetUploadBuffer(CommandBuffer? buffer) => Orvik2D.sendTexturesAndMeshesCommandBuffer = buffer;
    [Entry(538, "G14900")] public static CommandBuffer? GetBaseBuffer() => Orvik2D.baseCommandBuffer;
    [Entry(539, "G14901")] public static void SetBaseBuffer(CommandBuffer? buffer) => Orvik2D.baseCommandBuffer = buffer;
    [Entry(540, "G14903")] public static CommandBuffer? GetTilesBuffer() => Orvik2D.tilesCommandBuffer;
    [Entry(541, "G14904")] public static void SetTilesBuffer(CommandBuffer? buffer) => Orvik2D.tilesCommandBuffer = buffer;
    [Entry(542, "G14906")] public static CommandBuffer? GetNpcsBeforePlayerBuffer() => Orvik2D.npcsBeforePlayerCommandBuffer;
    [Entry(543, "G14907")] public static void SetNpcsBeforePlayerBuffer(CommandBuffer? buffer) => Orvik2D.npcsBeforePlayerCommandBuffer = buffer;
    [Entry(544, "G14909")] public static CommandBuffer? GetPlayerBuffer() => Orvik2D.playerCommandBuffer;
    [Entry(545, "G14910")] public static void SetPlayerBuffer(CommandBuffer? buffer) => Orvik2D.playerCommandBuffer = buffer;
    [Entry(546, "G14912")] public static CommandBuffer? GetNpcsAfterPlayerBuffer() => Orvik2D.npcsAfterPlayerCommandBuffer;
    [Entry(547, "G14913")] public static void SetNpcsAfterPlayerBuffer(CommandBuffer? buffer) => Orvik2D.npcsAfterPlayerCommandBuffer = buffer;
    [Entry(548, "G14915")] public static CommandBuffer? GetGuiBuffer() => Orvik2D.guiCommandBuffer;
    [Entry(549, "G14916")] public static void SetGuiBuffer(CommandBuffer? buffer) => Orvik2D.guiCommandBuffer = buffer;
    [Entry(550, "G14918")] public static CommandBuffer? GetCurrentBuffer() => Orvik2D.currentCommandBuffer;
    [Entry(551, "G14919")] public static void SetCurrentBuffer(CommandBuffer? buffer) => Orvik2D.currentCommandBuffer = buffer;
    [Entry(552, "G14921")] public static bool GetUseTileSystem() => Orvik2D.useKilnTileSystem;
    [Entry(553, "G14922")] public static void SetUseTileSystem(bool value) => Orvik2D.useKilnTileSystem = value;
    [Entry(554, "G14924")] public static bool GetUseZoomFactorCulling() => Orvik2D.useZoomFactorCulling;
    [Entry(555, "G14925")] public static void SetUseZoomFactorCulling(bool value) => Orvik2D.useZoomFactorCulling = value;
    [Entry(556, "G14927")] public static bool GetUseZoomFactorCullingDebug() => Orvik2D.useZoomFactorCullingDebug;
    [Entry(557, "G14928")] public static void SetUseZoomFactorCullingDebug(bool value) => Orvik2D.useZoomFactorCullingDebug = value;
    [Entry(558, "G14930")] public static bool GetUseLightMappingOnTopOfNpcs() => Orvik2D.useLightMappingOnTopOfNpcs;
    [Entry(559, "G14931")] public static void SetUseLightMappingOnTopOfNpcs(bool value) => Orvik2D.useLightMappingOnTopOfNpcs = value;
    [Entry(560, "G14933")] public static bool GetUse2DProjection() => Orvik2D.use2DProjection;
    [Entry(561, "G14934")] public static void SetUse2DProjection(bool value) => Orvik2D.use2DProjection = value;
    [Entry(562, "G14936")] public static bool GetForceDoNotRender() => Orvik2D.forceDoNotRenderBrevel;
    [Entry(563, "G14937")] public static void SetForceDoNotRender(bool value) => Orvik2D.forceDoNotRenderBrevel = value;
    [Entry(564, "G14939")] public static void UseOurOwnBackBuffer(bool use) => Orvik2D.UseOurOwnBackBuffer(use);
}
