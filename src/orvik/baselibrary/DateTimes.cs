using System;

namespace Orvik;

/// <summary>
/// Date-time additions of a number of a unit. The runtime turns a value that is not a number into no change at all;
/// the native side is told instead that the value cannot be added, as for a value beyond the date-time range.
/// </summary>
public static class DateTimes
{
    public static DateTime AddDays(DateTime date, double value) => date.AddDays(Number(value));
    public static DateTime AddHours(DateTime date, double value) => date.AddHours(Number(value));
    public static DateTime AddMinutes(DateTime date, double value) => date.AddMinutes(Number(value));
    public static DateTime AddSeconds(DateTime date, double value) => date.AddSeconds(Number(value));
    public static DateTime AddMilliseconds(DateTime date, double value) => date.AddMilliseconds(Number(value));

    static double Number(double value) => double.IsNaN(value)
        ? throw new ArgumentOutOfRangeException(nameof(value), "a value that is not a number cannot be added to a date-time")
        : value;
}
