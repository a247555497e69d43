using KilnEngine;

namespace NativeScript;

[Entries(Part = 10)]
static class UdpEventBasedListenerEntries
{
    [Entry(816, "G7024", NewHandle = true)] public static UdpEventBasedListener New() => new();
    [Entry(817, "G7025")] public static void AddPeerConnected(UdpEventBasedListener self, PeerConnectedCallback? callback) => self.PeerConnectedEvent += callback;
    [Entry(818, "G7027")] public static void RemovePeerConnected(UdpEventBasedListener self, PeerConnectedCallback? callback) => self.PeerConnectedEvent -= callback;
    [Entry(819, "G7029")] public static void AddPeerDisconnected(UdpEventBasedListener self, PeerDisconnectedCallback? callback) => self.PeerDisconnectedEvent += callback;
    [Entry(820, "G7031")] public static void RemovePeerDisconnected(UdpEventBasedListener self, PeerDisconnectedCallback? callback) => self.PeerDisconnectedEvent -= callback;
    [Entry(821, "G7033")] public static void AddNetworkReceive(UdpEventBasedListener self, NetworkReceiveCallback? callback) => self.NetworkReceiveEvent += callback;
    [Entry(822, "G7035")] public static void RemoveNetworkReceive(UdpEventBasedListener self, NetworkReceiveCallback? callback) => self.NetworkReceiveEvent -= callback;
    [Entry(823, "G7037")] public static void AddNetworkReceiveUnconnected(UdpEventBasedListener self, NetworkReceiveUnconnectedCallback? callback) => self.NetworkReceiveUnconnectedEvent += callback;
    [Entry(824, "G7039")] public static void RemoveNetworkReceiveUnconnected(UdpEventBasedListener self, NetworkReceiveUnconnectedCallback? callback) => self.NetworkReceiveUnconnectedEvent -= callback;
    [Entry(825, "G7041")] public static void AddNetworkLatencyUpdate(UdpEventBasedListener self, NetworkLatencyUpdateCallback? callback) => self.NetworkLatencyUpdateEvent += callback;
    [Entry(826, "G7043")] public static void RemoveNetworkLatencyUpdate(UdpEventBasedListener self, NetworkLatencyUpdateCallback? callback) => self.NetworkLatencyUpdateEvent -= callback;
    [Entry(827, "G7045")] public static void AddConnectionRequest(UdpEventBasedListener self, ConnectionRequestCallback? callback) => self.ConnectionRequestEvent += callback;
    [Entry(828, "G7047")] public static void RemoveConnectionRequest(UdpEventBasedListener self, ConnectionRequestCallback? callback) => self.ConnectionRequestEvent -= callback;
    [Entry(829, "G7049")] public static void AddDelivery(UdpEventBasedListener self, DeliveryEventCallback? callback) => self.DeliveryEvent += callback;
    [Entry(830, "G7051")] public static void RemoveDelivery(UdpEventBasedListener self, DeliveryEventCallback? callback) => self.DeliveryEvent -= callback;
    [Entry(831, "G7053")] public static void AddNtpResponse(UdpEventBasedListener self, NtpResponseCallback? callback) => self.NtpResponseEvent += callback;
    [Entry(832, "G7055")] public static void RemoveNtpResponse(UdpEventBasedListener self, NtpResponseCallback? callback) => self.NtpResponseEvent -= callback;
    [Entry(833, "G7057")] public static void ClearPeerConnected(UdpEventBasedListener self) => self.ClearPeerConnectedEvent();
    [Entry(834, "G7058")] public static void ClearPeerDisconnected(UdpEventBasedListener self) => self.ClearPeerDisconnectedEvent();
    [Entry(835, "G7059")] public static void ClearNetworkError(UdpEventBasedListener self) => self.ClearNetworkErrorEvent();
    [Entry(836, "G7060")] public static void ClearNetworkReceive(UdpEventBasedListener self) => self.ClearNetworkReceiveEvent();
    [Entry(837, "G7061")] public static void ClearNetworkReceiveUnconnected(UdpEventBasedListener self) => self.ClearNetworkReceiveUnconnectedEvent();
    [Entry(838, "G7062")] public static void ClearNetworkLatencyUpdate(UdpEventBasedListener self) => self.ClearNetworkLatencyUpdateEvent();
    [Entry(839, "G7063")] public static void ClearConnectionRequest(UdpEventBasedListener self) => self.ClearConnectionRequestEvent();
    [Entry(840, "G7064")] public static void ClearDelivery(UdpEventBasedListener self) => self.ClearDeliveryEvent();
    [Entry(841, "G7065")] public static void ClearNtpResponse(UdpEventBasedListener self) => self.ClearNtpResponseEvent();
}
