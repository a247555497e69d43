using System;
using System.Globalization;

namespace Orvik;

/// <summary>
/// Date-time additions of a number of a unit, and the date-time as an OLE Automation date. The runtime turns a value
/// that is not a number into no change at all; the native side is told instead that the value cannot be added, as for
/// a value beyond the date-time range.
/// </summary>
public static class DateTimes
{
    public static DateTime AddDays(DateTime date, double value) => date.AddDays(Number(value));
    public static DateTime AddHours(DateTime date, double value) => date.AddHours(Number(value));
    public static DateTime AddMinutes(DateTime date, double value) => date.AddMinutes(Number(value));
    public static DateTime AddSeconds(DateTime date, double value) => date.AddSeconds(Number(value));
    public static DateTime AddMilliseconds(DateTime date, double value) => date.AddMilliseconds(Number(value));

    /// <summary>The first day an OLE Automation date can hold: 0100-01-01.</summary>
    static readonly long FirstAutomationDay = new DateTime(100, 1, 1).Ticks;

    /// <summary>
    /// Days since 1899-12-30, the fraction being the time of day. The runtime gives 0 for the zero date-time and reads
    /// any other time within 0001-01-01 as that time on 1899-12-30; both lie before the first day a date of this form
    /// holds, so they fail as every other date-time before 0100-01-01 does.
    /// </summary>
    public static double ToAutomationDate(DateTime date) => date.Ticks < FirstAutomationDay
        ? throw new OverflowException($"{date.ToString("yyyy-MM-dd HH:mm:ss.fffffff", CultureInfo.InvariantCulture)} lies before 0100-01-01, the first day an OLE Automation date can hold")
        : date.ToOADate();

    static double Number(double value) => double.IsNaN(value)
        ? throw new ArgumentOutOfRangeException(nameof(value), "a value that is not a number cannot be added to a date-time")
        : value;
}
