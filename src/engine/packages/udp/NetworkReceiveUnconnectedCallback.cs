namespace KilnEngine;

/// <summary>A UDP packet arrived from an end point without a connection.</summary>
public delegate void NetworkReceiveUnconnectedCallback(System.Net.IPEndPoint remoteEndPoint, UdpPacketReader reader, UdpUnconnectedMessageKind messageType);
