/*
 * Opens the runtime's DateTime to callers: building values, taking them apart, arithmetic,
 * comparison, conversion and text. Entries work on values and return new ones, so a self passed by
 * reference is read but not changed. Most forward directly to DateTime, while fractional additions
 * and the automation date go through DateTimes. Release stands apart, since it takes a handle and
 * clears its slot in the DateTime store.
 */
using System;
using Orvik;

namespace NativeScript;

/// <summary>
/// Date-times of the runtime library: one 64-bit word of ticks since 0001-01-01 and a kind. Formatting and
/// parsing follow the current culture, which the host makes en-US at start-up.
/// </summary>
[Entries(Part = 11)]
[BoxPair(613, typeof(DateTime))]
static class DateTimeEntries
{
    [Entry(546, "G8518")] public static void Release(int handle) => Bindings.StructStore<DateTime>.Remove(handle);
    /// <summary>
    /// The kind becomes Unspecified. Ticks below zero or beyond DateTime.MaxValue throw.
    /// </summary>
    [Entry(547, "G8519")] public static DateTime FromTicks(long ticks) => new(ticks);
    [Entry(548, "G8520")] public static DateTime FromTicksAndKind(long ticks, DateTimeKind kind) => new(ticks, kind);
    /// <summary>
    /// Gives midnight with kind Unspecified. The day must exist: 2023, 2, 29 throws, while 2024, 2,
    /// 29 is valid.
    /// </summary>
    [Entry(549, "G8521")] public static DateTime FromDay(int year, int month, int day) => new(year, month, day);
    [Entry(550, "G8522")] public static DateTime FromDayAndTime(int year, int month, int day, int hour, int minute, int second) => new(year, month, day, hour, minute, second);
    [Entry(551, "G8523")] public static DateTime FromDayTimeAndKind(int year, int month, int day, int hour, int minute, int second, DateTimeKind kind) => new(year, month, day, hour, minute, second, kind);
    /// <summary>
    /// Milliseconds run from 0 to 999; 1000 throws instead of carrying into the seconds.
    /// </summary>
    [Entry(552, "G8524")] public static DateTime FromDayAndTimeMs(int year, int month, int day, int hour, int minute, int second, int millisecond) => new(year, month, day, hour, minute, second, millisecond);
    [Entry(553, "G8525")] public static DateTime FromDayTimeMsAndKind(int year, int month, int day, int hour, int minute, int second, int millisecond, DateTimeKind kind) => new(year, month, day, hour, minute, second, millisecond, kind);
    [Entry(554, "G8526")] public static DateTime Date(DateTime self) => self.Date;
    [Entry(555, "G8527")] public static int Day(DateTime self) => self.Day;
    /// <summary>
    /// Counts from 1, so 1 March is 60 in a common year and 61 in a leap year.
    /// </summary>
    [Entry(556, "G8528")] public static int DayOfYear(DateTime self) => self.DayOfYear;
    [Entry(557, "G8529")] public static int Hour(DateTime self) => self.Hour;
    [Entry(558, "G8530")] public static DateTimeKind Kind(DateTime self) => self.Kind;
    [Entry(559, "G8531")] public static int Millisecond(DateTime self) => self.Millisecond;
    [Entry(560, "G8532")] public static int Minute(DateTime self) => self.Minute;
    [Entry(561, "G8533")] public static int Month(DateTime self) => self.Month;
    /// <summary>
    /// Local time can jump back when daylight saving ends, so use UtcNow to measure spans.
    /// </summary>
    [Entry(562, "G8534")] public static DateTime Now() => DateTime.Now;
    [Entry(563, "G8535")] public static int Second(DateTime self) => self.Second;
    [Entry(564, "G8536")] public static long Ticks(DateTime self) => self.Ticks;
    [Entry(565, "G8537")] public static TimeSpan TimeOfDay(DateTime self) => self.TimeOfDay;
    [Entry(566, "G8538")] public static DateTime Today() => DateTime.Today;
    [Entry(567, "G8539")] public static int Year(DateTime self) => self.Year;
    [Entry(568, "G8540")] public static DateTime UtcNow() => DateTime.UtcNow;
    [Entry(569, "G8541")] public static DateTime MinValue() => DateTime.MinValue;
    [Entry(570, "G8542")] public static DateTime MaxValue() => DateTime.MaxValue;
    [Entry(571, "G8543")] public static DateTime UnixEpoch() => DateTime.UnixEpoch;
    [Entry(572, "G8544")] public static DateTime Add(ref DateTime self, TimeSpan value) => self.Add(value);
    /// <summary>
    /// Goes through DateTimes, as do hours, minutes, seconds and milliseconds, so the handling of
    /// fractions is settled there and not by the struct's own method.
    /// </summary>
    [Entry(573, "G8545")] public static DateTime AddDays(ref DateTime self, double value) => DateTimes.AddDays(self, value);
    [Entry(574, "G8546")] public static DateTime AddHours(ref DateTime self, double value) => DateTimes.AddHours(self, value);
    [Entry(575, "G8547")] public static DateTime AddMilliseconds(ref DateTime self, double value) => DateTimes.AddMilliseconds(self, value);
    [Entry(576, "G8548")] public static DateTime AddMinutes(ref DateTime self, double value) => DateTimes.AddMinutes(self, value);
    /// <summary>
    /// A day the target month lacks is cut to its last day: 31 January 2023 plus 1 month gives 28
    /// February. Adding -1 then gives 28 January, so the step is not reversible.
    /// </summary>
    [Entry(577, "G8549")] public static DateTime AddMonths(ref DateTime self, int months) => self.AddMonths(months);
    [Entry(578, "G8550")] public static DateTime AddSeconds(ref DateTime self, double value) => DateTimes.AddSeconds(self, value);
    [Entry(579, "G8551")] public static DateTime AddTicks(ref DateTime self, long value) => self.AddTicks(value);
    /// <summary>
    /// 29 February 2024 plus 1 year gives 28 February 2025.
    /// </summary>
    [Entry(580, "G8552")] public static DateTime AddYears(ref DateTime self, int value) => self.AddYears(value);
    /// <summary>
    /// Compares ticks only and ignores the kind, so convert local and UTC values to one kind first.
    /// </summary>
    [Entry(581, "G8553")] public static int Compare(DateTime t1, DateTime t2) => DateTime.Compare(t1, t2);
    /// <summary>
    /// Null sorts before any date and gives 1; an object that is not a DateTime throws.
    /// </summary>
    [Entry(582, "G8554")] public static int CompareToObject(ref DateTime self, object? value) => self.CompareTo(value);
    [Entry(583, "G8555")] public static int CompareTo(ref DateTime self, DateTime value) => self.CompareTo(value);
    [Entry(584, "G8556")] public static int DaysInMonth(int year, int month) => DateTime.DaysInMonth(year, month);
    /// <summary>
    /// Reverses ToBinary, kind included. A local value is stored as a UTC instant, so reading it in
    /// another time zone gives different clock time.
    /// </summary>
    [Entry(585, "G8557")] public static DateTime FromBinary(long dateData) => DateTime.FromBinary(dateData);
    /// <summary>
    /// Counts 100-nanosecond steps from 1601-01-01 UTC and returns local time; the Utc variant
    /// skips that conversion.
    /// </summary>
    [Entry(586, "G8558")] public static DateTime FromFileTime(long fileTime) => DateTime.FromFileTime(fileTime);
    [Entry(587, "G8559")] public static DateTime FromFileTimeUtc(long fileTime) => DateTime.FromFileTimeUtc(fileTime);
    /// <summary>
    /// Counts days from 1899-12-30, so 1.5 is noon on 1899-12-31.
    /// </summary>
    [Entry(588, "G8560")] public static DateTime FromOADate(double d) => DateTime.FromOADate(d);
    [Entry(589, "G8561")] public static bool IsDaylightSavingTime(ref DateTime self) => self.IsDaylightSavingTime();
    /// <summary>
    /// Relabels the value without shifting its ticks; ToLocalTime and ToUniversalTime are the ones
    /// that convert.
    /// </summary>
    [Entry(590, "G8562")] public static DateTime SpecifyKind(DateTime value, DateTimeKind kind) => DateTime.SpecifyKind(value, kind);
    [Entry(591, "G8563")] public static long ToBinary(ref DateTime self) => self.ToBinary();
    [Entry(592, "G8564")] public static bool IsLeapYear(int year) => DateTime.IsLeapYear(year);
    /// <summary>
    /// Throws on null or unreadable text, where TryParse returns false.
    /// </summary>
    [Entry(593, "G8565")] public static DateTime Parse(string s) => DateTime.Parse(s);
    [Entry(594, "G8566")] public static TimeSpan SubtractDate(ref DateTime self, DateTime value) => self.Subtract(value);
    [Entry(595, "G8567")] public static DateTime SubtractSpan(ref DateTime self, TimeSpan value) => self.Subtract(value);
    [Entry(596, "G8568")] public static double ToOADate(ref DateTime self) => DateTimes.ToAutomationDate(self);
    [Entry(597, "G8569")] public static long ToFileTime(ref DateTime self) => self.ToFileTime();
    [Entry(598, "G8570")] public static long ToFileTimeUtc(ref DateTime self) => self.ToFileTimeUtc();
    /// <summary>
    /// Unspecified is taken as UTC here but as local time by ToUniversalTime. At UTC+2, an
    /// unspecified 12:00 becomes 14:00 here and 10:00 there.
    /// </summary>
    [Entry(599, "G8571")] public static DateTime ToLocalTime(ref DateTime self) => self.ToLocalTime();
    [Entry(600, "G8572")] public static string ToLongDateString(ref DateTime self) => self.ToLongDateString();
    [Entry(601, "G8573")] public static string ToLongTimeString(ref DateTime self) => self.ToLongTimeString();
    [Entry(602, "G8574")] public static string ToShortDateString(ref DateTime self) => self.ToShortDateString();
    [Entry(603, "G8575")] public static string ToShortTimeString(ref DateTime self) => self.ToShortTimeString();
    [Entry(604, "G8576")] public static string Text(ref DateTime self) => self.ToString();
    /// <summary>
    /// Null or empty means the general format, the same as Text.
    /// </summary>
    [Entry(605, "G8577")] public static string TextWithFormat(ref DateTime self, string? format) => self.ToString(format);
    [Entry(606, "G8578")] public static DateTime ToUniversalTime(ref DateTime self) => self.ToUniversalTime();
    /// <summary>
    /// On failure the result is DateTime.MinValue, so check the returned bool before using it.
    /// </summary>
    [Entry(607, "G8579")] public static bool TryParse(string? s, out DateTime result) => DateTime.TryParse(s, out result);
    [Entry(608, "G8580")] public static DateTime Sum(DateTime d, TimeSpan t) => d + t;
    [Entry(609, "G8581")] public static DateTime Difference(DateTime d, TimeSpan t) => d - t;
    /// <summary>
    /// Subtracts raw ticks without regard to kind, so mixing local and UTC adds the zone offset to
    /// the span.
    /// </summary>
    [Entry(610, "G8582")] public static TimeSpan Between(DateTime d1, DateTime d2) => d1 - d2;
    [Entry(611, "G8583")] public static string[] GetDateTimeFormats(ref DateTime self) => self.GetDateTimeFormats();
    [Entry(612, "G8584")] public static string[] GetDateTimeFormatsOf(ref DateTime self, char format) => self.GetDateTimeFormats(format);
}
