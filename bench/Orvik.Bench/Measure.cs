using System;
using System.Diagnostics;

namespace Orvik.Bench;

/// <summary>Times a loop of calls: the best of several rounds, in nanoseconds per call.</summary>
static class Measure
{
    public static double NanosecondsPerCall(int calls, Action<int> run, int rounds = 7)
    {
        run(calls / 10);
        var best = double.MaxValue;
        for (var round = 0; round < rounds; round++)
        {
            var clock = Stopwatch.StartNew();
            run(calls);
            best = Math.Min(best, clock.Elapsed.TotalNanoseconds / calls);
        }
        return best;
    }

    /// <summary>Bytes this thread allocated while <paramref name="run"/> ran.</summary>
    public static long Allocated(Action run)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        run();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
