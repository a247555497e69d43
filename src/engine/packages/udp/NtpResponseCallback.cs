namespace KilnEngine;

/// <summary>A time server answered.</summary>
public delegate void NtpResponseCallback(NtpPacket packet);
