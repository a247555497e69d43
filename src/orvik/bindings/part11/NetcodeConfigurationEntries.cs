using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

[Entries(Part = 11)]
static class NetcodeConfigurationEntries
{
    [Entry(717, "G8691", NewHandle = true)] public static NetcodeConfiguration New() => new();
    [Entry(718, "G8692")] public static ushort GetProtocolVersion(NetcodeConfiguration self) => self.ProtocolVersion;
    [Entry(719, "G8693")] public static void SetProtocolVersion(NetcodeConfiguration self, ushort value) => self.ProtocolVersion = value;
    [Entry(720, "G8695")] public static NetcodeTransport? GetTransport(NetcodeConfiguration self) => self.Transport;
    [Entry(721, "G8696")] public static void SetTransport(NetcodeConfiguration self, NetcodeTransport? value) => self.Transport = value;
    [Entry(722, "G8698")] public static List<string>? GetRegisteredScenes(NetcodeConfiguration self) => self.RegisteredScenes;
    [Entry(723, "G8699")] public static void SetRegisteredScenes(NetcodeConfiguration self, List<string>? value) => self.RegisteredScenes = value;
    [Entry(724, "G8701")] public static bool GetAllowRuntimeSceneChanges(NetcodeConfiguration self) => self.AllowRuntimeSceneChanges;
    [Entry(725, "G8702")] public static void SetAllowRuntimeSceneChanges(NetcodeConfiguration self, bool value) => self.AllowRuntimeSceneChanges = value;
    [Entry(726, "G8704")] public static List<NetcodeTemplateEntry>? GetObjectTemplates(NetcodeConfiguration self) => self.ObjectTemplates;
    [Entry(727, "G8705")] public static void SetObjectTemplates(NetcodeConfiguration self, List<NetcodeTemplateEntry>? value) => self.ObjectTemplates = value;
    [Entry(728, "G8707")] public static bool GetCreatePlayerObject(NetcodeConfiguration self) => self.CreatePlayerObject;
    [Entry(729, "G8708")] public static void SetCreatePlayerObject(NetcodeConfiguration self, bool value) => self.CreatePlayerObject = value;
    [Entry(730, "G8710")] public static int GetReceiveTickRate(NetcodeConfiguration self) => self.ReceiveTickRate;
    [Entry(731, "G8711")] public static void SetReceiveTickRate(NetcodeConfiguration self, int value) => self.ReceiveTickRate = value;
    [Entry(732, "G8713")] public static float GetNetworkTickInterval(NetcodeConfiguration self) => self.NetworkTickInterval;
    [Entry(733, "G8714")] public static void SetNetworkTickInterval(NetcodeConfiguration self, float value) => self.NetworkTickInterval = value;
    [Entry(734, "G8716")] public static int GetMaxReceiveEventsPerTick(NetcodeConfiguration self) => self.MaxReceiveEventsPerTick;
    [Entry(735, "G8717")] public static void SetMaxReceiveEventsPerTick(NetcodeConfiguration self, int value) => self.MaxReceiveEventsPerTick = value;
    [Entry(736, "G8719")] public static int GetEventTickRate(NetcodeConfiguration self) => self.EventTickRate;
    [Entry(737, "G8720")] public static void SetEventTickRate(NetcodeConfiguration self, int value) => self.EventTickRate = value;
    [Entry(738, "G8722")] public static int GetClientConnectionBufferTimeout(NetcodeConfiguration self) => self.ClientConnectionBufferTimeout;
    [Entry(739, "G8723")] public static void SetClientConnectionBufferTimeout(NetcodeConfiguration self, int value) => self.ClientConnectionBufferTimeout = value;
    [Entry(740, "G8725")] public static bool GetConnectionApproval(NetcodeConfiguration self) => self.ConnectionApproval;
    [Entry(741, "G8726")] public static void SetConnectionApproval(NetcodeConfiguration self, bool value) => self.ConnectionApproval = value;
    [Entry(742, "G8728")] public static byte[]? GetConnectionData(NetcodeConfiguration self) => self.ConnectionData;
    [Entry(743, "G8729")] public static void SetConnectionData(NetcodeConfiguration self, byte[]? value) => self.ConnectionData = value;
    [Entry(744, "G8731")] public static bool GetTimeResync(NetcodeConfiguration self) => self.TimeResync;
    [Entry(745, "G8732")] public static void SetTimeResync(NetcodeConfiguration self, bool value) => self.TimeResync = value;
    [Entry(746, "G8734")] public static int GetTimeResyncInterval(NetcodeConfiguration self) => self.TimeResyncInterval;
    [Entry(747, "G8735")] public static void SetTimeResyncInterval(NetcodeConfiguration self, int value) => self.TimeResyncInterval = value;
    [Entry(748, "G8737")] public static bool GetNetworkVariables(NetcodeConfiguration self) => self.NetworkVariables;
    [Entry(749, "G8738")] public static void SetNetworkVariables(NetcodeConfiguration self, bool value) => self.NetworkVariables = value;
    [Entry(750, "G8740")] public static bool GetNetworkVariableLengthSafety(NetcodeConfiguration self) => self.NetworkVariableLengthSafety;
    [Entry(751, "G8741")] public static void SetNetworkVariableLengthSafety(NetcodeConfiguration self, bool value) => self.NetworkVariableLengthSafety = value;
    [Entry(752, "G8743")] public static bool GetSceneManagement(NetcodeConfiguration self) => self.SceneManagement;
    [Entry(753, "G8744")] public static void SetSceneManagement(NetcodeConfiguration self, bool value) => self.SceneManagement = value;
    [Entry(754, "G8746")] public static bool GetForceSameObjectTemplates(NetcodeConfiguration self) => self.ForceSameObjectTemplates;
    [Entry(755, "G8747")] public static void SetForceSameObjectTemplates(NetcodeConfiguration self, bool value) => self.ForceSameObjectTemplates = value;
    [Entry(756, "G8749")] public static bool GetObjectTemplateSync(NetcodeConfiguration self) => self.ObjectTemplateSync;
    [Entry(757, "G8750")] public static void SetObjectTemplateSync(NetcodeConfiguration self, bool value) => self.ObjectTemplateSync = value;
    [Entry(758, "G8752")] public static bool GetRecycleNetworkIds(NetcodeConfiguration self) => self.RecycleNetworkIds;
    [Entry(759, "G8753")] public static void SetRecycleNetworkIds(NetcodeConfiguration self, bool value) => self.RecycleNetworkIds = value;
    [Entry(760, "G8755")] public static float GetNetworkIdRecycleDelay(NetcodeConfiguration self) => self.NetworkIdRecycleDelay;
    [Entry(761, "G8756")] public static void SetNetworkIdRecycleDelay(NetcodeConfiguration self, float value) => self.NetworkIdRecycleDelay = value;
    [Entry(762, "G8758")] public static NetcodeHashSize GetRpcHashSize(NetcodeConfiguration self) => self.RpcHashSize;
    [Entry(763, "G8759")] public static void SetRpcHashSize(NetcodeConfiguration self, NetcodeHashSize value) => self.RpcHashSize = value;
    [Entry(764, "G8761")] public static int GetSceneLoadTimeout(NetcodeConfiguration self) => self.SceneLoadTimeout;
    [Entry(765, "G8762")] public static void SetSceneLoadTimeout(NetcodeConfiguration self, int value) => self.SceneLoadTimeout = value;
    [Entry(766, "G8764")] public static bool GetMessageBuffering(NetcodeConfiguration self) => self.MessageBuffering;
    [Entry(767, "G8765")] public static void SetMessageBuffering(NetcodeConfiguration self, bool value) => self.MessageBuffering = value;
    [Entry(768, "G8767")] public static float GetMessageBufferTimeout(NetcodeConfiguration self) => self.MessageBufferTimeout;
    [Entry(769, "G8768")] public static void SetMessageBufferTimeout(NetcodeConfiguration self, float value) => self.MessageBufferTimeout = value;
    [Entry(770, "G8770")] public static bool GetNetworkLogs(NetcodeConfiguration self) => self.NetworkLogs;
    [Entry(771, "G8771")] public static void SetNetworkLogs(NetcodeConfiguration self, bool value) => self.NetworkLogs = value;
    [Entry(772, "G8773")] public static string ToBase64(NetcodeConfiguration self) => self.ToBase64();
    [Entry(773, "G8774")] public static void FromBase64(NetcodeConfiguration self, string base64) => self.FromBase64(base64);
    [Entry(774, "G8775")] public static ulong GetConfig(NetcodeConfiguration self, bool cache) => self.GetConfig(cache);
    [Entry(775, "G8776")] public static bool CompareConfig(NetcodeConfiguration self, ulong hash) => self.CompareConfig(hash);
}
