using System.Diagnostics;

namespace Orvik;

/// <summary>One stopwatch, running from the profile's creation.</summary>
sealed class SimpleProfile
{
    readonly Stopwatch watch = Stopwatch.StartNew();

    /// <summary>Whole milliseconds since creation.</summary>
    public long Stop()
    {
        watch.Stop();
        return watch.ElapsedMilliseconds;
    }
}
