namespace KilnEngine;

/// <summary>How the network can be reached.</summary>
public enum NetworkAccess
{
    NotReachable = 0,
    ViaMobileData = 1,
    ViaLocalNetwork = 2,
}
