namespace KilnEngine;

/// <summary>A time server's answer, as the UDP networking library decodes it.</summary>
public class NtpPacket
{
}
