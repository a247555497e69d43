using System;

namespace Scripting.Engine;

/// <summary>Unix seconds (unsigned 32-bit) to and from date-times, through file times: 100 ns ticks from 1601-01-01 UTC.</summary>
public static class TTime
{
    const long TicksPerSecond = 10_000_000;
    const long UnixEpochFileTime = 116444736000000000;
    const long UnixEpochSeconds = 11644473600;
    static readonly long FileTimeOrigin = new DateTime(1601, 1, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;

    public static DateTime convertUnixtimeToDateTime(uint time) =>
        DateTime.FromFileTimeUtc(time * TicksPerSecond + UnixEpochFileTime);

    /// <summary>A date-time marked local is taken to UTC first; any other is read as UTC. Keeps the low 32 bits.</summary>
    public static uint convertDateTimeToUnixtime(DateTime time)
    {
        var utc = time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time;
        var fileTime = utc.Ticks - FileTimeOrigin;
        return unchecked((uint)(fileTime / TicksPerSecond - UnixEpochSeconds));
    }
}
