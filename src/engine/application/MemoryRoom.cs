using System;

namespace KilnEngine;

/// <summary>
/// Whether memory that a caller asks for in one go can be had now. The system promises more memory than it has and
/// ends the program once the promise is called in, so a request larger than what it can still give fails here, at
/// once and in words, before anything is allocated or filled.
/// </summary>
public static class MemoryRoom
{
    // Requests below this go ahead unweighed: asking the runtime costs more than they risk.
    const long Unweighed = 64L << 20;

    /// <summary>Fails with an out-of-memory failure naming <paramref name="what"/> when <paramref name="bytes"/> are more than the system can still give.</summary>
    public static void Require(long bytes, string what)
    {
        if (bytes < Unweighed)
            return;
        var info = GC.GetGCMemoryInfo();
        if (info.TotalAvailableMemoryBytes <= 0)
            return;
        long free = Math.Max(info.TotalAvailableMemoryBytes - info.MemoryLoadBytes, 0);
        if (bytes > free)
            throw new InsufficientMemoryException($"{what} needs {bytes >> 20:N0} MB, and {free >> 20:N0} MB are free");
    }
}
