namespace KilnEngine;

/// <summary>A UDP peer connected.</summary>
public delegate void PeerConnectedCallback(UdpPeer peer);
