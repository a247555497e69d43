using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The settings a netcode manager runs with. Both ends must agree on those the configuration hash covers: a
/// client whose hash differs from the server's is rejected when it connects.
/// </summary>
public sealed partial class NetcodeConfiguration
{
    public ushort ProtocolVersion;

    /// <summary>The transport to use; none means the UDP transport that the manager makes for itself.</summary>
    public NetcodeTransport? Transport;

    public List<string>? RegisteredScenes = new();
    public bool AllowRuntimeSceneChanges;
    public List<NetcodeTemplateEntry>? ObjectTemplates = new();
    public ulong PlayerTemplateHash;
    public bool CreatePlayerObject = true;
    public int ReceiveTickRate = 64;

    /// <summary>Seconds between two network ticks, each of which hands out a tick profile.</summary>
    public float NetworkTickInterval = 0.05f;

    /// <summary>The most received messages handled in one receive stage; the rest wait for the next.</summary>
    public int MaxReceiveEventsPerTick = 500;

    public int EventTickRate = 64;
    public int ClientConnectionBufferTimeout = 10;

    /// <summary>Whether the manager's approval callback decides on each connection.</summary>
    public bool ConnectionApproval;

    /// <summary>Sent by a client with its connection request, for the server's approval callback.</summary>
    public byte[]? ConnectionData = [];

    /// <summary>Whether the server sends its network time to the clients every <see cref="TimeResyncInterval"/> seconds.</summary>
    public bool TimeResync;

    public int TimeResyncInterval = 30;
    public bool NetworkVariables = true;
    public bool NetworkVariableLengthSafety;
    public bool SceneManagement = true;
    public bool ForceSameObjectTemplates = true;
    public bool ObjectTemplateSync;
    public bool RecycleNetworkIds = true;
    public float NetworkIdRecycleDelay = 120f;

    /// <summary>Stored as given; the text form and the hash carry its low 2 bits.</summary>
    public NetcodeHashSize RpcHashSize = NetcodeHashSize.TwoByte;

    public int SceneLoadTimeout = 120;
    public bool MessageBuffering = true;
    public float MessageBufferTimeout = 20f;

    /// <summary>Whether the manager writes its log lines.</summary>
    public bool NetworkLogs = true;
}
