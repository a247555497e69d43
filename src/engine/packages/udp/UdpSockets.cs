using System.Net;
using System.Net.Sockets;

namespace KilnEngine;

/// <summary>
/// The socket or sockets of a UDP manager: one IPv4 socket, with a second for IPv6 beside it, or one dual-mode
/// socket for both. Each has large buffers and a short receive timeout, so a blocked receive looks now and then
/// whether the manager still runs.
/// </summary>
internal sealed class UdpSockets
{
    const int BufferSize = 1 << 20;

    /// <summary>Ms that a blocked receive waits before it looks whether the manager still runs.</summary>
    const int ReceivePollMilliseconds = 250;

    public Socket? V4 { get; private set; }
    public Socket? V6 { get; private set; }

    /// <summary>The port bound; 0 while closed.</summary>
    public int LocalPort { get; private set; }

    /// <summary>Binds the sockets that the mode asks for; on failure none stays open and the socket error is thrown.</summary>
    public void Open(UdpIPv6Mode mode, IPAddress addressIPv4, IPAddress addressIPv6, int port, bool reuseAddress)
    {
        try
        {
            if (mode == UdpIPv6Mode.DualMode)
            {
                V6 = Bind(AddressFamily.InterNetworkV6, addressIPv6, port, dual: true, reuseAddress);
                LocalPort = ((IPEndPoint)V6.LocalEndPoint!).Port;
                return;
            }
            V4 = Bind(AddressFamily.InterNetwork, addressIPv4, port, dual: false, reuseAddress);
            LocalPort = ((IPEndPoint)V4.LocalEndPoint!).Port;
            if (mode == UdpIPv6Mode.SeparateSocket && Socket.OSSupportsIPv6)
                V6 = Bind(AddressFamily.InterNetworkV6, addressIPv6, LocalPort, dual: false, reuseAddress);
        }
        catch (SocketException)
        {
            Close();
            throw;
        }
    }

    static Socket Bind(AddressFamily family, IPAddress address, int port, bool dual, bool reuseAddress)
    {
        var socket = new Socket(family, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            if (dual)
                socket.DualMode = true;
            else if (family == AddressFamily.InterNetworkV6)
                socket.SetSocketOption(SocketOptionLevel.IPv6, SocketOptionName.IPv6Only, true);
            socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, reuseAddress);
            socket.ReceiveBufferSize = BufferSize;
            socket.SendBufferSize = BufferSize;
            socket.ReceiveTimeout = ReceivePollMilliseconds;
            if (family == AddressFamily.InterNetwork)
                socket.EnableBroadcast = true;
            if (address.AddressFamily != family)
                address = family == AddressFamily.InterNetwork ? IPAddress.Any : IPAddress.IPv6Any;
            socket.Bind(new IPEndPoint(address, port));
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>The socket that sends to this address: the one of its family, else the other.</summary>
    public Socket? For(AddressFamily family) => family == AddressFamily.InterNetworkV6 ? V6 ?? V4 : V4 ?? V6;

    public void Close()
    {
        V4?.Dispose();
        V6?.Dispose();
        V4 = V6 = null;
        LocalPort = 0;
    }
}
