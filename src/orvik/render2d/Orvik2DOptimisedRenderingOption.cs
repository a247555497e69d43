/*
 * Holds the on/off switches of the 2D renderer for the current engine run and presets some of them
 * for a graphics interface. The values live in a Kept instance inside the run's state, and the
 * static properties forward to it, so callers read and write the current run's values. Init goes
 * through Apply with the OpenGLCore profile; Apply picks a profile by interface, with Optimised as
 * the part that several profiles share. The drawing code reads the switches as it handles each
 * quad, so a change takes effect from the next quad on.
 */
using KilnEngine;

namespace Orvik.Rendering;

/// <summary>
/// The switches that choose how textures and meshes reach the device and how draws are grouped. The live paths
/// with the defaults and every profile: textures written by the native side inside a render event, meshes filled
/// synchronously into pinned arrays, draws recorded one by one.
/// </summary>
static class Orvik2DOptimisedRenderingOption
{
    /// <summary>What Orvik2DOptimisedRenderingOption keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal sealed partial class Kept
    {
        /// <summary>
        /// Starts true with both instancing switches off, the same combination that the OpenGLES2
        /// profile sets; Optimised flips all three together.
        /// </summary>
        public bool NOPTIMISATIONS = true;
        public bool multiThreaded;
        public bool sendAllTexturesAndMeshesInRenderPass;
        public bool androidTextureUpdateDirectOpenGLES = true;
        public bool sendMeshesInRenderPass;
        public bool createCommandBufferInKilnThreadWhileUploadingMeshes;
        public bool useInstancingForQuads;
        /// <summary>
        /// Chooses the route of a draw in DrawMeshWrapperNow. When true, quads and meshes go to
        /// MeshDrawBatchingAndInstancing with their bounds and full parameter matrix; when false,
        /// they go straight into the current command buffer or to the object renderer.
        /// </summary>
        public bool useOurCommandBuffer;
        public bool SimpleQuadRectCross;
        /// <summary>
        /// When true, a quad whose texture is packed has its texture rectangle converted to atlas
        /// coordinates and its texture swapped for the shared atlas before it is drawn.
        /// </summary>
        public bool useAtlasesToOptimiseInstancingForQuads;
        public bool sendAllTexturesUpdateInOneCommandBuffer;
        public bool sendTexturesByOldKilnSystemInsteadOfNative;
        public bool sendMeshesByOldKilnSystemInsteadOfNative = true;
        public bool sendAllMeshesInOneCommandBuffer = true;
        public bool createAtlasTexturesAsync;
        /// <summary>
        /// When true, a texture is sent to the atlas by the first quad that uses it. That happens
        /// before the zoom culling test, so even a quad that is then skipped sends its texture.
        /// </summary>
        public bool sendAtlasOnlyWhenQuadSystemNeedItInsteadOfSendingAll;
        public bool useBSPForQuadInstancingBatches;
        public bool useNativeBSP;
        public bool BSPMultiThreaded;
        public bool DEBUG_SHOWFRAMETIMEINLOG;
        public bool DEBUG_BSP;
        /// <summary>A flag the native side keeps for itself: it draws its quads through the simple-quad call.</summary>
        public bool nativeMustUseQuadSystem = true;
    }

