using System;
using System.Collections.Generic;
using System.Diagnostics;

namespace KilnEngine;

/// <summary>
/// Runs a netcode server, host (server and client at once) or client over a transport, by default the UDP
/// transport. A server knows its clients by id, from 1 up; the server itself is id 0. Nothing happens between
/// two calls of <see cref="NetworkUpdate"/>: the frame loop runs the stages once a frame for every manager that
/// listens, receive and tick before the components' frame, send after their late frame.
/// </summary>
public partial class NetcodeManager : ScriptComponent, INetcodeTransportHandler
{
    internal static Kept State => AreaState<NetcodeState>.Current.NetcodeManager;

    /// <summary>What NetcodeManager keeps in one engine run, part of <see cref="NetcodeState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<NetcodeManager> listening = new();
        public NetcodeManager? Singleton;
        public PerformanceDataCallback? OnPerformanceDataEvent;
    }

    readonly Stopwatch clock = new();
    readonly Dictionary<ulong, NetcodeClient> clients = new();
    NetcodeTransport? transport;
    double timeOffset;
    long lastFlushAt;

    /// <summary>The manager that messaging and the listener proxy use.</summary>
    public static NetcodeManager? Singleton
    {
        get => State.Singleton;
        private set => State.Singleton = value;
    }

    /// <summary>Raised at each network tick with that tick's counters; the same profile object every time.</summary>
    public static event PerformanceDataCallback? OnPerformanceDataEvent
    {
        add => State.OnPerformanceDataEvent += value;
        remove => State.OnPerformanceDataEvent -= value;
    }

    /// <summary>When the manager starts, its scene object is made to survive scene loads.</summary>
    public bool DontDestroy;

    /// <summary>When the manager starts, the program keeps running while unfocused, so that the network keeps up.</summary>
    public bool RunInBackground;
    public NetcodeLogLevel LogLevel = NetcodeLogLevel.Normal;

    /// <summary>On a server, its connected clients (a host's own client, id 0, first).</summary>
    public List<NetcodeClient> ConnectedClientsList = new();

    /// <summary>May be set to none, but then the manager cannot start.</summary>
    public NetcodeConfiguration? NetworkConfig = new();

    // The configuration the manager started with: it runs on it even if another is set meanwhile.
    NetcodeConfiguration? active;

    NetcodeConfiguration Config => active ?? NetworkConfig ?? throw new InvalidOperationException("the netcode manager has no network configuration");

    /// <summary>On a server with connection approval on: decides on each client's connection data.</summary>
    public Func<byte[], bool>? ConnectionApprovalCallback { get; set; }

    public event ActionULongCallback? OnClientConnectedCallback;
    public event ActionULongCallback? OnClientDisconnectCallback;
    public event ActionCallback? OnServerStarted;

    /// <summary>Seconds: since the server started, and on a client the server's time as last heard.</summary>
    public float NetworkTime { get; private set; }

    public ulong ServerClientId => NetcodeTransport.ServerClientId;

    public ulong LocalClientId { get; private set; }

    public bool IsServer { get; private set; }
    public bool IsClient { get; private set; }
    public bool IsHost => IsServer && IsClient;
    public bool IsListening { get; private set; }

    /// <summary>A client whose server has approved it.</summary>
    public bool IsConnectedClient { get; private set; }

    public string ConnectedHostname => transport?.ConnectedHost ?? "";

    /// <summary>Why this client was last disconnected, or "".</summary>
    public string DisconnectReason { get; private set; } = "";

    /// <summary>The transport in use while the manager listens.</summary>
    public NetcodeTransport? Transport => transport;

    public void SetSingleton() => Singleton = this;

    public NetcodeSocketTasks StartServer() => Start(server: true, client: false);

    public NetcodeSocketTasks StartHost() => Start(server: true, client: true);

    public NetcodeSocketTasks StartClient() => Start(server: false, client: true);

    NetcodeSocketTasks Start(bool server, bool client)
    {
        if (IsListening)
            throw new InvalidOperationException("the netcode manager runs already: shut it down first");
        var config = NetworkConfig ?? throw new InvalidOperationException("the netcode manager has no network configuration");
        active = config;
        transport = config.Transport;
        transport ??= new NetcodeUdpTransport();
        var tasks = server ? transport.StartServer(this) : transport.StartClient(this);
        if (!tasks.Success)
        {
            Log(NetcodeLogLevel.Errors, "could not start: " + (tasks.Tasks is { Length: > 0 } t ? t[0].Message : ""));
            DropTransport();
            active = null;
            return tasks;
        }
        IsServer = server;
        IsClient = client;
        IsListening = true;
        IsConnectedClient = false;
        DisconnectReason = "";
        LocalClientId = server ? ServerClientId : 0;
        timeOffset = 0;
        NetworkTime = 0;
        clock.Restart();
        lastFlushAt = 0;
        nextTickAt = config.NetworkTickInterval;
        nextResyncAt = config.TimeResyncInterval;
        State.listening.Add(this);
        Singleton ??= this;
        if (DontDestroy && SceneObject is { IsAlive: true } holder)
            holder.SurvivesSceneLoads = true;
        if (RunInBackground)
            Application.RunInBackground = true;
        if (server)
        {
            OnServerStarted?.Invoke();
            if (client)
            {
                AddClient(ServerClientId);
                IsConnectedClient = true;
                OnClientConnectedCallback?.Invoke(ServerClientId);
            }
        }
        return tasks;
    }

    public void StopServer()
    {
        if (IsServer)
            Shutdown();
    }

    public void StopHost()
    {
        if (IsHost)
            Shutdown();
    }

    public void StopClient()
    {
        if (IsClient && !IsServer)
            Shutdown();
    }

    /// <summary>Ends every connection and stops the transport; the callbacks hear nothing more.</summary>
    public void Shutdown()
    {
        if (!IsListening)
            return;
        IsListening = false;
        IsServer = IsClient = IsConnectedClient = false;
        State.listening.Remove(this);
        incoming.Clear();
        clients.Clear();
        ConnectedClientsList.Clear();
        DropTransport();
        active = null;
    }

    void DropTransport()
    {
        transport?.Shutdown();
        transport = null;
    }

    /// <summary>Disconnects one client; only a server does.</summary>
    public void DisconnectClient(ulong clientId)
    {
        if (!IsServer)
            throw new InvalidOperationException("only a server disconnects clients");
        if (clientId == ServerClientId)
            throw new ArgumentException("the server's own id cannot be disconnected: shut the host down instead", nameof(clientId));
        if (!clients.ContainsKey(clientId))
            throw new ArgumentException($"no client {clientId} is connected", nameof(clientId));
        transport!.DisconnectRemoteClient(clientId);
    }

    /// <summary>Runs the three update stages of every listening manager, in order.</summary>
    public static void RunNetworkFrame()
    {
        RunReceiveStep();
        RunSendStep();
    }

    /// <summary>The frame loop's input step: the receive and tick stages of every listening manager.</summary>
    public static void RunReceiveStep()
    {
        for (var i = State.listening.Count - 1; i >= 0; i--)
        {
            if (i >= State.listening.Count)
                continue;
            State.listening[i].NetworkUpdate(NetcodeUpdateStage.Receive);
            if (i < State.listening.Count)
                State.listening[i].NetworkUpdate(NetcodeUpdateStage.Tick);
        }
    }

    /// <summary>The frame loop's late step: the send stage of every listening manager.</summary>
    public static void RunSendStep()
    {
        for (var i = State.listening.Count - 1; i >= 0; i--)
        {
            if (i < State.listening.Count)
                State.listening[i].NetworkUpdate(NetcodeUpdateStage.Send);
        }
    }

    /// <summary>Runs one update stage; does nothing while the manager does not listen.</summary>
    public void NetworkUpdate(NetcodeUpdateStage updateStage)
    {
        if (!IsListening)
            return;
        switch (updateStage)
        {
            case NetcodeUpdateStage.Receive:
                transport!.Receive();
                HandleIncoming();
                break;
            case NetcodeUpdateStage.Tick:
                Tick();
                break;
            case NetcodeUpdateStage.Send:
                var now = clock.ElapsedMilliseconds;
                transport!.Flush((int)Math.Min(int.MaxValue, now - lastFlushAt));
                lastFlushAt = now;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(updateStage), (byte)updateStage, "the update stages are numbered 0 to 2");
        }
    }

    protected override void OnDestroy()
    {
        Shutdown();
        if (Singleton == this)
            Singleton = null;
    }

    void Log(NetcodeLogLevel level, string text)
    {
        if ((active ?? NetworkConfig) is { NetworkLogs: false } || level < LogLevel)
            return;
        if (level == NetcodeLogLevel.Errors)
            NetcodeLog.Error(text);
        else
            NetcodeLog.Write(text);
    }
}
