using System;

namespace Orvik;

/// <summary>
/// Time spans as the native side counts them: spans made from a number of a unit are rounded to whole
/// milliseconds (halves away from zero), and totals are the ticks times the reciprocal of the unit's ticks.
/// </summary>
public static class TimeSpans
{
    const double MaxMilliseconds = long.MaxValue / TimeSpan.TicksPerMillisecond;

    public static TimeSpan FromDays(double value) => FromUnits(value, 86400000.0);
    public static TimeSpan FromHours(double value) => FromUnits(value, 3600000.0);
    public static TimeSpan FromMinutes(double value) => FromUnits(value, 60000.0);
    public static TimeSpan FromSeconds(double value) => FromUnits(value, 1000.0);
    public static TimeSpan FromMilliseconds(double value) => FromUnits(value, 1.0);

    public static double TotalDays(TimeSpan span) => span.Ticks * (1.0 / TimeSpan.TicksPerDay);
    public static double TotalHours(TimeSpan span) => span.Ticks * (1.0 / TimeSpan.TicksPerHour);
    public static double TotalMinutes(TimeSpan span) => span.Ticks * (1.0 / TimeSpan.TicksPerMinute);
    public static double TotalSeconds(TimeSpan span) => span.Ticks * 0.0000001;

    /// <summary>Held within the milliseconds that a span can hold.</summary>
    public static double TotalMilliseconds(TimeSpan span) => Math.Clamp(span.Ticks * 0.0001, -922337203685477.0, 922337203685477.0);

    /// <summary>((days × 24 + hours) × 60 + minutes) × 60 + seconds, in milliseconds plus the milliseconds; a part may be out of its usual range.</summary>
    public static TimeSpan FromParts(int days, int hours, int minutes, int seconds, int milliseconds = 0)
    {
        long total = (((long)days * 24 + hours) * 60 + minutes) * 60 + seconds;
        double ms = total * 1000.0 + milliseconds;
        if (ms > MaxMilliseconds || ms < -MaxMilliseconds)
            throw new ArgumentOutOfRangeException(nameof(days), "The span is too long.");
        return new TimeSpan((total * 1000 + milliseconds) * TimeSpan.TicksPerMillisecond);
    }

    /// <summary>-1, 0 or 1; no object counts as the smallest span.</summary>
    public static int CompareTo(TimeSpan span, object? other) => other switch
    {
        null => 1,
        TimeSpan value => span.CompareTo(value),
        _ => throw new ArgumentException($"a {other.GetType().Name} is no time span"),
    };

    static TimeSpan FromUnits(double value, double millisecondsPerUnit)
    {
        if (double.IsNaN(value))
            throw new ArgumentException("A time span cannot be made of a value that is not a number.", nameof(value));
        double ms = Math.Round(value * millisecondsPerUnit, MidpointRounding.AwayFromZero);
        if (ms > MaxMilliseconds || ms < -MaxMilliseconds)
            throw new OverflowException("The time span is too long.");
        return new TimeSpan((long)ms * TimeSpan.TicksPerMillisecond);
    }
}
