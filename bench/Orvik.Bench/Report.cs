using System;
using System.Diagnostics;

namespace Orvik.Bench;

/// <summary>Prints figures, one line each, and times a piece of work as the best of several rounds.</summary>
sealed class Report
{
    public void Figure(string what, string value, string target) =>
        Console.WriteLine($"  {what}: {value}   (target: {target})");

    /// <summary>Nanoseconds per call of <paramref name="work"/>, the best of <paramref name="rounds"/> rounds of <paramref name="calls"/> calls.</summary>
    public static double NanosecondsPerCall(Action<int> work, int calls, int rounds = 7)
    {
        work(calls);
        double best = double.MaxValue;
        for (int r = 0; r < rounds; r++)
        {
            long start = Stopwatch.GetTimestamp();
            work(calls);
            double elapsed = Stopwatch.GetElapsedTime(start).TotalNanoseconds / calls;
            best = Math.Min(best, elapsed);
        }
        return best;
    }
}
