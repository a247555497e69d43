/*
 * Declares the host's side of the calls into the native library, together with the flag that
 * permits the calls the host starts on its own. Each import is a partial method without a body
 * here, marked for binding, so its signature is the contract with the library and a change to a
 * name, parameter order or width must be matched there. The flag lives in the bridge's state for
 * the current engine run, not in a static field. An entry that fails while such a call is running
 * has its failure raised to the caller when the call returns.
 */
namespace NativeScript;

/// <summary>
/// Every call the host makes into the native library besides <c>Init</c> and the relay invocations.
/// Each is bound by name on its first use. A text goes with its length in UTF-16 code units and a byte
/// array with its byte count; the calls decide nothing themselves.
/// </summary>
static partial class NativeTypedDelegates
{
    /// <summary>What the calls keep in one run of the engine.</summary>
    internal sealed class Kept
    {
        /// <summary>
        /// Starts false with each fresh HostBridgeState, so a new run of the engine permits nothing
        /// until the flag is set again. It is volatile so that a change made on one thread is seen
        /// by reads on others.
        /// </summary>
        public volatile bool canSendEventsToOrvik;
    }

    /// <summary>Allows the calls that the host starts on its own: set once the bridge is open, cleared at quit.</summary>
    public static bool canSendEventsToOrvik
    {
        // Looks up the current state at each read; a reference to Kept held across a restart would
        // go on answering for the earlier run.
        get => KilnEngine.AreaState<HostBridgeState>.Current.NativeTypedDelegates.canSendEventsToOrvik;
        // Writes to whichever state is current at that moment, so a value set before the area
        // renews its state does not carry over.
        set => KilnEngine.AreaState<HostBridgeState>.Current.NativeTypedDelegates.canSendEventsToOrvik = value;
    }

    [NativeImport] public static partial void MyKeyEventToNative2(int keyCode, int modifiers, byte[]? text, int scanCode, bool pressed, bool repeat);
    [NativeImport] public static partial void NewResolutionFromKiln(int width, int height);
    /// <summary>
    /// The length that goes with a text is not its byte count. NativeText encodes as UTF-8, where é
    /// takes two bytes, yet its length in UTF-16 code units is 1. Byte arrays, as in
    /// MyKeyEventToNative2, go with their true byte count.
    /// </summary>
    [NativeImport] public static partial void LogFromKiln(string? line, int level);
    [NativeImport] public static partial void Update3D();
    [NativeImport] public static partial void SetPlayerPosition(float x, float y, float z);
    [NativeImport] public static partial void SendPlayerCurModified(int property);
    [NativeImport] public static partial void base3DAssetsLoadedFromKiln();
    [NativeImport] public static partial void OnLevel3DLoaded(string? levelName);
    [NativeImport] public static partial void OnLevel3DEnter(string? levelName);
    [NativeImport] public static partial void MessageReceiveFromComponent(string? eventName, string? items);
    [NativeImport] public static partial void DestroyRealObjectFromHost(int handle);
    [NativeImport] public static partial void GetHostString2(string? text);
    [NativeImport] public static partial void DoQuit();
    [NativeImport] public static partial nint GetTextureUpdateCallback();
    [NativeImport] public static partial void ScreenShotCallBackFromKiln(nint pixels, int width, int height);
    [NativeImport] public static partial void UpdateMeshFromNative(nint mesh, nint vertices, nint uvs, nint colors, bool hasColors);
    [NativeImport] public static partial bool StartRenderEvent();
    [NativeImport] public static partial void OnTouchEvent(int pointerId, int phase, int x, int y);
    [NativeImport] public static partial void ManageMultiTouch(bool asMouseOnly);
    [NativeImport] public static partial nint GetRenderEventFunc();
    [NativeImport] public static partial nint SendTexturesWithOpenGLESAndroid();
    [NativeImport] public static partial nint SendTextureWithOpenGLESAndroid();
    [NativeImport] public static partial int OnRenderEventIsDone();
    [NativeImport] public static partial nint GetRenderEventFuncWithMeshPointer();
    [NativeImport] public static partial int AskFileExists(string? fileName, bool askForDownload);
    /// <summary>
    /// The block goes over as a bare address without a capacity, so the caller must provide memory
    /// large enough for the whole file before calling.
    /// </summary>
    [NativeImport] public static partial bool FillPointerWithFile(string? fileName, nint block);
    [NativeImport] public static partial bool FillPointerWithTexture(nint nativeTexture, nint block);
    [NativeImport] public static partial bool SetTexture2DNativePointer(uint textureId, nint nativeTexture);
    /// <summary>
    /// A raw pointer gets no length of its own, unlike a byte array, so dataSize must state how
    /// many bytes are readable at data.
    /// </summary>
    [NativeImport] public static partial void SendFileToHttpRequest(string? fileName, nint data, int dataSize);
    [NativeImport] public static partial void SendFileToNative(string? fileName);
    [NativeImport] public static partial void OrvikUpdate();
    [NativeImport] public static partial void OrvikFixedStep();
    [NativeImport] public static partial void SetFrameTick(int ticks);
    [NativeImport] public static partial void OnHostPause(bool paused);
    [NativeImport] public static partial void OnHostFocus(bool hasFocus);
    [NativeImport] public static partial void SetVirtualKeyboardText(byte[]? text);
    [NativeImport] public static partial void ImagePicked(string? path);
    [NativeImport] public static partial void OnStoreInitialized(bool success);
    [NativeImport] public static partial void OnGooglePlayPurchase(string? status, string? itemId, string? token, string? signature, string? developerPayload);
    [NativeImport] public static partial void onReceiveStoreKitProduct(string? productId, string? price, string? title, string? description);
    [NativeImport] public static partial void onRegisterPushNotifications(int code, byte[]? data);
    [NativeImport] public static partial void onRegisterPushNotificationsCloud(string? token);
    [NativeImport] public static partial void onPushNotificationCloud(string? message);
    [NativeImport] public static partial void onDeeplink(string? link);
    [NativeImport] public static partial void SendTileMeshUvsPointer(int layer, nint uvs);
    [NativeImport] public static partial void ResetUvsUpdated();
    [NativeImport] public static partial void OrvikInitializedReturn();
    [NativeImport] public static partial void ForceLoadTexture(string? name);
    [NativeImport] public static partial void ForceUnLoadTexture(string? name);
    /// <summary>
    /// The destination comes first, then the size, then the source. All six are plain integers, so
    /// the compiler does not notice a swapped pair.
    /// </summary>
    [NativeImport] public static partial void CopyTilesPixels(string? imageName, int toX, int toY, int width, int height, int fromX, int fromY);
    [NativeImport] public static partial void LoadTilesTexture(string? imageName);
    [NativeImport] public static partial void UnloadTilesTexture(string? imageName);
    [NativeImport] public static partial void SendTileAtlasToKiln();
    [NativeImport] public static partial void PrepareTilesAtlas();
    [NativeImport] public static partial int GetBitmapWidth(string? imageName);
    [NativeImport] public static partial int GetBitmapHeight(string? imageName);
    [NativeImport] public static partial int GetFileSize(string? fileName, bool askForDownload);
    [NativeImport] public static partial bool DoRenderBrevelControl();
    [NativeImport] public static partial void OnLowMemory(string? memoryLevel);
}
