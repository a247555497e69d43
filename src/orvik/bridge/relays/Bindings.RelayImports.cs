using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    // The native handlers of the 48 relay kinds, in kind order: handler handle first, then the event's values.
    [NativeImport] internal static partial void RelayUiActionVector2NativeInvoke(int handler, int value);
    [NativeImport] internal static partial void RelayUiActionEventDataNativeInvoke(int handler, int eventData);
    [NativeImport] internal static partial void RelayUiActionNativeInvoke(int handler);
    [NativeImport] internal static partial void RelayUiActionSpriteNativeInvoke(int handler, int renderer);
    [NativeImport] internal static partial void RelayUiActionSceneNativeInvoke(int handler, int scene);
    [NativeImport] internal static partial void RelayUiActionFloatNativeInvoke(int handler, float value);
    [NativeImport] internal static partial void RelayUiActionIntNativeInvoke(int handler, int value);
    [NativeImport] internal static partial void RelayUiActionULongNativeInvoke(int handler, ulong value);
    [NativeImport] internal static partial void RelayUiActionBoolNativeInvoke(int handler, bool value);
    [NativeImport] internal static partial void RelayUiActionStringNativeInvoke(int handler, int value);
    [NativeImport] internal static partial void RelayLowMemoryNativeInvoke(int handler);
    [NativeImport] internal static partial void RelayLogMessageNativeInvoke(int handler, int condition, int stackTrace, LogKind type);
    [NativeImport] internal static partial void RelayActionBoolNativeInvoke(int handler, bool value);
    [NativeImport] internal static partial void RelayActionStringNativeInvoke(int handler, int value);
    [NativeImport] internal static partial void RelayActionNativeInvoke(int handler);
    [NativeImport] internal static partial void RelayActionIntNativeInvoke(int handler, int value);
    [NativeImport] internal static partial void RelayActionCollisionNativeInvoke(int handler, int collision);
    [NativeImport] internal static partial void RelayActionCollision2DNativeInvoke(int handler, int collision);
    [NativeImport] internal static partial void RelayActionColliderNativeInvoke(int handler, int other);
    [NativeImport] internal static partial void RelayActionCollider2DNativeInvoke(int handler, int other);
    [NativeImport] internal static partial void RelayActionCharacterHitNativeInvoke(int handler, int hit);
    [NativeImport] internal static partial void RelayActionULongNativeInvoke(int handler, ulong value);
    [NativeImport] internal static partial void RelayActionAdImpressionNativeInvoke(int handler, int impression);
    [NativeImport] internal static partial void RelayActionAdInfoNativeInvoke(int handler, int info);
    [NativeImport] internal static partial void RelayActionAdErrorNativeInvoke(int handler, int error);
    [NativeImport] internal static partial void RelayActionGpuReadbackNativeInvoke(int handler, int request);
    [NativeImport] internal static partial void RelayActionFontNativeInvoke(int handler, int font);
    [NativeImport] internal static partial void RelaySocketOpenNativeInvoke(int handler);
    [NativeImport] internal static partial void RelaySocketMessageNativeInvoke(int handler, int data);
    [NativeImport] internal static partial void RelaySocketErrorNativeInvoke(int handler, int errorMessage);
    [NativeImport] internal static partial void RelaySocketCloseNativeInvoke(int handler, int closeCode);
    [NativeImport] internal static partial void RelayPeerConnectedNativeInvoke(int handler, int peer);
    [NativeImport] internal static partial void RelayPeerDisconnectedNativeInvoke(int handler, int peer, int disconnectInfo);
    [NativeImport] internal static partial void RelayNetworkReceiveNativeInvoke(int handler, int peer, int reader, UdpDeliveryMethod deliveryMethod);
    [NativeImport] internal static partial void RelayNetworkReceiveUnconnectedNativeInvoke(int handler, int remoteEndPoint, int reader, UdpUnconnectedMessageKind messageType);
    [NativeImport] internal static partial void RelayNetworkLatencyUpdateNativeInvoke(int handler, int peer, int latency);
    [NativeImport] internal static partial void RelayConnectionRequestNativeInvoke(int handler, int request);
    [NativeImport] internal static partial void RelayDeliveryEventNativeInvoke(int handler, int peer, int userData);
    [NativeImport] internal static partial void RelayNtpResponseNativeInvoke(int handler, int packet);
    [NativeImport] internal static partial void RelayPerformanceDataNativeInvoke(int handler, int tickData);
    [NativeImport] internal static partial void RelayNamedMessageNativeInvoke(int handler, ulong sender, int payload);
    [NativeImport] internal static partial void RelayUnnamedMessageNativeInvoke(int handler, ulong clientId, int stream);
    [NativeImport] internal static partial void RelayVideoEventNativeInvoke(int handler, int source);
    [NativeImport] internal static partial void RelayVideoErrorNativeInvoke(int handler, int source, int message);
    [NativeImport] internal static partial void RelayVideoTimeNativeInvoke(int handler, int source, double seconds);
    [NativeImport] internal static partial void RelayVideoFrameReadyNativeInvoke(int handler, int source, long frameIndex);
    [NativeImport] internal static partial void RelayCanvasWillRenderNativeInvoke(int handler);
    [NativeImport] internal static partial void RelayReapplyDrivenLayoutNativeInvoke(int handler, int driven);
}
