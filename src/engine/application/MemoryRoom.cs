using System;
using System.IO;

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
        if (bytes < Unweighed || bytes <= Free())
            return;
        // The runtime weighs the memory in use as each collection begins, so memory released since the last one (an
        // old mesh let go, a heap the last collection emptied) still reads as taken. Before a refusal the heap is
        // emptied and given back, and weighed anew by one more collection.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.Collect();
        long free = Free();
        if (bytes > free)
            throw new InsufficientMemoryException($"{what} needs {bytes >> 20:N0} MB, and {free >> 20:N0} MB are free");
    }

    /// <summary>
    /// The bytes the system can still give, as weighed at the last collection: the memory the runtime may use less
    /// what was taken, and the free swap where the runtime's limit is the whole machine's memory. Under a limit set on
    /// the runtime's own heap (DOTNET_GCHeapHardLimit and its kin), the room left under that limit, and no more than
    /// the machine has. Without a measure, as much as a long holds.
    /// </summary>
    public static long Free()
    {
        var info = GC.GetGCMemoryInfo();
        if (info.TotalAvailableMemoryBytes <= 0)
            return long.MaxValue;
        string? facts = OperatingSystem.IsLinux() ? ReadMemoryFacts() : null;
        if (!HeapLimited())
            return Room(info.TotalAvailableMemoryBytes, info.MemoryLoadBytes, facts);
        // The memory load the runtime weighs is still the machine's there, set against a total that is the heap's
        // limit: their difference, the measure above, read no room at all under any limit below what the machine uses.
        long machine = facts is not null && Fact(facts, "MemTotal:") is { } whole ? Room(whole, info.MemoryLoadBytes, facts) : long.MaxValue;
        return Math.Min(Math.Max(info.TotalAvailableMemoryBytes - info.TotalCommittedBytes, 0), machine);
    }

    // Whether a limit is set on the runtime's own heap, by size or by a share of the memory, whole or by part.
    static bool HeapLimited()
    {
        foreach (var (name, value) in GC.GetConfigurationVariables())
        {
            if (name.StartsWith("GCHeapHardLimit", StringComparison.Ordinal) && value is long and > 0)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The room left under a limit of <paramref name="total"/> bytes of which <paramref name="taken"/> are taken, given
    /// the system's memory facts (the text of its memory table, null where there is none). Swap that is free counts
    /// only where the limit is the machine's whole memory: under a smaller limit, of a container or the runtime's own,
    /// what the system ends the program at is that limit.
    /// </summary>
    public static long Room(long total, long taken, string? facts)
    {
        long room = Math.Max(total - taken, 0);
        if (facts is null || Fact(facts, "MemTotal:") is not { } machine || total < machine || Fact(facts, "SwapFree:") is not { } swap)
            return room;
        return room + swap;
    }

    static string? ReadMemoryFacts()
    {
        try
        {
            return File.ReadAllText("/proc/meminfo");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // A line such as "SwapFree:  1048576 kB", in bytes; null where the line is missing or unreadable.
    static long? Fact(string facts, string name)
    {
        int at = facts.IndexOf(name, StringComparison.Ordinal);
        if (at < 0 || (at > 0 && facts[at - 1] != '\n'))
            return null;
        ReadOnlySpan<char> rest = facts.AsSpan(at + name.Length);
        int end = rest.IndexOf('\n');
        rest = (end < 0 ? rest : rest[..end]).Trim();
        if (!rest.EndsWith("kB", StringComparison.Ordinal)
            || !long.TryParse(rest[..^2].Trim(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out long kb)
            || kb > long.MaxValue >> 10)
            return null;
        return kb << 10;
    }
}
