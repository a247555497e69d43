namespace KilnEngine;

/// <summary>The other end of one UDP networking connection.</summary>
public class UdpPeer
{
}
