/*
 * Forwards render target, counter, pass and fence calls to a CommandBuffer, one method name for
 * each engine overload used. The many target setters all end in SetRenderTarget and differ in what
 * they pass: one target, a colour and depth pair, an array of colours or a ready binding, with or
 * without level, face and slice. Load and store actions are accepted but not passed on. No state
 * is held between calls, so what a call acts on depends on what the buffer was given before it.
 */
using KilnEngine;

namespace NativeScript;

// Render targets, passes and fences.
static partial class CommandBufferEntries
{
    [Entry(1412, "G7645")] public static void SetRenderTarget(CommandBuffer self, RenderTargetId target) => self.SetRenderTarget(target);
    /// <summary>
    /// Makes the same engine call as SetRenderTarget: whatever load and store hold, only target is
    /// used.
    /// </summary>
    [Entry(1413, "G7646")] public static void SetRenderTargetWithActions(CommandBuffer self, RenderTargetId target, [Unused] RenderBufferLoadAction load, [Unused] RenderBufferStoreAction store) => self.SetRenderTarget(target);
    /// <summary>
    /// The four actions are dropped here too, so clearing or keeping colour and depth cannot be
    /// steered through this method.
    /// </summary>
    [Entry(1414, "G7647")] public static void SetRenderTargetWithPartActions(CommandBuffer self, RenderTargetId target, [Unused] RenderBufferLoadAction colorLoad, [Unused] RenderBufferStoreAction colorStore, [Unused] RenderBufferLoadAction depthLoad, [Unused] RenderBufferStoreAction depthStore) => self.SetRenderTarget(target);
    /// <summary>
    /// The int in second place selects the mip level overload; a RenderTargetId there would select
    /// the colour and depth one, as in SetColorDepthTarget.
    /// </summary>
    [Entry(1415, "G7648")] public static void SetRenderTargetLevel(CommandBuffer self, RenderTargetId target, int mipLevel) => self.SetRenderTarget(target, mipLevel);
    [Entry(1416, "G7649")] public static void SetRenderTargetFace(CommandBuffer self, RenderTargetId target, int mipLevel, CubeMapFace face) => self.SetRenderTarget(target, mipLevel, face);
    /// <summary>
    /// Level, face and slice are passed on without a range check, so a value outside the target is
    /// for the engine to deal with.
    /// </summary>
    [Entry(1417, "G7650")] public static void SetRenderTargetSlice(CommandBuffer self, RenderTargetId target, int mipLevel, CubeMapFace face, int depthSlice) => self.SetRenderTarget(target, mipLevel, face, depthSlice);
    [Entry(1418, "G7651")] public static void SetColorDepthTarget(CommandBuffer self, RenderTargetId color, RenderTargetId depth) => self.SetRenderTarget(color, depth);
    [Entry(1419, "G7652")] public static void SetColorDepthTargetLevel(CommandBuffer self, RenderTargetId color, RenderTargetId depth, int mipLevel) => self.SetRenderTarget(color, depth, mipLevel);
    [Entry(1420, "G7653")] public static void SetColorDepthTargetFace(CommandBuffer self, RenderTargetId color, RenderTargetId depth, int mipLevel, CubeMapFace face) => self.SetRenderTarget(color, depth, mipLevel, face);
    [Entry(1421, "G7654")] public static void SetColorDepthTargetSlice(CommandBuffer self, RenderTargetId color, RenderTargetId depth, int mipLevel, CubeMapFace face, int depthSlice) => self.SetRenderTarget(color, depth, mipLevel, face, depthSlice);
    /// <summary>
    /// The actions stand between the two targets, so depth is the fifth argument after self's place
    /// is counted as the first; only color and depth go on, as in SetColorDepthTarget.
    /// </summary>
    [Entry(1422, "G7655")] public static void SetColorDepthTargetWithActions(CommandBuffer self, RenderTargetId color, [Unused] RenderBufferLoadAction colorLoad, [Unused] RenderBufferStoreAction colorStore, RenderTargetId depth, [Unused] RenderBufferLoadAction depthLoad, [Unused] RenderBufferStoreAction depthStore) => self.SetRenderTarget(color, depth);
    /// <summary>
    /// The array itself is handed over, with no copy and no test for null or zero length made here.
    /// </summary>
    [Entry(1423, "G7656")] public static void SetColorTargets(CommandBuffer self, RenderTargetId[] colors, RenderTargetId depth) => self.SetRenderTarget(colors, depth);
    [Entry(1424, "G7657")] public static void SetColorTargetsSlice(CommandBuffer self, RenderTargetId[] colors, RenderTargetId depth, int mipLevel, CubeMapFace face, int depthSlice) => self.SetRenderTarget(colors, depth, mipLevel, face, depthSlice);
    [Entry(1425, "G7658")] public static void SetBindingSlice(CommandBuffer self, RenderTargetBinding binding, int mipLevel, CubeMapFace face, int depthSlice) => self.SetRenderTarget(binding, mipLevel, face, depthSlice);
    [Entry(1426, "G7659")] public static void SetBinding(CommandBuffer self, RenderTargetBinding binding) => self.SetRenderTarget(binding);
    /// <summary>
    /// The type of buffer picks the overload; SetGraphicsBufferCounter reaches the same engine name
    /// with a GraphicsBuffer.
    /// </summary>
    [Entry(1427, "G7660")] public static void SetComputeBufferCounter(CommandBuffer self, ComputeBuffer buffer, uint counterValue) => self.SetBufferCounterValue(buffer, counterValue);
    [Entry(1428, "G7661")] public static void SetGraphicsBufferCounter(CommandBuffer self, GraphicsBuffer buffer, uint counterValue) => self.SetBufferCounterValue(buffer, counterValue);
    [Entry(1429, "G7662")] public static void NextSubPass(CommandBuffer self) => self.NextSubPass();
    [Entry(1430, "G7663")] public static void EndRenderPass(CommandBuffer self) => self.EndRenderPass();
    /// <summary>
    /// The camera may be null by its type, so it goes through Arg.Given first, along with the
    /// parameter's name, and the engine gets what that returns.
    /// </summary>
    [Entry(1431, "G7664")] public static void SetupCameraProperties(CommandBuffer self, Camera? camera) => self.SetupCameraProperties(Arg.Given(camera, nameof(camera)));
    [Entry(1432, "G7665")] public static void InvokeOnRenderObjectCallbacks(CommandBuffer self) => self.InvokeOnRenderObjectCallbacks();
    /// <summary>
    /// Release and Dispose both come down to Clear on the buffer, so a change to one should be
    /// weighed for the other.
    /// </summary>
    [Entry(1433, "G7666")] public static void Release(CommandBuffer self) => self.Clear();
    [Entry(1434, "G7667")] public static void Dispose(CommandBuffer self) => self.Clear();
    [Entry(1435, "G7668")] public static GraphicsFence CreateAsyncGraphicsFence(CommandBuffer self) => self.CreateGraphicsFence();
    [Entry(1436, "G7669")] public static GraphicsFence CreateAsyncGraphicsFenceAt(CommandBuffer self, SynchronisationStage stage) => self.CreateAsyncGraphicsFence(stage);
    /// <summary>
    /// Kind and stages both come from the caller here, whereas CreateAsyncGraphicsFenceAt takes a
    /// single stage and no kind.
    /// </summary>
    [Entry(1437, "G7670")] public static GraphicsFence CreateGraphicsFence(CommandBuffer self, GraphicsFenceKind kind, SynchronisationStageFlags stages) => self.CreateGraphicsFence(kind, stages);
    [Entry(1438, "G7671")] public static void WaitOnAsyncGraphicsFence(CommandBuffer self, GraphicsFence fence) => self.WaitOnAsyncGraphicsFence(fence);
    /// <summary>
    /// SynchronisationStage here and SynchronisationStageFlags in the next method are separate
    /// types, and that alone tells the two engine overloads apart.
    /// </summary>
    [Entry(1439, "G7672")] public static void WaitOnAsyncGraphicsFenceAt(CommandBuffer self, GraphicsFence fence, SynchronisationStage stage) => self.WaitOnAsyncGraphicsFence(fence, stage);
    [Entry(1440, "G7673")] public static void WaitOnAsyncGraphicsFenceStages(CommandBuffer self, GraphicsFence fence, SynchronisationStageFlags stages) => self.WaitOnAsyncGraphicsFence(fence, stages);
}
