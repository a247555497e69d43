namespace KilnEngine;

/// <summary>A UDP peer disconnected.</summary>
public delegate void PeerDisconnectedCallback(UdpPeer peer, UdpDisconnectInfo disconnectInfo);
