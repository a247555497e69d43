namespace KilnEngine;

/// <summary>Whether the UDP manager also speaks IPv6, and how.</summary>
public enum UdpIPv6Mode
{
    /// <summary>One IPv4 socket.</summary>
    Disabled = 0,
    /// <summary>An IPv4 socket and an IPv6 socket on the same port.</summary>
    SeparateSocket = 1,
    /// <summary>One IPv6 socket that also carries IPv4 through mapped addresses.</summary>
    DualMode = 2,
}
