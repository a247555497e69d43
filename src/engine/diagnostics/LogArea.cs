namespace KilnEngine;

/// <summary>The log's part of the engine: lines queued on other threads come out first in the frame; world lines expire at its end.</summary>
static class LogArea
{
    internal static EngineArea Registration { get; } = new EngineArea("log")
        .Step(FrameStep.Input, "log lines from other threads", Log.RaiseQueued)
        .Step(FrameStep.Destruction, "world lines whose time is over", Diagnostics.RunFrameEnd)
        .Keeps<LogState>()
        .Keeps<DiagnosticsState>()
        // The thread that starts or stops the engine runs its frames: it claims them before another thread's line
        // could make the fresh state first and be taken for it.
        .Resets(Log.ClaimMainThread);
}
