/*
 * Drives UDP networking by handles, through the entries of Part10 to Part12 and the slot table, as
 * a native caller would. Each End pairs a listener with a manager started in manual mode on
 * loopback, so a connection advances only while PumpUntil steps both ends on the test's thread.
 * What the handlers do is gathered in lists, the static Heard or lists local to a test, and
 * asserted once the awaited condition holds. The remaining tests need no End: they check channel
 * limits, sending to an array of peers, and the reuse of a released handle.
 */
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Networking;

public unsafe class UdpEntryTests : EntryTest
{
    /// <summary>
    /// The delivery method handed to the send entries. The receiving callback reports the same
    /// byte, which is why the message is later expected as "1234567 by 2".
    /// </summary>
    const byte ReliableOrdered = 2;

    public UdpEntryTests()
    {
        // Heard is static because an unmanaged callback has to be a static method, while xUnit
        // builds a new instance for each test. Clearing it here keeps one test's entries out of
        // the next one's counts.
        Heard.Clear();
        // Each relay import is looked up once per process, so this test uses a kind no other test exports.
        NativeSide.Export("RelayConnectionRequestNativeInvoke", (nint)(delegate* unmanaged[Cdecl]<int, int, void>)&OnRequest);
    }

    /// <summary>What the native handlers did, in order.</summary>
    static readonly List<string> Heard = new();

    // The library's handler of connection requests: it accepts the key "secret" through the request's entry.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnRequest(int handler, int request)
    {
        // The entry gives 0 when the key does not match and the new peer's handle when it does, so
        // the result alone tells which way the request went.
        var peer = Part10.UdpConnectionRequest_AcceptIfKey(request, Text("secret"));
        Heard.Add(peer == 0 ? "rejected" : "accepted");
    }

    /// <summary>A relay of the kind for the native handler <paramref name="nativeHandle"/>: its callback's handle.</summary>
    static int Relay(int kind, int nativeHandle)
    {
        // The slot is worked out from the kind, with five slots to a kind: kind 37 gives 607 + 5 *
        // 36 + 1 = 788. The call writes both handles through the pointers, and only the callback's
        // is needed to add it to a listener.
        int callback = -1, relay = -1;
        ((delegate* unmanaged[Cdecl]<int, int*, int*, void>)Slot(17, 607 + 5 * (kind - 1) + 1))(nativeHandle, &callback, &relay);
        return callback;
    }

    /// <summary>A manager made, started in manual mode on 127.0.0.1 and driven through its entries, with an event-based listener.</summary>
    sealed class End
    {
        public readonly int Listener;
        public readonly int Manager;

        public End()
        {
            Listener = Part10.UdpEventBasedListener_New();
            Manager = Part10.UdpManager_New(Listener, 0);
            // Port 0 lets the system choose a free port, so ends made at the same time do not
            // collide. The port has to be read back through Port before another end can connect.
            var started = Part10.UdpManager_StartInManualModeOnAddresses(Manager, Text("127.0.0.1"), Text("::1"), 0);
            Assert.Equal(1, started);
        }

        public int Port => Part10.UdpManager_GetLocalPort(Manager);

        /// <summary>Adds a callback through the listener's add entry, as a relay's callback handle would be added.</summary>
        public void On(int addSlot, System.Delegate callback) =>
            ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(10, addSlot))(Listener, Bindings.ObjectStore.Store(callback));

        /// <summary>
        /// One step of an end. The second receive picks up what arrived while the update ran, and
        /// PollEvents comes last so that events from both receives reach the listener's callbacks
        /// within the same step.
        /// </summary>
        public void Pump()
        {
            Part10.UdpManager_ManualReceive(Manager);
            Part10.UdpManager_ManualUpdate(Manager, 10);
            Part10.UdpManager_ManualReceive(Manager);
            Part10.UdpManager_PollEvents(Manager);
        }

