namespace KilnEngine;

/// <summary>A reliable UDP message was delivered.</summary>
public delegate void DeliveryEventCallback(UdpPeer peer, object? userData);
