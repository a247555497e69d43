namespace KilnEngine;

/// <summary>A UDP packet arrived from a peer.</summary>
public delegate void NetworkReceiveCallback(UdpPeer peer, UdpPacketReader reader, UdpDeliveryMethod deliveryMethod);
