using System;

namespace KilnEngine;

public sealed partial class UdpPeer
{
    public void Send(byte[] data, UdpDeliveryMethod deliveryMethod) => Send(data, 0, Length(data), 0, deliveryMethod);

    public void Send(byte[] data, byte channelNumber, UdpDeliveryMethod deliveryMethod) => Send(data, 0, Length(data), channelNumber, deliveryMethod);

    public void Send(byte[] data, int start, int length, UdpDeliveryMethod deliveryMethod) => Send(data, start, length, 0, deliveryMethod);

    public void Send(UdpDataWriter writer, UdpDeliveryMethod deliveryMethod) => Send(writer, 0, deliveryMethod);

    public void Send(UdpDataWriter writer, byte channelNumber, UdpDeliveryMethod deliveryMethod)
    {
        ArgumentNullException.ThrowIfNull(writer);
        Send(writer.Data, 0, writer.Length, channelNumber, deliveryMethod);
    }

    public void Send(byte[] data, int start, int length, byte channelNumber, UdpDeliveryMethod deliveryMethod)
    {
        UdpRange.Check(data, start, length);
        Send(data.AsSpan(start, length), channelNumber, deliveryMethod, null);
    }

    /// <summary>Sends reliably; once every packet of the message is acknowledged the listener's delivery event gets <paramref name="userData"/>.</summary>
    public void SendWithDeliveryEvent(byte[] data, int start, int length, byte channelNumber, UdpDeliveryMethod deliveryMethod, object? userData)
    {
        UdpRange.Check(data, start, length);
        if (deliveryMethod is not (UdpDeliveryMethod.ReliableOrdered or UdpDeliveryMethod.ReliableUnordered or UdpDeliveryMethod.ReliableSequenced))
            throw new ArgumentException($"a delivery event needs a reliable delivery method, not {deliveryMethod}", nameof(deliveryMethod));
        Send(data.AsSpan(start, length), channelNumber, deliveryMethod, new UdpDeliveryTicket(userData, 1));
    }

    public void SendWithDeliveryEvent(byte[] data, byte channelNumber, UdpDeliveryMethod deliveryMethod, object? userData) =>
        SendWithDeliveryEvent(data, 0, Length(data), channelNumber, deliveryMethod, userData);

    public void SendWithDeliveryEvent(UdpDataWriter writer, byte channelNumber, UdpDeliveryMethod deliveryMethod, object? userData)
    {
        ArgumentNullException.ThrowIfNull(writer);
        SendWithDeliveryEvent(writer.Data, 0, writer.Length, channelNumber, deliveryMethod, userData);
    }

    static int Length(byte[] data) => data?.Length ?? throw new ArgumentNullException(nameof(data));

    /// <summary>
    /// The one send path. Unreliable and sequenced messages are dropped while the connection is still being made;
    /// reliable ones wait for it. Sending to a disconnected peer fails.
    /// </summary>
    internal void Send(ReadOnlySpan<byte> payload, byte channelNumber, UdpDeliveryMethod deliveryMethod, UdpDeliveryTicket? ticket)
    {
        CheckChannel(channelNumber);
        if ((byte)deliveryMethod > (byte)UdpDeliveryMethod.Unreliable)
            throw new ArgumentOutOfRangeException(nameof(deliveryMethod), (byte)deliveryMethod, "the delivery methods are numbered 0 to 4");
        lock (Manager.Sync)
        {
            if (ConnectionState is not (UdpConnectionState.Connected or UdpConnectionState.Connecting))
                throw new InvalidOperationException($"peer {Id} at {endPoint} is {ConnectionState.ToString().ToLowerInvariant()}: nothing can be sent to it");
            if (deliveryMethod is UdpDeliveryMethod.Unreliable or UdpDeliveryMethod.Sequenced)
            {
                var max = GetMaxSinglePacketSize(deliveryMethod);
                if (payload.Length > max)
                    throw new ArgumentException($"an unreliable message of {payload.Length} bytes is larger than one packet of {max}", nameof(payload));
            }
            if (deliveryMethod == UdpDeliveryMethod.Unreliable)
            {
                if (ConnectionState == UdpConnectionState.Connected)
                    SendUnreliable(payload);
                return;
            }
            Channel(channelNumber * 4 + (int)deliveryMethod).Send(payload, ticket);
        }
    }

    void SendUnreliable(ReadOnlySpan<byte> payload)
    {
        Span<byte> packet = stackalloc byte[UdpProtocol.MaxPacketSize];
        packet[0] = (byte)UdpPacketKind.Unreliable;
        payload.CopyTo(packet[UdpProtocol.ConnectedHeader..]);
        Transmit(packet[..(UdpProtocol.ConnectedHeader + payload.Length)]);
    }

    /// <summary>Disconnects, telling the other end and sending <paramref name="data"/> with the notice.</summary>
    public void Disconnect(byte[]? data, int start, int count)
    {
        if (data is not null)
            UdpRange.Check(data, start, count);
        Manager.DisconnectPeer(this, data is null ? ReadOnlySpan<byte>.Empty : data.AsSpan(start, count), force: false);
    }

    public void Disconnect(byte[]? data) => Disconnect(data, 0, data?.Length ?? 0);

    public void Disconnect(UdpDataWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        Disconnect(writer.Data, 0, writer.Length);
    }

    public void Disconnect() => Disconnect(null, 0, 0);
}
