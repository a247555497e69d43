using KilnEngine;

namespace Orvik.Rendering;

/// <summary>
/// The switches that choose how textures and meshes reach the device and how draws are grouped. The live paths
/// with the defaults and every profile: textures written by the native side inside a render event, meshes filled
/// synchronously into pinned arrays, draws recorded one by one.
/// </summary>
static class Orvik2DOptimisedRenderingOption
{
    public static bool NOPTIMISATIONS = true;
    public static bool multiThreaded;
    public static bool sendAllTexturesAndMeshesInRenderPass;
    public static bool androidTextureUpdateDirectOpenGLES = true;
    public static bool sendMeshesInRenderPass;
    public static bool createCommandBufferInKilnThreadWhileUploadingMeshes;
    public static bool useInstancingForQuads;
    public static bool useOurCommandBuffer;
    public static bool SimpleQuadRectCross;
    public static bool useAtlasesToOptimiseInstancingForQuads;
    public static bool sendAllTexturesUpdateInOneCommandBuffer;
    public static bool sendTexturesByOldKilnSystemInsteadOfNative;
    public static bool sendMeshesByOldKilnSystemInsteadOfNative = true;
    public static bool sendAllMeshesInOneCommandBuffer = true;
    public static bool createAtlasTexturesAsync;
    public static bool sendAtlasOnlyWhenQuadSystemNeedItInsteadOfSendingAll;
    public static bool useBSPForQuadInstancingBatches;
    public static bool useNativeBSP;
    public static bool BSPMultiThreaded;
    public static bool DEBUG_SHOWFRAMETIMEINLOG;
    public static bool DEBUG_BSP;

    /// <summary>A flag the native side keeps for itself: it draws its quads through the simple-quad call.</summary>
    public static bool nativeMustUseQuadSystem { get; set; } = true;

    /// <summary>Applies the profile of the graphics interface the engine runs on.</summary>
    public static void Init() => Apply(GraphicsInterface.OpenGLCore);

    public static void Apply(GraphicsInterface graphics)
    {
        Log.Write("graphicsDeviceType=" + graphics);
        switch (graphics)
        {
            case GraphicsInterface.OpenGLES3:
            case GraphicsInterface.Direct3D11:
            case GraphicsInterface.Metal:
                Optimised();
                if (graphics == GraphicsInterface.Metal)
                    sendMeshesByOldKilnSystemInsteadOfNative = true;
                break;
            case GraphicsInterface.OpenGLES2:
                NOPTIMISATIONS = true;
                useInstancingForQuads = false;
                SimpleQuadRectCross = false;
                break;
            case GraphicsInterface.OpenGLCore:
                Optimised();
                // Textures become RGBA; the direct upload, tested first, still has the native side write them
                // itself inside the render event.
                sendTexturesByOldKilnSystemInsteadOfNative = true;
                sendMeshesByOldKilnSystemInsteadOfNative = true;
                break;
            default:
                Log.Write("Orvik2DOptimisedRenderingOption:no profile");
                return;
        }
        Log.Write("Orvik2DOptimisedRenderingOption:" + graphics);
    }

    static void Optimised()
    {
        NOPTIMISATIONS = false;
        useInstancingForQuads = true;
        SimpleQuadRectCross = true;
    }

    /// <summary>Puts every switch back to its default (for a fresh start of the host in one process).</summary>
    public static void Reset()
    {
        NOPTIMISATIONS = true;
        multiThreaded = sendAllTexturesAndMeshesInRenderPass = sendMeshesInRenderPass = false;
        androidTextureUpdateDirectOpenGLES = true;
        createCommandBufferInKilnThreadWhileUploadingMeshes = useInstancingForQuads = useOurCommandBuffer = false;
        SimpleQuadRectCross = useAtlasesToOptimiseInstancingForQuads = sendAllTexturesUpdateInOneCommandBuffer = false;
        sendTexturesByOldKilnSystemInsteadOfNative = false;
        sendMeshesByOldKilnSystemInsteadOfNative = sendAllMeshesInOneCommandBuffer = true;
        createAtlasTexturesAsync = sendAtlasOnlyWhenQuadSystemNeedItInsteadOfSendingAll = false;
        useBSPForQuadInstancingBatches = useNativeBSP = BSPMultiThreaded = DEBUG_SHOWFRAMETIMEINLOG = DEBUG_BSP = false;
        nativeMustUseQuadSystem = true;
    }
}
