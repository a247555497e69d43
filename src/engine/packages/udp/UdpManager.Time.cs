using System;
using System.Collections.Generic;
using System.Net;
using System.Net.Sockets;
using System.Threading.Tasks;

namespace KilnEngine;

public sealed partial class UdpManager
{
    const int TimeRequestInterval = 1000;
    const int TimeRequestAttempts = 10;

    /// <summary>A time request waiting for its answer; the answer must come from its address and echo its transmit stamp.</summary>
    sealed class TimeRequest(SocketAddress address, NtpPacket packet)
    {
        public readonly SocketAddress Address = address;
        public readonly NtpPacket Packet = packet;
        public long SentAt;
        public int Attempts;
    }

    readonly List<TimeRequest> timeRequests = new();

    /// <summary>Asks a time server for the time; the answer comes as the listener's time event. Port 123 unless given.</summary>
    public void CreateNtpRequest(string ntpServerAddress) => CreateNtpRequest(ntpServerAddress, 123);

    /// <summary>Looks the server's name up without blocking, then asks it.</summary>
    public void CreateNtpRequest(string ntpServerAddress, int port)
    {
        ArgumentNullException.ThrowIfNull(ntpServerAddress);
        if (port is < 1 or > IPEndPoint.MaxPort)
            throw new ArgumentOutOfRangeException(nameof(port), port, "a time server's port is 1 to 65535");
        if (IPAddress.TryParse(ntpServerAddress, out var address))
        {
            CreateNtpRequest(new IPEndPoint(address, port));
            return;
        }
        _ = LookUpAndAsk(ntpServerAddress, port);
    }

    async Task LookUpAndAsk(string host, int port)
    {
        try
        {
            var addresses = await Dns.GetHostAddressesAsync(host).ConfigureAwait(false);
            foreach (var address in addresses)
            {
                if (address.AddressFamily == AddressFamily.InterNetwork || IPv6Mode != UdpIPv6Mode.Disabled)
                {
                    CreateNtpRequest(new IPEndPoint(address, port));
                    return;
                }
            }
            QueueError(null, SocketError.HostNotFound);
        }
        catch (SocketException e)
        {
            QueueError(null, e.SocketErrorCode);
        }
        catch (InvalidOperationException)
        {
            // Stopped, or too many requests wait, by the time the name was found: the request lapses.
            QueueError(null, SocketError.OperationAborted);
        }
    }

    public void CreateNtpRequest(IPEndPoint endPoint)
    {
        ArgumentNullException.ThrowIfNull(endPoint);
        lock (Sync)
        {
            CheckRunning();
            if (timeRequests.Count >= UdpProtocol.MaxNtpRequests)
                throw new InvalidOperationException($"{UdpProtocol.MaxNtpRequests} time requests wait for their answers already");
            var request = new TimeRequest(AddressFor(endPoint), new NtpPacket());
            timeRequests.Add(request);
            SendTimeRequest(request, Now);
        }
    }

    void SendTimeRequest(TimeRequest request, long now)
    {
        request.SentAt = now;
        request.Attempts++;
        // Straight to the socket: a time server knows nothing of the packet layer.
        var socket = sockets.For(request.Address.Family);
        try
        {
            socket?.SendTo(request.Packet.Bytes, SocketFlags.None, request.Address);
        }
        catch (SocketException e)
        {
            QueueError(request.Address, e.SocketErrorCode);
        }
    }

    /// <summary>True when the datagram answers a waiting request: same address, and its origin stamp is the request's transmit stamp.</summary>
    bool TryTimeAnswer(ReadOnlySpan<byte> datagram, SocketAddress from)
    {
        if (datagram.Length < NtpPacket.Size)
            return false;
        for (var i = 0; i < timeRequests.Count; i++)
        {
            var request = timeRequests[i];
            if (!request.Address.Equals(from) || !datagram.Slice(24, 8).SequenceEqual(request.Packet.Bytes.AsSpan(40, 8)))
                continue;
            NtpPacket answer;
            try
            {
                answer = NtpPacket.FromServerResponse(datagram[..NtpPacket.Size].ToArray(), DateTime.UtcNow);
            }
            catch (System.IO.InvalidDataException)
            {
                return true;
            }
            timeRequests.RemoveAt(i);
            QueueTimeAnswer(answer);
            return true;
        }
        return false;
    }

    void UpdateTimeRequests(long now)
    {
        for (var i = timeRequests.Count - 1; i >= 0; i--)
        {
            var request = timeRequests[i];
            if (now - request.SentAt < TimeRequestInterval)
                continue;
            if (request.Attempts >= TimeRequestAttempts)
                timeRequests.RemoveAt(i);
            else
                SendTimeRequest(request, now);
        }
    }

    void ClearTimeRequests() => timeRequests.Clear();
}