        public void Stop() => Part10.UdpManager_StopSending(Manager, 0);
    }

    /// <summary>
    /// The condition is tested before each round, so one that already holds pumps nothing. It is
    /// evaluated once more for the assertion, so it must stay true once reached and must not change
    /// anything itself.
    /// </summary>
    static void PumpUntil(End a, End b, System.Func<bool> done)
    {
        for (var i = 0; i < 500 && !done(); i++)
        {
            a.Pump();
            b.Pump();
        }
        Assert.True(done(), "the condition did not come about within 500 steps");
    }

    [Fact]
    public void A_key_checked_connection_carries_a_message_and_a_disconnect_with_its_data()
    {
        var server = new End();
        var client = new End();
        try
        {
            // The request goes to the unmanaged OnRequest by way of a relay, whereas the two
            // callbacks below are managed delegates added by slot number.
            Part10.UdpEventBasedListener_AddConnectionRequest(server.Listener, Relay(37, 5));
            // The received packet is read and handed back through the entries, as the library's handler does.
            server.On(821, (NetworkReceiveCallback)((peer, reader, method) =>
            {
                // The value is read before the reader is recycled, because its contents can't be
                // relied on once it has been handed back.
                var value = Part11.UdpDataReader_GetInt(H(reader));
                Part12.UdpPacketReader_Recycle(H(reader));
                Heard.Add($"{value} by {(byte)method}");
            }));
            var farewell = new List<(UdpDisconnectReason, string)>();
            server.On(819, (PeerDisconnectedCallback)((peer, info) =>
                farewell.Add((info.reason, O<string>(Part11.UdpDataReader_GetString(H(info.additionalData!)))))));

            var peer = Part10.UdpManager_ConnectWithKey(client.Manager, Text("127.0.0.1"), server.Port, Text("secret"));
            // Connecting returns a peer handle at once. Nothing has been pumped yet, so the peer
            // can only be in the connecting state.
            Assert.Equal((int)UdpConnectionState.Connecting, Part10.UdpPeer_GetConnectionState(peer));
            NativeSide.DuringUpdate(() => PumpUntil(client, server, () => Part10.UdpPeer_GetConnectionState(peer) == (int)UdpConnectionState.Connected));
            Assert.Equal(["accepted"], Heard);

            var writer = Part10.UdpDataWriter_New();
            Part10.UdpDataWriter_PutInt(writer, 1234567);
            Part10.UdpPeer_SendWriter(peer, writer, ReliableOrdered);
            // Heard already holds "accepted" at index 0, so a count of 2 means that the message
            // has arrived, at index 1.
            NativeSide.DuringUpdate(() => PumpUntil(client, server, () => Heard.Count == 2));
            Assert.Equal("1234567 by 2", Heard[1]);

            var goodbye = Part10.UdpDataWriter_New();
            Part10.UdpDataWriter_PutString(goodbye, Text("see you"));
            Part10.UdpPeer_DisconnectWriter(peer, goodbye);
            // The client closes the connection, so the server sees RemoteClosed, together with the
            // string written into the goodbye writer.
            PumpUntil(client, server, () => farewell.Count == 1);
            Assert.Equal((UdpDisconnectReason.RemoteClosed, "see you"), farewell[0]);
            // The server's acknowledgement ends the client's side too.
            PumpUntil(client, server, () => Part10.UdpPeer_GetConnectionState(peer) == (int)UdpConnectionState.Disconnected);
        }
        finally
        {
            // Stopping in the finally block releases both ports even when an assertion above
            // fails.
            client.Stop();
            server.Stop();
        }
    }

    [Fact]
    public void A_wrong_key_is_rejected_and_the_request_stays_settled()
    {
        var server = new End();
        var client = new End();
        try
        {
            var answers = new List<int>();
            // A managed callback is used here so that two entries can be called on one request.
            // The key "guess" does not match "secret", so AcceptIfKey gives 0 and settles the
            // request as rejected; the plain Accept after it then also gives 0 instead of making a
            // peer.
            server.On(827, (ConnectionRequestCallback)(request =>
            {
                answers.Add(Part10.UdpConnectionRequest_AcceptIfKey(H(request), Text("secret")));
                answers.Add(Part10.UdpConnectionRequest_Accept(H(request)));
            }));
            var reasons = new List<UdpDisconnectReason>();
            client.On(819, (PeerDisconnectedCallback)((_, info) => reasons.Add(info.reason)));

            Part10.UdpManager_ConnectWithKey(client.Manager, Text("127.0.0.1"), server.Port, Text("guess"));
            // Waiting for the client's reason is enough for both lists: the rejection is sent only
            // after the server's callback has run, so answers is filled by then.
            PumpUntil(client, server, () => reasons.Count == 1);
            Assert.Equal([0, 0], answers);
            Assert.Equal([UdpDisconnectReason.Rejected], reasons);
            Assert.Equal(0, Part10.UdpManager_GetConnectedPeersCount(server.Manager));
        }
        finally
        {
            client.Stop();
            server.Stop();
        }
    }

    [Fact]
    public void Settings_check_their_range_and_a_manager_without_a_layer_reads_no_extra_bytes()
    {
        var listener = Part10.UdpEventBasedListener_New();
        var manager = Part10.UdpManager_New(listener, 0);
        Assert.Equal(0, Part10.UdpManager_GetExtraPacketSizeForLayer(manager));
        // Both ends of the allowed range are set and read back. The values just outside it, 0 and
        // 65, are tried afterwards.
        foreach (byte count in new byte[] { 1, 64 })
        {
            Part10.UdpManager_SetChannelsCount(manager, count);
            Assert.Equal(count, Part10.UdpManager_GetChannelsCount(manager));
        }
        foreach (byte count in new byte[] { 0, 65 })
            Assert.Contains("1 to 64 channels", Fails(() => Part10.UdpManager_SetChannelsCount(manager, count)).Message);
        // The last accepted value was 64, so reading 64 here shows that the two refused calls left
        // the setting alone.
        Assert.Equal(64, Part10.UdpManager_GetChannelsCount(manager));

        // Connecting before the start fails clearly; a start on a free port reads that port.
        Assert.Contains("not running", Fails(() => Part10.UdpManager_ConnectWithKey(manager, Text("127.0.0.1"), 9, Text("k"))).Message);
        Assert.Equal(1, Part10.UdpManager_Start(manager));
        Assert.NotEqual(0, Part10.UdpManager_GetLocalPort(manager));
        Part10.UdpManager_Stop(manager);
        Assert.Equal(0, Part10.UdpManager_IsRunning(manager));
    }

    [Fact]
    public void Sending_to_peers_goes_to_each_in_order_and_an_empty_slot_fails_there()
    {
        using var pair = new LoopbackPair();
        var peer = pair.Connect();
        var writer = new UdpDataWriter();
        writer.Put(7);

        Part10.UdpNetExtension_SendToPeers(H(writer), ReliableOrdered, Bindings.ObjectStore.Store(new UdpPeer[0]));
        // An empty array needs no writer; a full one does.
        NativeSide.DuringUpdate(() => Part10.UdpNetExtension_SendToPeers(0, ReliableOrdered, Bindings.ObjectStore.Store(new UdpPeer[0])));
        // With one peer in the array the writer is needed, so handle 0 fails before anything is
        // sent. This call therefore adds nothing to the count of received messages below.
        Fails(() => Part10.UdpNetExtension_SendToPeers(0, ReliableOrdered, Bindings.ObjectStore.Store(new UdpPeer?[] { peer })));
        // Elements are handled in order: index 0 is sent, index 1 is null and fails, and index 2
        // is not reached. One message therefore still leaves, although the call as a whole fails.
        var failure = Fails(() => Part10.UdpNetExtension_SendToPeers(H(writer), ReliableOrdered, Bindings.ObjectStore.Store(new UdpPeer?[] { peer, null, peer })));
        Assert.Contains("element 1 of the peer array is empty", failure.Message);
        Assert.True(pair.PumpUntil(() => pair.ServerEvents.Received.Count == 1));
        // The condition is never true, so all 20 steps run. They give a second message time to
        // turn up before the count is checked again, and the result is ignored on purpose.
        pair.PumpUntil(() => false, steps: 20);
        Assert.Single(pair.ServerEvents.Received);
    }

    [Fact]
    public void An_end_point_changed_under_its_handle_never_brings_back_a_freed_handle()
    {
        var endPoint = new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 4000);
        var handle = H(endPoint);
        // IPEndPoint compares and hashes by address and port, so this change alters its hash while
        // the store holds it. The handle is released in that state, and the port is then put back
        // to 4000.
        endPoint.Port = 4001;
        Orvik.Tests.Fixture.NativeSide.ReleaseObject(handle);
        endPoint.Port = 4000;
        var text = Text("takes the freed handle");
        Assert.Equal(handle, text);
        // The freed handle now belongs to the string. Had the store kept a stale link from the end
        // point's value to that handle, this equal end point would be given the string's handle.
        Assert.NotEqual(handle, H(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 4000)));
        Assert.Equal("takes the freed handle", O<string>(handle));
    }
}
