namespace KilnEngine;

/// <summary>The mode of a time packet, as the three low bits of its first byte.</summary>
public enum NtpMode
{
    Reserved = 0,
    SymmetricActive = 1,
    SymmetricPassive = 2,
    Client = 3,
    Server = 4,
    Broadcast = 5,
    Control = 6,
    Private = 7,
}
