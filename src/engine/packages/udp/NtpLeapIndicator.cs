namespace KilnEngine;

/// <summary>The leap-second warning of a time server's answer, as the two top bits of its first byte.</summary>
public enum NtpLeapIndicator
{
    NoWarning = 0,
    LastMinuteHas61Seconds = 1,
    LastMinuteHas59Seconds = 2,
    /// <summary>The server's clock is not synchronised.</summary>
    Alarm = 3,
}
