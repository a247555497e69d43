namespace KilnEngine;

/// <summary>A UDP peer's latency changed; in milliseconds.</summary>
public delegate void NetworkLatencyUpdateCallback(UdpPeer peer, int latency);
