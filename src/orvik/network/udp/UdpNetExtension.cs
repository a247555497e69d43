using System;

namespace KilnEngine.Orvik3D.UdpNetExtension;

/// <summary>The send-to-many operation; it holds no state.</summary>
public sealed class UdpNetExtension
{
    /// <summary>
    /// Sends the writer's bytes, 0 up to its length, to each peer in array order on channel 0. A missing array fails
    /// before anything is sent, and so does a missing writer unless there is no peer; a missing peer fails at that
    /// peer, after the ones before it.
    /// </summary>
    public static void SendToPeers(UdpDataWriter? writer, UdpDeliveryMethod deliveryMethod, UdpPeer?[] peers)
    {
        ArgumentNullException.ThrowIfNull(peers);
        if (peers.Length > 0)
            ArgumentNullException.ThrowIfNull(writer);
        for (var i = 0; i < peers.Length; i++)
        {
            var peer = peers[i] ?? throw new ArgumentException($"element {i} of the peer array is empty", nameof(peers));
            peer.Send(writer!.Data, 0, writer.Length, 0, deliveryMethod);
        }
    }
}
