/*
 * Carries notices from the manager's network code to the listener. A Queue method fills a pooled
 * event, and IsUnsynced picks its queue: one waits for PollEvents, the other for DeliverUnsynced.
 * Both paths end in Deliver, which calls the listener and then returns the event, and with
 * AutoRecycle its readers, to the pools. The pools, the unsynced queue and the queue being filled
 * are guarded by eventGate, which is not held while the listener runs. Code that queues under Sync
 * takes eventGate inside it, so nothing holding eventGate may wait for Sync.
 */
using System;
using System.Collections.Generic;
using System.Net;
using System.Net.Sockets;
using System.Threading;

namespace KilnEngine;

public sealed partial class UdpManager
{
    /// <summary>
    /// Caps on the two pools. Events and readers beyond them are left to the garbage collector, so
    /// a burst does not pin its memory for good.
    /// </summary>
    const int KeptEvents = 1024;
    const int KeptReaders = 256;

    readonly Lock eventGate = new();
    /// <summary>
    /// Not readonly, because PollEvents swaps these two. Producers fill the first under the gate;
    /// the second belongs to whichever call has set the delivering flag.
    /// </summary>
    Queue<UdpEvent> queued = new();
    Queue<UdpEvent> polling = new();
    readonly Queue<UdpEvent> unsynced = new();
    readonly Stack<UdpEvent> freeEvents = new();
    readonly Stack<UdpPacketReader> freeReaders = new();
    int delivering;

    /// <summary>
    /// Sets the kind alone, so the caller fills in whatever fields Deliver reads for that kind.
    /// Stale values are not overwritten here; Deliver clears an event before pooling it.
    /// </summary>
    UdpEvent NewEvent(UdpEventKind kind)
    {
        UdpEvent? e;
        lock (eventGate)
            freeEvents.TryPop(out e);
        e ??= new UdpEvent();
        e.Kind = kind;
        return e;
    }

    bool IsUnsynced(UdpEventKind kind) =>
        UnsyncedEvents || (kind == UdpEventKind.Receive && UnsyncedReceiveEvent) || (kind == UdpEventKind.MessageDelivered && UnsyncedDeliveryEvent);

    void Queue(UdpEvent e)
    {
        // The kind is judged when the notice is queued, so changing an unsynced setting later does
        // not move notices already waiting.
        lock (eventGate)
            (IsUnsynced(e.Kind) ? unsynced : queued).Enqueue(e);
    }

    UdpPacketReader LendReader(ReadOnlySpan<byte> payload)
    {
        UdpPacketReader? reader;
        lock (eventGate)
            freeReaders.TryPop(out reader);
        reader ??= new UdpPacketReader(this, UdpProtocol.MaxPacketSize);
        // Needs no gate: a popped or new reader is in no pool, so this thread alone holds it until
        // the event is queued.
        reader.Lent = true;
        reader.Fill(payload);
        return reader;
    }

    /// <summary>Takes a packet reader back; a second recycle of the same loan changes nothing.</summary>
    internal void RecycleReader(UdpPacketReader reader)
    {
        lock (eventGate)
        {
            // Lent guards against pooling a reader twice, which would hand the same buffer to two
            // notices.
            if (!reader.Lent)
                return;
            reader.Lent = false;
            reader.Clear();
            if (freeReaders.Count < KeptReaders)
                freeReaders.Push(reader);
        }
    }

    internal void QueueReceive(UdpPeer peer, ReadOnlySpan<byte> payload, UdpDeliveryMethod method)
    {
        var e = NewEvent(UdpEventKind.Receive);
        e.Peer = peer;
        e.DeliveryMethod = method;
        e.Reader = LendReader(payload);
        Queue(e);
    }

    void QueueUnconnected(SocketAddress from, ReadOnlySpan<byte> payload, UdpUnconnectedMessageKind kind)
    {
        var e = NewEvent(UdpEventKind.ReceiveUnconnected);
        e.EndPoint = EndPointOf(from);
        e.UnconnectedKind = kind;
        e.Reader = LendReader(payload);
        Queue(e);
    }

    void QueueConnect(UdpPeer peer)
    {
        var e = NewEvent(UdpEventKind.Connect);
        e.Peer = peer;
        Queue(e);
    }

    void QueueDisconnect(UdpPeer peer, UdpDisconnectReason reason, SocketError error, ReadOnlySpan<byte> data, bool withData)
    {
        var e = NewEvent(UdpEventKind.Disconnect);
        e.Peer = peer;
        // An empty reader and null differ for the listener: withData lends a reader even for zero
        // bytes, and without it additionalData stays null.
        e.DisconnectInfo = new UdpDisconnectInfo { reason = reason, socketErrorCode = error, additionalData = withData ? LendReader(data) : null };
        Queue(e);
    }

