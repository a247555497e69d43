namespace KilnEngine;

/// <summary>The mode of a time server's answer.</summary>
public enum NtpMode
{
}
