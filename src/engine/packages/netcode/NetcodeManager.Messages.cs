/*
 * Queues what the transport delivers and handles it later, in the receive stage, so message
 * callbacks do not run inside the transport's report. OnTransportData fills the queue,
 * HandleIncoming drains it within a budget, and Handle picks the action by the first byte, the
 * message kind. SendMessage goes the other way through the transport, except that a host's message
 * to itself joins the same queue.
 */
using System;
using System.Buffers.Binary;
using System.Collections.Generic;

namespace KilnEngine;

public partial class NetcodeManager
{
    // Beyond this many waiting messages a flood is dropped rather than kept.
    const int MaxWaiting = 8192;

    /// <summary>
    /// Holds its own copies of the messages, in arrival order. Shutdown empties it, so nothing
    /// waiting carries over into the next run.
    /// </summary>
    readonly Queue<(ulong Sender, byte[] Message)> incoming = new();

    void INetcodeTransportHandler.OnTransportData(ulong clientId, ReadOnlySpan<byte> data)
    {
        // What the transport still reports after a shutdown belongs to no run.
        if (!IsListening)
            return;
        tickData.Increment("bytes received", data.Length);
        // The newest message is the one dropped; those already waiting stay. Its bytes have been
        // counted as received by then.
        if (incoming.Count >= MaxWaiting)
        {
            tickData.Increment("messages dropped");
            return;
        }
        incoming.Enqueue((clientId, data.ToArray()));
    }

    /// <summary>Hands at most the configured number of waiting messages to their callbacks, oldest first.</summary>
    void HandleIncoming()
    {
        // At least 1, so a setting of 0 or less still makes progress. With a budget of 500, 1200
        // waiting messages take three stages: 500, 500 and 200. IsListening is tested each round
        // because a callback may shut the manager down.
        var budget = Math.Max(1, Config.MaxReceiveEventsPerTick);
        while (budget-- > 0 && IsListening && incoming.TryDequeue(out var item))
        {
            tickData.Increment("messages received");
            Handle(item.Sender, item.Message);
        }
    }

    /// <summary>
    /// A message whose length or direction fails its case's guard falls through to the default,
    /// which only logs it.
    /// </summary>
    void Handle(ulong sender, byte[] message)
    {
        // Without a first byte there is no kind to read.
        if (message.Length == 0)
            return;
        var body = message.AsMemory(1);
        switch ((NetcodeMessageKind)message[0])
        {
            // The id is at bytes 1 to 8 and the time at 9 to 12, as OnTransportConnected lays them
            // out. The state is set before the callback, which can therefore read LocalClientId
            // and NetworkTime's new offset takes effect at the next tick.
            case NetcodeMessageKind.Approved when !IsServer && message.Length >= 13:
                LocalClientId = BinaryPrimitives.ReadUInt64LittleEndian(message.AsSpan(1));
                SetTime(BinaryPrimitives.ReadSingleLittleEndian(message.AsSpan(9)));
                IsConnectedClient = true;
                Log(NetcodeLogLevel.Verbose, "approved as client " + LocalClientId);
                OnClientConnectedCallback?.Invoke(LocalClientId);
                return;
            case NetcodeMessageKind.TimeSync when !IsServer && message.Length >= 5:
                SetTime(BinaryPrimitives.ReadSingleLittleEndian(message.AsSpan(1)));
                return;
            case NetcodeMessageKind.Unnamed:
                NetcodeMessaging.RaiseUnnamed(sender, new NetcodeBuffer(body.ToArray()));
                return;
            // 1 byte of kind and an 8-byte value passed on as the first argument. A message of
            // exactly 9 bytes gives an empty buffer.
            case NetcodeMessageKind.Named when message.Length >= 9:
                NetcodeMessaging.RaiseNamed(BinaryPrimitives.ReadUInt64LittleEndian(message.AsSpan(1)), sender, new NetcodeBuffer(message.AsSpan(9).ToArray()));
                return;
            default:
                Log(NetcodeLogLevel.Verbose, "dropped a malformed message of " + message.Length + " bytes from " + sender);
                return;
        }
    }

    /// <summary>
    /// Sends one framed message. A server sends to any client (a host's own id 0 comes back through its own
    /// receive stage); a client sends only to the server.
    /// </summary>
    internal void SendMessage(ulong clientId, ReadOnlySpan<byte> message, NetcodeChannel channel)
    {
        if (!IsListening)
            throw new InvalidOperationException("the netcode manager is not running");
        // An enum variable can hold undeclared numbers, so the range is checked here before the
        // channel is used.
        if ((byte)channel > (byte)NetcodeChannel.Sequenced)
            throw new ArgumentOutOfRangeException(nameof(channel), (byte)channel, "the netcode channels are numbered 0 to 5");
        if (IsServer && clientId == ServerClientId)
        {
            if (!IsHost)
                throw new ArgumentException("a server does not send to itself", nameof(clientId));
            // Handled in a receive stage, not during this call. The MaxWaiting limit is not
            // applied on this path.
            incoming.Enqueue((ServerClientId, message.ToArray()));
        }
        else if (!IsServer && clientId != ServerClientId)
        {
            throw new ArgumentException($"a client sends only to the server, not to client {clientId}", nameof(clientId));
        }
        else
        {
            transport!.Send(clientId, message, channel);
        }
        // Reached only when nothing above threw. A host's message to itself counts as sent here
        // and as received when handled, but not in "bytes received".
        tickData.Increment("messages sent");
        tickData.Increment("bytes sent", message.Length);
    }
}