    internal void QueueLatency(UdpPeer peer, int latency)
    {
        var e = NewEvent(UdpEventKind.LatencyUpdate);
        e.Peer = peer;
        e.Latency = latency;
        Queue(e);
    }

    void QueueRequest(UdpConnectionRequest request)
    {
        var e = NewEvent(UdpEventKind.ConnectionRequest);
        e.Request = request;
        Queue(e);
    }

    internal void QueueDelivered(UdpPeer peer, object? userData)
    {
        var e = NewEvent(UdpEventKind.MessageDelivered);
        e.Peer = peer;
        e.UserData = userData;
        Queue(e);
    }

    void QueueError(SocketAddress? to, SocketError error)
    {
        var e = NewEvent(UdpEventKind.Error);
        // An error with no destination still gets an end point, since Deliver passes it on as
        // non-null.
        e.EndPoint = to is null ? new IPEndPoint(IPAddress.None, 0) : EndPointOf(to);
        e.SocketError = error;
        Queue(e);
    }

    internal void QueueTimeAnswer(NtpPacket packet)
    {
        var e = NewEvent(UdpEventKind.NtpResponse);
        e.NtpPacket = packet;
        Queue(e);
    }

    /// <summary>
    /// Hands the queued notices to the listener, oldest first, on the calling thread. A notice raised while this
    /// runs waits for the next call. A listener that fails leaves the rest for the next call.
    /// </summary>
    public void PollEvents()
    {
        // Turns away a second thread, and also a listener that calls PollEvents from inside its
        // own callback; either returns at once with nothing delivered.
        if (Interlocked.Exchange(ref delivering, 1) == 1)
            return;
        try
        {
            // Leftovers of a call that a failing listener cut short go first. With 3 left over and
            // 5 newly queued, this call delivers the 3 and the next one swaps in the 5.
            if (polling.Count == 0)
            {
                lock (eventGate)
                    (queued, polling) = (polling, queued);
            }
            // Runs without the gate, so other threads can go on queueing while the listener works.
            while (polling.TryDequeue(out var e))
                Deliver(e);
        }
        finally
        {
            Volatile.Write(ref delivering, 0);
        }
    }

    /// <summary>The notices of the unsynced kinds, on the thread that produced them.</summary>
    void DeliverUnsynced()
    {
        while (true)
        {
            UdpEvent? e;
            lock (eventGate)
            {
                // One notice is taken per turn of the gate, so notices that a callback adds to
                // this queue are picked up by the same loop.
                if (!unsynced.TryDequeue(out e))
                    return;
            }
            Deliver(e);
        }
    }

    void Deliver(UdpEvent e)
    {
        try
        {
            switch (e.Kind)
            {
                case UdpEventKind.Connect:
                    listener.OnPeerConnected(e.Peer!);
                    break;
                case UdpEventKind.Disconnect:
                    listener.OnPeerDisconnected(e.Peer!, e.DisconnectInfo);
                    break;
                case UdpEventKind.Receive:
                    listener.OnNetworkReceive(e.Peer!, e.Reader!, e.DeliveryMethod);
                    break;
                case UdpEventKind.ReceiveUnconnected:
                    listener.OnNetworkReceiveUnconnected(e.EndPoint!, e.Reader!, e.UnconnectedKind);
                    break;
                case UdpEventKind.Error:
                    listener.OnNetworkError(e.EndPoint!, e.SocketError);
                    break;
                case UdpEventKind.LatencyUpdate:
                    listener.OnNetworkLatencyUpdate(e.Peer!, e.Latency);
                    break;
                case UdpEventKind.ConnectionRequest:
                    listener.OnConnectionRequest(e.Request!);
                    break;
                // This kind and the time answer go to optional interfaces. A listener without them
                // hears nothing, and the event is still pooled below.
                case UdpEventKind.MessageDelivered:
                    (listener as IUdpDeliveryEventListener)?.OnMessageDelivered(e.Peer!, e.UserData);
                    break;
                case UdpEventKind.NtpResponse:
                    (listener as IUdpNtpEventListener)?.OnNtpResponse(e.NtpPacket!);
                    break;
            }
        }
        finally
        {
            // Runs even when the listener throws, so the failed notice is used up and not
            // delivered again. Without AutoRecycle a reader stays lent until RecycleReader is
            // called for it, and can be kept past the callback.
            if (AutoRecycle)
            {
                if (e.Reader is { } reader)
                    RecycleReader(reader);
                if (e.DisconnectInfo.additionalData is { } data)
                    RecycleReader(data);
            }
            // Comes after the readers are taken from the event and before it is pooled, so the
            // next notice does not inherit this one's peer or data.
            e.Clear();
            lock (eventGate)
            {
                if (freeEvents.Count < KeptEvents)
                    freeEvents.Push(e);
            }
        }
    }
}
