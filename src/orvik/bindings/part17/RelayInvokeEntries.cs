using KilnEngine;

namespace NativeScript;

/// <summary>Calls a callback of a relay kind with values the native side gives; the callback is looked up after them.</summary>
[Entries(Part = 17, Tests = KindTests.InstanceAfter)]
static class RelayInvokeEntries
{
    [Entry(611, "G15564")] public static void InvokeUiActionVector2(object? self, Vector2 value) => Arg.Is<UiActionVector2Callback>(self)(value);
    [Entry(616, "G15565")] public static void InvokeUiActionEventData(object? self, UiEventData? eventData) => Arg.Is<UiActionEventDataCallback>(self)(eventData!);
    [Entry(621, "G15566")] public static void InvokeUiAction(object? self) => Arg.Is<UiActionCallback>(self)();
    [Entry(626, "G15567")] public static void InvokeUiActionSprite(object? self, SpriteRenderer? renderer) => Arg.Is<UiActionSpriteCallback>(self)(renderer!);
    [Entry(631, "G15568")] public static void InvokeUiActionScene(object? self, Scene scene) => Arg.Is<UiActionSceneCallback>(self)(scene);
    [Entry(636, "G15569")] public static void InvokeUiActionFloat(object? self, float value) => Arg.Is<UiActionFloatCallback>(self)(value);
    [Entry(641, "G15570")] public static void InvokeUiActionInt(object? self, int value) => Arg.Is<UiActionIntCallback>(self)(value);
    [Entry(646, "G15571")] public static void InvokeUiActionULong(object? self, ulong value) => Arg.Is<UiActionULongCallback>(self)(value);
    [Entry(651, "G15572")] public static void InvokeUiActionBool(object? self, bool value) => Arg.Is<UiActionBoolCallback>(self)(value);
    [Entry(656, "G15573")] public static void InvokeUiActionString(object? self, string? value) => Arg.Is<UiActionStringCallback>(self)(value);
    [Entry(661, "G15574")] public static void InvokeLowMemory(object? self) => Arg.Is<LowMemoryCallback>(self)();
    [Entry(666, "G15575")] public static void InvokeLogMessage(object? self, string? condition, string? stackTrace, LogKind type) => Arg.Is<LogMessageCallback>(self)(condition, stackTrace, type);
    [Entry(671, "G15576")] public static void InvokeActionBool(object? self, bool value) => Arg.Is<ActionBoolCallback>(self)(value);
    [Entry(676, "G15577")] public static void InvokeActionString(object? self, string? value) => Arg.Is<ActionStringCallback>(self)(value);
    [Entry(681, "G15578")] public static void InvokeAction(object? self) => Arg.Is<ActionCallback>(self)();
    [Entry(686, "G15579")] public static void InvokeActionInt(object? self, int value) => Arg.Is<ActionIntCallback>(self)(value);
    [Entry(691, "G15580")] public static void InvokeActionCollision(object? self, Collision? collision) => Arg.Is<ActionCollisionCallback>(self)(collision!);
    [Entry(696, "G15581")] public static void InvokeActionCollision2D(object? self, Collision2D? collision) => Arg.Is<ActionCollision2DCallback>(self)(collision!);
    [Entry(701, "G15582")] public static void InvokeActionCollider(object? self, Collider? other) => Arg.Is<ActionColliderCallback>(self)(other!);
    [Entry(706, "G15583")] public static void InvokeActionCollider2D(object? self, Collider2D? other) => Arg.Is<ActionCollider2DCallback>(self)(other!);
    [Entry(711, "G15584")] public static void InvokeActionCharacterHit(object? self, CharacterHit? hit) => Arg.Is<ActionCharacterHitCallback>(self)(hit!);
    [Entry(716, "G15585")] public static void InvokeActionULong(object? self, ulong value) => Arg.Is<ActionULongCallback>(self)(value);
    [Entry(721, "G15586")] public static void InvokeActionAdImpression(object? self, AdImpressionData? impression) => Arg.Is<ActionAdImpressionCallback>(self)(impression!);
    [Entry(726, "G15587")] public static void InvokeActionAdInfo(object? self, AdInfo? info) => Arg.Is<ActionAdInfoCallback>(self)(info!);
    [Entry(731, "G15588")] public static void InvokeActionAdError(object? self, AdError? error) => Arg.Is<ActionAdErrorCallback>(self)(error!);
    [Entry(736, "G15589")] public static void InvokeActionGpuReadback(object? self, GpuReadbackRequest request) => Arg.Is<ActionGpuReadbackCallback>(self)(request);
    [Entry(741, "G15590")] public static void InvokeActionFont(object? self, Font? font) => Arg.Is<ActionFontCallback>(self)(font!);
    [Entry(746, "G15591")] public static void InvokeSocketOpen(object? self) => Arg.Is<SocketOpenCallback>(self)();
    [Entry(751, "G15592")] public static void InvokeSocketMessage(object? self, byte[]? data) => Arg.Is<SocketMessageCallback>(self)(data!);
    [Entry(756, "G15593")] public static void InvokeSocketError(object? self, string? errorMessage) => Arg.Is<SocketErrorCallback>(self)(errorMessage);
    [Entry(761, "G15594")] public static void InvokeSocketClose(object? self, int closeCode) => Arg.Is<SocketCloseCallback>(self)(closeCode);
    [Entry(766, "G15595")] public static void InvokePeerConnected(object? self, UdpPeer? peer) => Arg.Is<PeerConnectedCallback>(self)(peer!);
    [Entry(771, "G15596")] public static void InvokePeerDisconnected(object? self, UdpPeer? peer, UdpDisconnectInfo disconnectInfo) => Arg.Is<PeerDisconnectedCallback>(self)(peer!, disconnectInfo);
    [Entry(776, "G15597")] public static void InvokeNetworkReceive(object? self, UdpPeer? peer, UdpPacketReader? reader, UdpDeliveryMethod deliveryMethod) => Arg.Is<NetworkReceiveCallback>(self)(peer!, reader!, deliveryMethod);
    [Entry(781, "G15598")] public static void InvokeNetworkReceiveUnconnected(object? self, System.Net.IPEndPoint? remoteEndPoint, UdpPacketReader? reader, UdpUnconnectedMessageKind messageType) => Arg.Is<NetworkReceiveUnconnectedCallback>(self)(remoteEndPoint!, reader!, messageType);
    [Entry(786, "G15599")] public static void InvokeNetworkLatencyUpdate(object? self, UdpPeer? peer, int latency) => Arg.Is<NetworkLatencyUpdateCallback>(self)(peer!, latency);
    [Entry(791, "G15600")] public static void InvokeConnectionRequest(object? self, UdpConnectionRequest? request) => Arg.Is<ConnectionRequestCallback>(self)(request!);
    [Entry(796, "G15601")] public static void InvokeDeliveryEvent(object? self, UdpPeer? peer, object? userData) => Arg.Is<DeliveryEventCallback>(self)(peer!, userData);
    [Entry(801, "G15602")] public static void InvokeNtpResponse(object? self, NtpPacket? packet) => Arg.Is<NtpResponseCallback>(self)(packet!);
    [Entry(806, "G15603")] public static void InvokePerformanceData(object? self, NetcodeTickData? tickData) => Arg.Is<PerformanceDataCallback>(self)(tickData!);
    [Entry(811, "G15604")] public static void InvokeNamedMessage(object? self, ulong sender, System.IO.Stream? payload) => Arg.Is<NamedMessageCallback>(self)(sender, payload!);
    [Entry(816, "G15605")] public static void InvokeUnnamedMessage(object? self, ulong clientId, System.IO.Stream? stream) => Arg.Is<UnnamedMessageCallback>(self)(clientId, stream!);
    [Entry(821, "G15606")] public static void InvokeVideoEvent(object? self, VideoPlayer? source) => Arg.Is<VideoEventCallback>(self)(source!);
    [Entry(826, "G15607")] public static void InvokeVideoError(object? self, VideoPlayer? source, string? message) => Arg.Is<VideoErrorCallback>(self)(source!, message);
    [Entry(831, "G15608")] public static void InvokeVideoTime(object? self, VideoPlayer? source, double seconds) => Arg.Is<VideoTimeCallback>(self)(source!, seconds);
    [Entry(836, "G15609")] public static void InvokeVideoFrameReady(object? self, VideoPlayer? source, long frameIndex) => Arg.Is<VideoFrameReadyCallback>(self)(source!, frameIndex);
    [Entry(841, "G15610")] public static void InvokeCanvasWillRender(object? self) => Arg.Is<CanvasWillRenderCallback>(self)();
    [Entry(846, "G15611")] public static void InvokeReapplyDrivenLayout(object? self, RectangleTransform? driven) => Arg.Is<ReapplyDrivenLayoutCallback>(self)(driven!);
}
