using System;
using System.Net;
using System.Net.Sockets;

namespace KilnEngine;

/// <summary>
/// An incoming request to connect, handed to the listener. One accept or reject settles it; later answers give
/// nothing and change nothing. A request left unanswered for the disconnect time-out lapses.
/// </summary>
public sealed class UdpConnectionRequest
{
    readonly UdpManager manager;

    internal UdpConnectionRequest(UdpManager manager, SocketAddress address, IPEndPoint remote, uint nonce, byte[] data, long arrivedAt)
    {
        this.manager = manager;
        Address = address;
        RemoteEndPoint = remote;
        Nonce = nonce;
        Data = new UdpDataReader(data);
        ArrivedAt = arrivedAt;
    }

    internal SocketAddress Address { get; }
    internal uint Nonce { get; }
    internal long ArrivedAt { get; set; }

    /// <summary>Set once answered or lapsed; a rejected request keeps answering repeats with its rejection until it lapses.</summary>
    internal bool Settled { get; set; }
    internal byte[]? Rejection { get; set; }

    /// <summary>The connection data that the other end sent.</summary>
    public UdpDataReader Data { get; }

    public IPEndPoint RemoteEndPoint { get; }

    /// <summary>Accepts when the connection data holds exactly the key text; otherwise rejects and gives null.</summary>
    public UdpPeer? AcceptIfKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        string? sent;
        try
        {
            sent = new UdpDataReader(Data.RawData!, Data.UserDataOffset).GetString();
        }
        catch (Exception e) when (e is System.IO.EndOfStreamException or System.IO.InvalidDataException)
        {
            sent = null;
        }
        if (sent == key)
            return Accept();
        Reject();
        return null;
    }

    /// <summary>Makes the peer and tells the other end; null when the request is already settled or the manager stopped.</summary>
    public UdpPeer? Accept() => manager.Accept(this);

    /// <summary>
    /// Refuses, sending the byte range to the other end. A plain rejection answers repeated requests again; one
    /// by force is sent once and forgotten.
    /// </summary>
    public void Reject(byte[]? rejectData, int start, int length, bool force)
    {
        if (rejectData is not null)
            UdpRange.Check(rejectData, start, length);
        manager.Reject(this, rejectData is null ? ReadOnlySpan<byte>.Empty : rejectData.AsSpan(start, length), force);
    }

    public void Reject(byte[]? rejectData, int start, int length) => Reject(rejectData, start, length, false);
    public void RejectForce(byte[]? rejectData, int start, int length) => Reject(rejectData, start, length, true);
    public void RejectForce() => Reject(null, 0, 0, true);
    public void RejectForce(byte[]? rejectData) => Reject(rejectData, 0, rejectData?.Length ?? 0, true);
    public void RejectForce(UdpDataWriter writer) => Reject(writer.Data, 0, writer.Length, true);
    public void Reject() => Reject(null, 0, 0, false);
    public void Reject(byte[]? rejectData) => Reject(rejectData, 0, rejectData?.Length ?? 0, false);
    public void Reject(UdpDataWriter writer) => Reject(writer.Data, 0, writer.Length, false);
}
