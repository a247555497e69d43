namespace KilnEngine;

/// <summary>Why a UDP peer was disconnected.</summary>
public enum UdpDisconnectReason
{
}
