namespace KilnEngine;

/// <summary>An incoming UDP networking connection that waits to be accepted or rejected.</summary>
public class UdpConnectionRequest
{
}
