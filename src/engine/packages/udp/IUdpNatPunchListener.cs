using System.Net;

namespace KilnEngine;

/// <summary>Which of the other end's two addresses answered a NAT punch.</summary>
public enum UdpNatAddressKind
{
    /// <summary>Its address inside its own network.</summary>
    Internal = 0,
    /// <summary>Its address as the introducing server saw it.</summary>
    External = 1,
}

/// <summary>Hears the NAT punch module's notices when the module is polled.</summary>
public interface IUdpNatPunchListener
{
    /// <summary>On the introducing server: an end asks to be introduced, under a token that pairs it with another.</summary>
    void OnNatIntroductionRequest(IPEndPoint localEndPoint, IPEndPoint remoteEndPoint, string token);

    /// <summary>On a host or client: the other end's punch came through at this end point.</summary>
    void OnNatIntroductionSuccess(IPEndPoint targetEndPoint, UdpNatAddressKind type, string token);
}
