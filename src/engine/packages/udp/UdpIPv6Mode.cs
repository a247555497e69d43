namespace KilnEngine;

/// <summary>Whether the UDP networking library uses IPv6.</summary>
public enum UdpIPv6Mode
{
}