    /// <summary>
    /// Looked up again at each access rather than cached in a static field, so that one run's
    /// switches do not leak into another's.
    /// </summary>
    static Kept State => AreaState<HostRender2DState>.Current.Orvik2DOptimisedRenderingOption;
    public static bool sendAllTexturesAndMeshesInRenderPass { get => State.sendAllTexturesAndMeshesInRenderPass; set => State.sendAllTexturesAndMeshesInRenderPass = value; }
    public static bool androidTextureUpdateDirectOpenGLES { get => State.androidTextureUpdateDirectOpenGLES; set => State.androidTextureUpdateDirectOpenGLES = value; }
    public static bool sendMeshesInRenderPass { get => State.sendMeshesInRenderPass; set => State.sendMeshesInRenderPass = value; }
    public static bool createCommandBufferInKilnThreadWhileUploadingMeshes { get => State.createCommandBufferInKilnThreadWhileUploadingMeshes; set => State.createCommandBufferInKilnThreadWhileUploadingMeshes = value; }
    public static bool useOurCommandBuffer { get => State.useOurCommandBuffer; set => State.useOurCommandBuffer = value; }
    public static bool SimpleQuadRectCross { get => State.SimpleQuadRectCross; set => State.SimpleQuadRectCross = value; }
    public static bool useAtlasesToOptimiseInstancingForQuads { get => State.useAtlasesToOptimiseInstancingForQuads; set => State.useAtlasesToOptimiseInstancingForQuads = value; }
    public static bool sendAllTexturesUpdateInOneCommandBuffer { get => State.sendAllTexturesUpdateInOneCommandBuffer; set => State.sendAllTexturesUpdateInOneCommandBuffer = value; }
    public static bool sendTexturesByOldKilnSystemInsteadOfNative { get => State.sendTexturesByOldKilnSystemInsteadOfNative; set => State.sendTexturesByOldKilnSystemInsteadOfNative = value; }
    public static bool sendMeshesByOldKilnSystemInsteadOfNative { get => State.sendMeshesByOldKilnSystemInsteadOfNative; set => State.sendMeshesByOldKilnSystemInsteadOfNative = value; }
    public static bool sendAllMeshesInOneCommandBuffer { get => State.sendAllMeshesInOneCommandBuffer; set => State.sendAllMeshesInOneCommandBuffer = value; }
    public static bool createAtlasTexturesAsync { get => State.createAtlasTexturesAsync; set => State.createAtlasTexturesAsync = value; }
    public static bool sendAtlasOnlyWhenQuadSystemNeedItInsteadOfSendingAll { get => State.sendAtlasOnlyWhenQuadSystemNeedItInsteadOfSendingAll; set => State.sendAtlasOnlyWhenQuadSystemNeedItInsteadOfSendingAll = value; }
    public static bool useBSPForQuadInstancingBatches { get => State.useBSPForQuadInstancingBatches; set => State.useBSPForQuadInstancingBatches = value; }
    public static bool BSPMultiThreaded { get => State.BSPMultiThreaded; set => State.BSPMultiThreaded = value; }
    public static bool DEBUG_SHOWFRAMETIMEINLOG { get => State.DEBUG_SHOWFRAMETIMEINLOG; set => State.DEBUG_SHOWFRAMETIMEINLOG = value; }
    public static bool DEBUG_BSP { get => State.DEBUG_BSP; set => State.DEBUG_BSP = value; }
    public static bool nativeMustUseQuadSystem { get => State.nativeMustUseQuadSystem; set => State.nativeMustUseQuadSystem = value; }


    /// <summary>Applies the profile of the graphics interface the engine runs on.</summary>
    public static void Init() => Apply(GraphicsInterface.OpenGLCore);

    /// <summary>
    /// A profile writes only the switches it names; the rest keep their current values. Applying
    /// Direct3D11 straight after OpenGLCore, for instance, leaves
    /// sendTexturesByOldKilnSystemInsteadOfNative true.
    /// </summary>
    public static void Apply(GraphicsInterface graphics)
    {
        // Kept is a class, so this is a reference to the live switches and writes through it are
        // seen at once.
        var kept = State;
        Log.Write("graphicsDeviceType=" + graphics);
        switch (graphics)
        {
            case GraphicsInterface.OpenGLES3:
            case GraphicsInterface.Direct3D11:
            case GraphicsInterface.Metal:
                Optimised();
                // Metal shares the other two interfaces' profile but also forces the mesh path,
                // which matters only if that switch was turned off earlier, since it starts true.
                if (graphics == GraphicsInterface.Metal)
                    kept.sendMeshesByOldKilnSystemInsteadOfNative = true;
                break;
            case GraphicsInterface.OpenGLES2:
                // Sets back the three switches that Optimised changes, so this profile also holds
                // when an optimised one was applied before it.
                kept.NOPTIMISATIONS = true;
                kept.useInstancingForQuads = false;
                kept.SimpleQuadRectCross = false;
                break;
            case GraphicsInterface.OpenGLCore:
                Optimised();
                // Textures become RGBA; the direct upload, tested first, still has the native side write them
                // itself inside the render event.
                kept.sendTexturesByOldKilnSystemInsteadOfNative = true;
                kept.sendMeshesByOldKilnSystemInsteadOfNative = true;
                break;
            default:
                // An interface without a profile leaves the switches untouched and returns before
                // the closing log line, which therefore names only profiles that were applied.
                Log.Write("Orvik2DOptimisedRenderingOption:no profile");
                return;
        }
        Log.Write("Orvik2DOptimisedRenderingOption:" + graphics);
    }

    static void Optimised()
    {
        State.NOPTIMISATIONS = false;
        State.useInstancingForQuads = true;
        State.SimpleQuadRectCross = true;
    }
}
