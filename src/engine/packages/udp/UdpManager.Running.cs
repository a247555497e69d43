using System;
using System.Net;
using System.Net.Sockets;
using System.Threading;

namespace KilnEngine;

public sealed partial class UdpManager
{
    // A manual receive reads at most this many datagrams, so a flood cannot keep the caller forever.
    const int ManualReceiveBatch = 4096;

    readonly UdpSockets sockets = new();
    Thread? logicThread;
    Thread? receive4;
    Thread? receive6;
    readonly AutoResetEvent wake = new(false);
    volatile bool running;

    public bool IsRunning => running;

    /// <summary>True when started in manual mode: no threads, the caller receives and updates.</summary>
    public bool ManualMode { get; private set; }

    public int LocalPort => sockets.LocalPort;

    /// <summary>The address the socket was bound to.</summary>
    internal IPAddress? BoundAddress { get; private set; }

    public bool Start() => Start(IPAddress.Any, IPAddress.IPv6Any, 0, false);

    public bool Start(int port) => Start(IPAddress.Any, IPAddress.IPv6Any, port, false);

    public bool Start(string addressIPv4, string addressIPv6, int port) => Start(addressIPv4, addressIPv6, port, false);

    public bool StartInManualMode(int port) => Start(IPAddress.Any, IPAddress.IPv6Any, port, true);

    public bool StartInManualMode(string addressIPv4, string addressIPv6, int port) => Start(addressIPv4, addressIPv6, port, true);

    bool Start(string addressIPv4, string addressIPv6, int port, bool manual)
    {
        ArgumentNullException.ThrowIfNull(addressIPv4);
        ArgumentNullException.ThrowIfNull(addressIPv6);
        if (!IPAddress.TryParse(addressIPv4, out var v4) || !IPAddress.TryParse(addressIPv6, out var v6))
            return false;
        return Start(v4, v6, port, manual);
    }

    /// <summary>Binds the socket(s) and, outside manual mode, starts the threads. False when the manager runs already or binding fails.</summary>
    public bool Start(IPAddress addressIPv4, IPAddress addressIPv6, int port, bool manual)
    {
        if (port is < 0 or > IPEndPoint.MaxPort)
            return false;
        lock (Sync)
        {
            if (running)
                return false;
            try
            {
                sockets.Open(IPv6Mode, addressIPv4, addressIPv6, port, ReuseAddress);
            }
            catch (SocketException)
            {
                return false;
            }
            BoundAddress = IPv6Mode == UdpIPv6Mode.DualMode ? addressIPv6 : addressIPv4;
            ManualMode = manual;
            manualClock = 0;
            running = true;
        }

        if (!manual)
        {
            if (sockets.V4 is { } v4)
                receive4 = StartThread(() => ReceiveLoop(v4), "UDP receive (IPv4)");
            if (sockets.V6 is { } v6)
                receive6 = StartThread(() => ReceiveLoop(v6), "UDP receive (IPv6)");
            logicThread = StartThread(LogicLoop, "UDP logic");
        }
        return true;
    }

    static Thread StartThread(ThreadStart body, string name)
    {
        var thread = new Thread(body) { IsBackground = true, Name = name };
        thread.Start();
        return thread;
    }

    /// <summary>Stops, sending a disconnect notice to every connected peer.</summary>
    public void Stop() => Stop(true);

    /// <summary>Ends every connection (each peer's disconnect notice is queued) and closes the socket(s).</summary>
    public void Stop(bool sendDisconnectMessages)
    {
        Thread?[] threads;
        lock (Sync)
        {
            if (!running)
                return;
            foreach (var peer in peers.ToArray())
            {
                if (sendDisconnectMessages && peer.ConnectionState == UdpConnectionState.Connected)
                    SendDisconnect(peer);
                DropPeer(peer, UdpDisconnectReason.LocalDisconnect);
            }
            foreach (var peer in closing.ToArray())
                FinishDisconnect(peer);
            requests.Clear();
            ClearTimeRequests();
            simulation.Clear();
            running = false;
            sockets.Close();
            threads = [logicThread, receive4, receive6];
            logicThread = receive4 = receive6 = null;
        }
        wake.Set();
        foreach (var thread in threads)
        {
            if (thread is not null && thread != Thread.CurrentThread)
                thread.Join();
        }
        DeliverUnsynced();
    }

