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

    /// <summary>
    /// Times a loop of calls and the loop it is measured against by turns, in nanoseconds per call: each round runs
    /// both, which goes first changing from round to round, and each keeps its best round. Measured apart, the two
    /// would each meet a moment of the machine of its own; by turns, a slow spell falls on both alike.
    /// </summary>
    public static (double Run, double Baseline) ByTurns(int calls, Action<int> run, Action<int> baseline, int rounds = 9)
    {
        run(calls / 10);
        baseline(calls / 10);
        double best = double.MaxValue, bestBaseline = double.MaxValue;
        for (var round = 0; round < rounds; round++)
        {
            for (var turn = 0; turn < 2; turn++)
            {
                var timeRun = (round + turn) % 2 == 0;
                var clock = Stopwatch.StartNew();
                (timeRun ? run : baseline)(calls);
                var nanoseconds = clock.Elapsed.TotalNanoseconds / calls;
                if (timeRun)
                    best = Math.Min(best, nanoseconds);
                else
                    bestBaseline = Math.Min(bestBaseline, nanoseconds);
            }
        }
        return (best, bestBaseline);
    }

    /// <summary>Bytes this thread allocated while <paramref name="run"/> ran.</summary>
    public static long Allocated(Action run)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        run();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
