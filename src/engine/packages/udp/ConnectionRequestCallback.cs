namespace KilnEngine;

/// <summary>A UDP connection request arrived.</summary>
public delegate void ConnectionRequestCallback(UdpConnectionRequest request);
