using KilnEngine;

namespace NativeScript;

/// <summary>The callback types of the 48 relay kinds, kind 1 first, over which the relay family of bindings part 17 is generated.</summary>
static class CallbackKinds
{
    // Relay kind k is row k - 1; the kind's name is the type's name without "Callback".
    public static readonly System.Collections.Immutable.ImmutableArray<System.Type> Order =
    [
        typeof(UiActionVector2Callback), // 0
        typeof(UiActionEventDataCallback), // 1
        typeof(UiActionCallback), // 2
        typeof(UiActionSpriteCallback), // 3
        typeof(UiActionSceneCallback), // 4
        typeof(UiActionFloatCallback), // 5
        typeof(UiActionIntCallback), // 6
        typeof(UiActionULongCallback), // 7
        typeof(UiActionBoolCallback), // 8
        typeof(UiActionStringCallback), // 9
        typeof(LowMemoryCallback), // 10
        typeof(LogMessageCallback), // 11
        typeof(ActionBoolCallback), // 12
        typeof(ActionStringCallback), // 13
        typeof(ActionCallback), // 14
        typeof(ActionIntCallback), // 15
        typeof(ActionCollisionCallback), // 16
        typeof(ActionCollision2DCallback), // 17
        typeof(ActionColliderCallback), // 18
        typeof(ActionCollider2DCallback), // 19
        typeof(ActionCharacterHitCallback), // 20
        typeof(ActionULongCallback), // 21
        typeof(ActionAdImpressionCallback), // 22
        typeof(ActionAdInfoCallback), // 23
        typeof(ActionAdErrorCallback), // 24
        typeof(ActionGpuReadbackCallback), // 25
        typeof(ActionFontCallback), // 26
        typeof(SocketOpenCallback), // 27
        typeof(SocketMessageCallback), // 28
        typeof(SocketErrorCallback), // 29
        typeof(SocketCloseCallback), // 30
        typeof(PeerConnectedCallback), // 31
        typeof(PeerDisconnectedCallback), // 32
        typeof(NetworkReceiveCallback), // 33
        typeof(NetworkReceiveUnconnectedCallback), // 34
        typeof(NetworkLatencyUpdateCallback), // 35
        typeof(ConnectionRequestCallback), // 36
        typeof(DeliveryEventCallback), // 37
        typeof(NtpResponseCallback), // 38
        typeof(PerformanceDataCallback), // 39
        typeof(NamedMessageCallback), // 40
        typeof(UnnamedMessageCallback), // 41
        typeof(VideoEventCallback), // 42
        typeof(VideoErrorCallback), // 43
        typeof(VideoTimeCallback), // 44
        typeof(VideoFrameReadyCallback), // 45
        typeof(CanvasWillRenderCallback), // 46
        typeof(ReapplyDrivenLayoutCallback), // 47
    ];
}
