/*
 * Looks up the delegate stored under thisHandle as the callback type the entry names, and calls it
 * at once on the calling thread. The methods share no state and do not call each other; they all
 * go through Arg.Object, which throws for an empty slot, a handle outside the store or an object
 * of another type. Their numbers rise by five, filling the gap that the four families of
 * RelayEntries leave, so both classes must keep the same step and order of kinds.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Calls a callback of a relay kind with values the native side gives. The values are taken first, each checked as
/// it is taken, and the callback last, so a wrong value fails before the callback handle is even read.
/// </summary>
[Entries(Part = 17)]
static class RelayInvokeEntries
{
    /// <summary>
    /// Kind n, counted from 0, has entry 611 + 5n and the name G followed by 15564 + n: here n = 0,
    /// and the last, n = 47, has 846 and G15611.
    /// </summary>
    [Entry(611, "G15564")] public static void InvokeUiActionVector2(int thisHandle, Vector2 value) => Arg.Object<UiActionVector2Callback>(thisHandle)(value);
    /// <summary>
    /// The ! only quiets the compiler and checks nothing at run time, so a handler of this kind can
    /// receive null.
    /// </summary>
    [Entry(616, "G15565")] public static void InvokeUiActionEventData(int thisHandle, UiEventData? eventData) => Arg.Object<UiActionEventDataCallback>(thisHandle)(eventData!);
    /// <summary>
    /// Handle 0 fails as an empty slot does: the store never hands it out, so the lookup finds
    /// null, logs a line and throws before any handler runs.
    /// </summary>
    [Entry(621, "G15566")] public static void InvokeUiAction(int thisHandle) => Arg.Object<UiActionCallback>(thisHandle)();
    [Entry(626, "G15567")] public static void InvokeUiActionSprite(int thisHandle, SpriteRenderer? renderer) => Arg.Object<UiActionSpriteCallback>(thisHandle)(renderer!);
    [Entry(631, "G15568")] public static void InvokeUiActionScene(int thisHandle, Scene scene) => Arg.Object<UiActionSceneCallback>(thisHandle)(scene);
    [Entry(636, "G15569")] public static void InvokeUiActionFloat(int thisHandle, float value) => Arg.Object<UiActionFloatCallback>(thisHandle)(value);
    [Entry(641, "G15570")] public static void InvokeUiActionInt(int thisHandle, int value) => Arg.Object<UiActionIntCallback>(thisHandle)(value);
    [Entry(646, "G15571")] public static void InvokeUiActionULong(int thisHandle, ulong value) => Arg.Object<UiActionULongCallback>(thisHandle)(value);
    [Entry(651, "G15572")] public static void InvokeUiActionBool(int thisHandle, bool value) => Arg.Object<UiActionBoolCallback>(thisHandle)(value);
    /// <summary>
    /// No ! is needed, because the delegate type itself accepts a null string.
    /// </summary>
    [Entry(656, "G15573")] public static void InvokeUiActionString(int thisHandle, string? value) => Arg.Object<UiActionStringCallback>(thisHandle)(value);
    [Entry(661, "G15574")] public static void InvokeLowMemory(int thisHandle) => Arg.Object<LowMemoryCallback>(thisHandle)();
    /// <summary>
    /// The two texts have the same type, so swapping them would still compile; keep the condition
    /// first.
    /// </summary>
    [Entry(666, "G15575")] public static void InvokeLogMessage(int thisHandle, string? condition, string? stackTrace, LogKind type) => Arg.Object<LogMessageCallback>(thisHandle)(condition, stackTrace, type);
    /// <summary>
    /// Same signature as InvokeUiActionBool but another delegate type: a UiActionBoolCallback under
    /// this handle fails as the wrong kind.
    /// </summary>
    [Entry(671, "G15576")] public static void InvokeActionBool(int thisHandle, bool value) => Arg.Object<ActionBoolCallback>(thisHandle)(value);
    [Entry(676, "G15577")] public static void InvokeActionString(int thisHandle, string? value) => Arg.Object<ActionStringCallback>(thisHandle)(value);
    /// <summary>
    /// The delegate is fetched before it is called, so a handler that releases this very handle
    /// empties the slot without stopping the call in progress.
    /// </summary>
    [Entry(681, "G15578")] public static void InvokeAction(int thisHandle) => Arg.Object<ActionCallback>(thisHandle)();
    [Entry(686, "G15579")] public static void InvokeActionInt(int thisHandle, int value) => Arg.Object<ActionIntCallback>(thisHandle)(value);
    [Entry(691, "G15580")] public static void InvokeActionCollision(int thisHandle, Collision? collision) => Arg.Object<ActionCollisionCallback>(thisHandle)(collision!);
    [Entry(696, "G15581")] public static void InvokeActionCollision2D(int thisHandle, Collision2D? collision) => Arg.Object<ActionCollision2DCallback>(thisHandle)(collision!);
    [Entry(701, "G15582")] public static void InvokeActionCollider(int thisHandle, Collider? other) => Arg.Object<ActionColliderCallback>(thisHandle)(other!);
    [Entry(706, "G15583")] public static void InvokeActionCollider2D(int thisHandle, Collider2D? other) => Arg.Object<ActionCollider2DCallback>(thisHandle)(other!);
    [Entry(711, "G15584")] public static void InvokeActionCharacterHit(int thisHandle, CharacterHit? hit) => Arg.Object<ActionCharacterHitCallback>(thisHandle)(hit!);
    /// <summary>
    /// The value stays unsigned up to the delegate, so one above 2^63 - 1 does not turn negative.
    /// </summary>
    [Entry(716, "G15585")] public static void InvokeActionULong(int thisHandle, ulong value) => Arg.Object<ActionULongCallback>(thisHandle)(value);
    [Entry(721, "G15586")] public static void InvokeActionAdImpression(int thisHandle, AdImpressionData? impression) => Arg.Object<ActionAdImpressionCallback>(thisHandle)(impression!);
    [Entry(726, "G15587")] public static void InvokeActionAdInfo(int thisHandle, AdInfo? info) => Arg.Object<ActionAdInfoCallback>(thisHandle)(info!);
    [Entry(731, "G15588")] public static void InvokeActionAdError(int thisHandle, AdError? error) => Arg.Object<ActionAdErrorCallback>(thisHandle)(error!);
    [Entry(736, "G15589")] public static void InvokeActionGpuReadback(int thisHandle, GpuReadbackRequest request) => Arg.Object<ActionGpuReadbackCallback>(thisHandle)(request);
    [Entry(741, "G15590")] public static void InvokeActionFont(int thisHandle, Font? font) => Arg.Object<ActionFontCallback>(thisHandle)(font!);
    [Entry(746, "G15591")] public static void InvokeSocketOpen(int thisHandle) => Arg.Object<SocketOpenCallback>(thisHandle)();
    /// <summary>
    /// This line makes no copy: handlers combined in one delegate get the same array, and what one
    /// writes the later ones read.
    /// </summary>
    [Entry(751, "G15592")] public static void InvokeSocketMessage(int thisHandle, byte[]? data) => Arg.Object<SocketMessageCallback>(thisHandle)(data!);
    [Entry(756, "G15593")] public static void InvokeSocketError(int thisHandle, string? errorMessage) => Arg.Object<SocketErrorCallback>(thisHandle)(errorMessage);
    [Entry(761, "G15594")] public static void InvokeSocketClose(int thisHandle, int closeCode) => Arg.Object<SocketCloseCallback>(thisHandle)(closeCode);
    [Entry(766, "G15595")] public static void InvokePeerConnected(int thisHandle, UdpPeer? peer) => Arg.Object<PeerConnectedCallback>(thisHandle)(peer!);
    [Entry(771, "G15596")] public static void InvokePeerDisconnected(int thisHandle, UdpPeer? peer, UdpDisconnectInfo disconnectInfo) => Arg.Object<PeerDisconnectedCallback>(thisHandle)(peer!, disconnectInfo);
    [Entry(776, "G15597")] public static void InvokeNetworkReceive(int thisHandle, UdpPeer? peer, UdpPacketReader? reader, UdpDeliveryMethod deliveryMethod) => Arg.Object<NetworkReceiveCallback>(thisHandle)(peer!, reader!, deliveryMethod);
    /// <summary>
    /// An endpoint takes the place of the peer in InvokeNetworkReceive; it may be null, as may the
    /// reader.
    /// </summary>
    [Entry(781, "G15598")] public static void InvokeNetworkReceiveUnconnected(int thisHandle, System.Net.IPEndPoint? remoteEndPoint, UdpPacketReader? reader, UdpUnconnectedMessageKind messageType) => Arg.Object<NetworkReceiveUnconnectedCallback>(thisHandle)(remoteEndPoint!, reader!, messageType);
    [Entry(786, "G15599")] public static void InvokeNetworkLatencyUpdate(int thisHandle, UdpPeer? peer, int latency) => Arg.Object<NetworkLatencyUpdateCallback>(thisHandle)(peer!, latency);
    [Entry(791, "G15600")] public static void InvokeConnectionRequest(int thisHandle, UdpConnectionRequest? request) => Arg.Object<ConnectionRequestCallback>(thisHandle)(request!);
    /// <summary>
    /// Both objects may be null, but only the peer needs the !, since the delegate declares
    /// userData nullable.
    /// </summary>
    [Entry(796, "G15601")] public static void InvokeDeliveryEvent(int thisHandle, UdpPeer? peer, object? userData) => Arg.Object<DeliveryEventCallback>(thisHandle)(peer!, userData);
    [Entry(801, "G15602")] public static void InvokeNtpResponse(int thisHandle, NtpPacket? packet) => Arg.Object<NtpResponseCallback>(thisHandle)(packet!);
    [Entry(806, "G15603")] public static void InvokePerformanceData(int thisHandle, NetcodeTickData? tickData) => Arg.Object<PerformanceDataCallback>(thisHandle)(tickData!);
    /// <summary>
    /// Handlers combined in one delegate share the stream and its position, so a later one starts
    /// where the earlier one stopped reading.
    /// </summary>
    [Entry(811, "G15604")] public static void InvokeNamedMessage(int thisHandle, ulong sender, System.IO.Stream? payload) => Arg.Object<NamedMessageCallback>(thisHandle)(sender, payload!);
    [Entry(816, "G15605")] public static void InvokeUnnamedMessage(int thisHandle, ulong clientId, System.IO.Stream? stream) => Arg.Object<UnnamedMessageCallback>(thisHandle)(clientId, stream!);
    [Entry(821, "G15606")] public static void InvokeVideoEvent(int thisHandle, VideoPlayer? source) => Arg.Object<VideoEventCallback>(thisHandle)(source!);
    [Entry(826, "G15607")] public static void InvokeVideoError(int thisHandle, VideoPlayer? source, string? message) => Arg.Object<VideoErrorCallback>(thisHandle)(source!, message);
    [Entry(831, "G15608")] public static void InvokeVideoTime(int thisHandle, VideoPlayer? source, double seconds) => Arg.Object<VideoTimeCallback>(thisHandle)(source!, seconds);
    [Entry(836, "G15609")] public static void InvokeVideoFrameReady(int thisHandle, VideoPlayer? source, long frameIndex) => Arg.Object<VideoFrameReadyCallback>(thisHandle)(source!, frameIndex);
    /// <summary>
    /// An exception from one handler leaves this method at once, and handlers later in the same
    /// delegate do not run.
    /// </summary>
    [Entry(841, "G15610")] public static void InvokeCanvasWillRender(int thisHandle) => Arg.Object<CanvasWillRenderCallback>(thisHandle)();
    /// <summary>
    /// With n = 47 the families of RelayEntries give this kind 842 to 845, just below its call
    /// entry, provided CallbackKinds lists it in the same place.
    /// </summary>
    [Entry(846, "G15611")] public static void InvokeReapplyDrivenLayout(int thisHandle, RectangleTransform? driven) => Arg.Object<ReapplyDrivenLayoutCallback>(thisHandle)(driven!);
}
