/*
 * Handles a connection from request to end, on both sides. A client's payload opens with its
 * configuration hash, which the server checks in Approve before its callback sees the rest. Once
 * the transport reports the connection, the server records the client and sends it an Approved
 * message, and Handle on the client completes the connection from that.
 */
using System;
using System.Buffers.Binary;

namespace KilnEngine;

public partial class NetcodeManager
{
    /// <summary>The configuration hash, then the configuration's connection data.</summary>
    byte[] INetcodeTransportHandler.ConnectionPayload()
    {
        var data = Config.ConnectionData ?? [];
        var payload = new byte[8 + data.Length];
        // Little-endian on every machine, as Approve reads it; the hash fills bytes 0 to 7 and the
        // data starts at 8.
        BinaryPrimitives.WriteUInt64LittleEndian(payload, Config.GetConfig(true));
        data.CopyTo(payload, 8);
        return payload;
    }

    /// <summary>The configuration check, then the approval callback when approval is on.</summary>
    string? INetcodeTransportHandler.Approve(ReadOnlySpan<byte> connectionData)
    {
        // Guards the 8-byte read below. Exactly 8 bytes is valid and means empty connection data.
        if (connectionData.Length < 8)
            return "the connection request carries no configuration hash";
        if (!Config.CompareConfig(BinaryPrimitives.ReadUInt64LittleEndian(connectionData)))
        {
            Log(NetcodeLogLevel.Normal, "rejected a client whose configuration differs");
            return "the client's netcode configuration differs from the server's";
        }
        // The callback gets a new array without the hash: a 12-byte request hands it 4 bytes. A
        // null return accepts the client; other text is the reason for refusal.
        if (Config.ConnectionApproval && ConnectionApprovalCallback is { } approve && !approve(connectionData[8..].ToArray()))
            return "the connection was not approved";
        return null;
    }

    void INetcodeTransportHandler.OnTransportConnected(ulong clientId)
    {
        // A client counts as connected once the server's approval message has come.
        if (!IsServer || !IsListening)
            return;
        // Recorded before the callback runs, so that the callback finds the client in
        // ConnectedClientsList.
        AddClient(clientId);
        // 1 byte of kind, 8 of client id and 4 of network time; Handle ignores an Approved message
        // shorter than these 13.
        Span<byte> approved = stackalloc byte[13];
        approved[0] = (byte)NetcodeMessageKind.Approved;
        BinaryPrimitives.WriteUInt64LittleEndian(approved[1..], clientId);
        BinaryPrimitives.WriteSingleLittleEndian(approved[9..], NetworkTime);
        transport!.Send(clientId, approved, NetcodeChannel.Internal);
        Log(NetcodeLogLevel.Verbose, "client " + clientId + " connected");
        OnClientConnectedCallback?.Invoke(clientId);
    }

    void INetcodeTransportHandler.OnTransportDisconnected(ulong clientId, string reason)
    {
        if (!IsListening)
            return;
        if (IsServer)
        {
            // An id with no record raises no callback.
            if (!clients.Remove(clientId, out var client))
                return;
            ConnectedClientsList.Remove(client);
            Log(NetcodeLogLevel.Verbose, "client " + clientId + " disconnected: " + reason);
            OnClientDisconnectCallback?.Invoke(clientId);
            return;
        }
        DisconnectReason = reason;
        var local = LocalClientId;
        Log(NetcodeLogLevel.Normal, "disconnected from the server: " + reason);
        // Shutdown comes first so that the callback may start the manager again, which Start
        // refuses while listening. DisconnectReason survives Shutdown and is emptied by the next
        // start. A client never approved in this run reports id 0.
        Shutdown();
        OnClientDisconnectCallback?.Invoke(local);
    }

    /// <summary>
    /// The dictionary and the list hold the same record, so adding and removing must touch both.
    /// </summary>
    void AddClient(ulong clientId)
    {
        var client = new NetcodeClient { ClientId = clientId };
        clients[clientId] = client;
        ConnectedClientsList.Add(client);
    }
}
