/*
 * Opens a NetcodeManager to callers through static methods: reading its role and connection state,
 * changing its settings, hooking its events, and starting, stopping or updating it. Most take the
 * manager first, but the singleton getter and the performance-data hooks work on static members
 * and need no instance. Events are exposed as add and remove pairs, so a caller must keep the
 * delegate it added in order to take it off again. No state is checked before a start or stop
 * call; that is left to the manager.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Tests is set to KindTests.LookupsFirst here, as on the state-machine proxy bindings; the other
/// classes in this group leave it unset.
/// </summary>
[Entries(Part = 15, Tests = KindTests.LookupsFirst)]
static class NetcodeManagerEntries
{
    [Entry(15, "G13428", NewHandle = true)] public static NetcodeManager New() => new();
    [Entry(16, "G13429")] public static float GetNetworkTime(NetcodeManager self) => self.NetworkTime;
    /// <summary>
    /// Can return null, so a caller must test the result before passing it on as self to the other
    /// methods.
    /// </summary>
    [Entry(17, "G13430")] public static NetcodeManager? GetSingleton() => NetcodeManager.Singleton;
    [Entry(18, "G13431")] public static ulong GetServerClientId(NetcodeManager self) => self.ServerClientId;
    [Entry(19, "G13432")] public static ulong GetLocalClientId(NetcodeManager self) => self.LocalClientId;
    /// <summary>
    /// Server, client and host are three separate reads, so values taken one after another may not
    /// match if the manager changes role in between.
    /// </summary>
    [Entry(20, "G13433")] public static bool GetIsServer(NetcodeManager self) => self.IsServer;
    [Entry(21, "G13434")] public static bool GetIsClient(NetcodeManager self) => self.IsClient;
    [Entry(22, "G13435")] public static bool GetIsHost(NetcodeManager self) => self.IsHost;
    [Entry(23, "G13436")] public static bool GetIsListening(NetcodeManager self) => self.IsListening;
    [Entry(24, "G13437")] public static bool GetIsConnectedClient(NetcodeManager self) => self.IsConnectedClient;
    [Entry(25, "G13438")] public static string GetConnectedHostname(NetcodeManager self) => self.ConnectedHostname;
    [Entry(26, "G13439")] public static bool GetDontDestroy(NetcodeManager self) => self.DontDestroy;
    [Entry(27, "G13440")] public static void SetDontDestroy(NetcodeManager self, bool value) => self.DontDestroy = value;
    [Entry(28, "G13442")] public static bool GetRunInBackground(NetcodeManager self) => self.RunInBackground;
    [Entry(29, "G13443")] public static void SetRunInBackground(NetcodeManager self, bool value) => self.RunInBackground = value;
    [Entry(30, "G13444")] public static NetcodeLogLevel GetLogLevel(NetcodeManager self) => self.LogLevel;
    [Entry(31, "G13445")] public static void SetLogLevel(NetcodeManager self, NetcodeLogLevel value) => self.LogLevel = value;
    /// <summary>
    /// Returns the list object the property gives, with no copy made here, so treat it as something
    /// to read and not to edit.
    /// </summary>
    [Entry(32, "G13447")] public static List<NetcodeClient> GetConnectedClientsList(NetcodeManager self) => self.ConnectedClientsList;
    [Entry(33, "G13448")] public static NetcodeConfiguration? GetNetworkConfig(NetcodeManager self) => self.NetworkConfig;
    /// <summary>
    /// Replaces the whole configuration object, and null is let through. This method does not look
    /// at whether the manager is already listening.
    /// </summary>
    [Entry(34, "G13449")] public static void SetNetworkConfig(NetcodeManager self, NetcodeConfiguration? value) => self.NetworkConfig = value;
    /// <summary>
    /// The event is static, so the callback is not tied to one manager and may stay subscribed
    /// after a given manager is gone. Pair it with RemoveOnPerformanceData.
    /// </summary>
    [Entry(35, "G13451")] public static void AddOnPerformanceData(PerformanceDataCallback? callback) => NetcodeManager.OnPerformanceDataEvent += callback;
    [Entry(36, "G13453")] public static void RemoveOnPerformanceData(PerformanceDataCallback? callback) => NetcodeManager.OnPerformanceDataEvent -= callback;
    [Entry(37, "G13455")] public static void AddOnClientConnected(NetcodeManager self, ActionULongCallback? callback) => self.OnClientConnectedCallback += callback;
    /// <summary>
    /// Delegates match by target and method, so an equal delegate works as well as the same object.
    /// By the usual delegate rules, a callback added twice needs two removals, and removing one
    /// that was not added does nothing.
    /// </summary>
    [Entry(38, "G13457")] public static void RemoveOnClientConnected(NetcodeManager self, ActionULongCallback? callback) => self.OnClientConnectedCallback -= callback;
    [Entry(39, "G13459")] public static void AddOnClientDisconnect(NetcodeManager self, ActionULongCallback? callback) => self.OnClientDisconnectCallback += callback;
    [Entry(40, "G13461")] public static void RemoveOnClientDisconnect(NetcodeManager self, ActionULongCallback? callback) => self.OnClientDisconnectCallback -= callback;
    [Entry(41, "G13463")] public static void AddOnServerStarted(NetcodeManager self, ActionCallback? callback) => self.OnServerStarted += callback;
    [Entry(42, "G13465")] public static void RemoveOnServerStarted(NetcodeManager self, ActionCallback? callback) => self.OnServerStarted -= callback;
    /// <summary>
    /// Hands back the socket tasks the manager returns without waiting on them, so a return from
    /// this call does not by itself show that the start has finished.
    /// </summary>
    [Entry(43, "G13467")] public static NetcodeSocketTasks StartServer(NetcodeManager self) => self.StartServer();
    [Entry(44, "G13468")] public static NetcodeSocketTasks StartClient(NetcodeManager self) => self.StartClient();
    [Entry(45, "G13469")] public static void StopServer(NetcodeManager self) => self.StopServer();
    [Entry(46, "G13470")] public static void StopHost(NetcodeManager self) => self.StopHost();
    [Entry(47, "G13471")] public static void StopClient(NetcodeManager self) => self.StopClient();
    /// <summary>
    /// Calls the manager's method to make it the singleton; GetSingleton is the way to read back
    /// which one holds that place.
    /// </summary>
    [Entry(48, "G13472")] public static void SetSingleton(NetcodeManager self) => self.SetSingleton();
    [Entry(49, "G13473")] public static void Shutdown(NetcodeManager self) => self.Shutdown();
    /// <summary>
    /// The caller names the stage, and one call passes on that one stage only.
    /// </summary>
    [Entry(50, "G13474")] public static void NetworkUpdate(NetcodeManager self, NetcodeUpdateStage updateStage) => self.NetworkUpdate(updateStage);
    /// <summary>
    /// The id is forwarded without a look at the connected clients list, so an unknown id is left
    /// for the manager to handle.
    /// </summary>
    [Entry(51, "G13475")] public static void DisconnectClient(NetcodeManager self, ulong clientId) => self.DisconnectClient(clientId);
}
