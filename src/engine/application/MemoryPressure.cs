using System;

namespace KilnEngine;

/// <summary>
/// Memory pressure notices, as a phone's system gives them: after each garbage collection the runtime's memory
/// load is weighed against its high-load threshold, and a change of level is reported. The window system's
/// low-memory event reports <see cref="MemoryLevel.Critical"/>; <see cref="Report"/> takes any other source.
/// </summary>
public static class MemoryPressure
{
    // Shares of the threshold at which the level rises: Medium, High, Critical.
    const double MediumShare = 0.70, HighShare = 0.85, CriticalShare = 1.0;

    // A level falls back only once the load is this share of the threshold under its edge, so a load
    // hovering at an edge does not report twice each collection.
    internal const double FallMargin = 0.05;

    static Kept State => AreaState<ApplicationState>.Current.MemoryPressure;

    /// <summary>What the memory watch keeps in one engine run, part of <see cref="ApplicationState"/>.</summary>
    internal sealed class Kept
    {
        public int Collections = -1;
        public MemoryLevel Level = MemoryLevel.Low;
        public Action<MemoryLevel>? Changed;
    }

    /// <summary>Raised on the main thread with each new level.</summary>
    public static event Action<MemoryLevel>? Changed
    {
        add => State.Changed += value;
        remove => State.Changed -= value;
    }

    /// <summary>The level the memory load stood at when last weighed; Low until it rises.</summary>
    public static MemoryLevel Level => State.Level;

    public static void Report(MemoryLevel level) => State.Changed?.Invoke(level);

    /// <summary>The level of a load that is <paramref name="share"/> of the threshold.</summary>
    public static MemoryLevel LevelAt(double share) => share switch
    {
        >= CriticalShare => MemoryLevel.Critical,
        >= HighShare => MemoryLevel.High,
        >= MediumShare => MemoryLevel.Medium,
        _ => MemoryLevel.Low,
    };

    /// <summary>Weighs a memory load in bytes against the threshold and reports the level when it changed.</summary>
    public static void Weigh(long load, long threshold)
    {
        if (load < 0 || threshold <= 0)
            return;
        double share = (double)load / threshold;
        MemoryLevel rising = LevelAt(share), falling = LevelAt(share + FallMargin);
        Kept state = State;
        MemoryLevel level = state.Level;
        MemoryLevel next = rising > level ? rising : falling < level ? falling : level;
        if (next == level)
            return;
        state.Level = next;
        Report(next);
    }

    /// <summary>The frame's look at memory: the load changes only with a collection, so one is weighed after each.</summary>
    internal static void Watch()
    {
        Kept state = State;
        int count = GC.CollectionCount(0);
        if (count == state.Collections)
            return;
        state.Collections = count;
        // Reading the collector's figures allocates a little; it happens only when a collection has run anyway.
        var info = GC.GetGCMemoryInfo();
        Weigh(info.MemoryLoadBytes, info.HighMemoryLoadThresholdBytes);
    }
}
