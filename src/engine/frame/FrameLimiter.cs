using System;
using System.Diagnostics;
using System.Threading;

namespace KilnEngine;

/// <summary>Paces a loop that runs on the real clock. A hand-driven loop is never paced.</summary>
public static class FrameLimiter
{
    /// <summary>The refresh rate taken where the display reports none.</summary>
    public const double FallbackRefreshRate = 60;

    // With vertical sync the swap waits for the display; the limiter stops this much short of the interval so
    // that it never makes a frame miss a refresh, and still paces displays whose swap does not wait (Xvfb).
    const double VSyncSlack = 0.002;

    /// <summary>
    /// Seconds from the start of one frame to the start of the next; 0 for uncapped. Vertical sync every
    /// <paramref name="vSyncCount"/> refreshes wins over the target; otherwise a positive target is frames a
    /// second, 0 follows the display (60 where unknown) and a negative one is uncapped.
    /// </summary>
    public static double IntervalSeconds(int targetFrameRate, int vSyncCount, double refreshRate)
    {
        double refresh = refreshRate > 0 && double.IsFinite(refreshRate) ? refreshRate : FallbackRefreshRate;
        if (vSyncCount > 0)
            return Math.Max(0, vSyncCount / refresh - VSyncSlack);
        if (targetFrameRate > 0)
            return 1.0 / targetFrameRate;
        if (targetFrameRate == 0)
            return 1.0 / refresh;
        return 0;
    }

    /// <summary>Waits until <paramref name="interval"/> seconds have passed since <paramref name="frameStart"/>.</summary>
    internal static void WaitUntil(Stopwatch clock, double frameStart, double interval)
    {
        if (interval <= 0)
            return;
        double due = frameStart + interval;
        while (true)
        {
            double left = due - clock.Elapsed.TotalSeconds;
            if (left <= 0)
                return;
            // Sleep is coarse: sleep while more than 2 ms are left, then yield the rest away.
            if (left > 0.002)
                Thread.Sleep(TimeSpan.FromSeconds(left - 0.0015));
            else
                Thread.Yield();
        }
    }
}
