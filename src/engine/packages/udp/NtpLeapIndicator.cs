namespace KilnEngine;

/// <summary>The leap-second warning of a time server's answer.</summary>
public enum NtpLeapIndicator
{
}
