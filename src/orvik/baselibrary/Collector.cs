/*
 * Answers each public call with an exception, because the runtime beneath has neither
 * full-collection notices nor no-collection regions. Registration and the two waits validate their
 * numbers first, so a bad threshold or time-out raises ArgumentOutOfRangeException and a good one
 * NotSupportedException. No state is kept, and no call depends on an earlier one.
 */
using System;

namespace Orvik;

/// <summary>
/// The parts of the garbage collector's interface that this runtime does not offer: notices of full collections
/// and regions without collections. Their arguments are checked first, as the collector would.
/// </summary>
public static class Collector
{
    public static void RegisterForFullGCNotification(int maxGenerationThreshold, int largeObjectHeapThreshold)
    {
        // Both ends are allowed: 1 and 99 pass, 0 and 100 throw. When both thresholds are bad,
        // this one is reported.
        if (maxGenerationThreshold is < 1 or > 99)
            throw new ArgumentOutOfRangeException(nameof(maxGenerationThreshold), maxGenerationThreshold, "The threshold runs from 1 to 99.");
        if (largeObjectHeapThreshold is < 1 or > 99)
            throw new ArgumentOutOfRangeException(nameof(largeObjectHeapThreshold), largeObjectHeapThreshold, "The threshold runs from 1 to 99.");
        throw Unsupported();
    }

    public static void CancelFullGCNotification() => throw Unsupported();

    public static GCNotificationStatus WaitForFullGCApproach(int millisecondsTimeout = -1)
    {
        CheckTimeout(millisecondsTimeout);
        throw Unsupported();
    }

    public static GCNotificationStatus WaitForFullGCComplete(int millisecondsTimeout = -1)
    {
        CheckTimeout(millisecondsTimeout);
        throw Unsupported();
    }

    public static bool TryStartNoGCRegion(long totalSize, long largeObjectHeapSize = 0, bool disallowFullBlockingGC = false) => throw Unsupported();

    public static void EndNoGCRegion() => throw Unsupported();

    /// <summary>
    /// Lets -1, 0 and positive values through; -2 is the first value refused.
    /// </summary>
    static void CheckTimeout(int milliseconds)
    {
        if (milliseconds < -1)
            throw new ArgumentOutOfRangeException(nameof(milliseconds), milliseconds, "A time-out is -1 (none) or more.");
    }

    /// <summary>
    /// Builds the exception without throwing it, so that callers write the throw themselves and
    /// methods with a return type need no return statement.
    /// </summary>
    static NotSupportedException Unsupported() => new("this runtime's garbage collector offers no full-collection notices and no regions without collections");
}
