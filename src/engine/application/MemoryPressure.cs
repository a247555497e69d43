using System;

namespace KilnEngine;

/// <summary>
/// Memory pressure notices of the system. A desktop sends none of its own; <see cref="Report"/> is the
/// one way in, for the window system's low-memory event and for tests.
/// </summary>
public static class MemoryPressure
{
    /// <summary>Raised on the main thread with each new level.</summary>
    public static event Action<MemoryLevel>? Changed;

    public static void Report(MemoryLevel level) => Changed?.Invoke(level);
}