    /// <summary>Wakes the logic thread for a step now.</summary>
    public void TriggerUpdate() => wake.Set();

    void LogicLoop()
    {
        while (running)
        {
            Update(Now);
            DeliverOnOwnThread();
            wake.WaitOne(UpdateTime);
        }
    }

    /// <summary>
    /// Hands the events that do not wait for a poll to the listener, on one of the manager's own threads, where no
    /// caller waits to hear that the listener failed: the failure is logged, and the manager goes on with the next
    /// event. Unheard, it would end the thread, and with it the program.
    /// </summary>
    void DeliverOnOwnThread()
    {
        try
        {
            DeliverUnsynced();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    void ReceiveLoop(Socket socket)
    {
        var buffer = new byte[UdpProtocol.MaxPacketSize + 1];
        var from = new SocketAddress(socket.AddressFamily);
        while (running)
        {
            int size;
            try
            {
                size = socket.ReceiveFrom(buffer, SocketFlags.None, from);
            }
            catch (SocketException e) when (e.SocketErrorCode is SocketError.TimedOut or SocketError.WouldBlock or SocketError.ConnectionReset or SocketError.ConnectionRefused or SocketError.MessageSize)
            {
                continue;
            }
            catch (SocketException e)
            {
                if (!running)
                    return;
                QueueError(null, e.SocketErrorCode);
                DeliverOnOwnThread();
                continue;
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            OnDatagram(buffer, size, from);
            DeliverOnOwnThread();
        }
    }

    /// <summary>In manual mode: reads and handles the datagrams waiting on the socket(s).</summary>
    public void ManualReceive()
    {
        if (!running)
            return;
        if (!ManualMode)
            throw new InvalidOperationException("the UDP manager was not started in manual mode");
        ManualReceiveFrom(sockets.V4);
        ManualReceiveFrom(sockets.V6);
        DeliverUnsynced();
    }

    readonly byte[] manualBuffer = new byte[UdpProtocol.MaxPacketSize + 1];
    readonly SocketAddress manualFrom4 = new(AddressFamily.InterNetwork);
    readonly SocketAddress manualFrom6 = new(AddressFamily.InterNetworkV6);

    void ManualReceiveFrom(Socket? socket)
    {
        if (socket is null)
            return;
        var from = socket.AddressFamily == AddressFamily.InterNetworkV6 ? manualFrom6 : manualFrom4;
        for (var i = 0; i < ManualReceiveBatch; i++)
        {
            int size;
            try
            {
                if (socket.Available == 0)
                    return;
                size = socket.ReceiveFrom(manualBuffer, SocketFlags.None, from);
            }
            catch (SocketException e) when (e.SocketErrorCode is SocketError.ConnectionReset or SocketError.ConnectionRefused or SocketError.MessageSize)
            {
                continue;
            }
            catch (SocketException e)
            {
                QueueError(null, e.SocketErrorCode);
                return;
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            OnDatagram(manualBuffer, size, from);
        }
    }

    /// <summary>In manual mode: advances the manager's clock by <paramref name="elapsedMilliseconds"/> and runs one logic step.</summary>
    public void ManualUpdate(int elapsedMilliseconds)
    {
        if (elapsedMilliseconds < 0)
            throw new ArgumentOutOfRangeException(nameof(elapsedMilliseconds), elapsedMilliseconds, "time does not run backwards");
        if (!running)
            return;
        if (!ManualMode)
            throw new InvalidOperationException("the UDP manager was not started in manual mode");
        Interlocked.Add(ref manualClock, elapsedMilliseconds);
        Update(Now);
        DeliverUnsynced();
    }

    /// <summary>One logic step for every peer, request and waiting packet.</summary>
    void Update(long now)
    {
        lock (Sync)
        {
            if (!running)
                return;
            simulation.SendDue(now);
            for (var i = peers.Count - 1; i >= 0; i--)
            {
                if (i < peers.Count)
                    peers[i].Update(now);
            }
            for (var i = closing.Count - 1; i >= 0; i--)
            {
                if (i < closing.Count)
                    closing[i].Update(now);
            }
            ExpireRequests(now);
            UpdateTimeRequests(now);
        }
    }
}
