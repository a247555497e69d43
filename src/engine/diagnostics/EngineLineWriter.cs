using System.Diagnostics;

namespace KilnEngine;

/// <summary>
/// Writes into the engine's log, with a stack trace unless the line asks for none or its kind's stack-trace mode
/// keeps none (plain messages included: every kind keeps one at start). The context object ties a line to an
/// object for whoever reads the log; it is never part of the text, which stays as the caller gave it.
/// </summary>
public sealed class EngineLineWriter : ILineWriter
{
    public static EngineLineWriter Instance { get; } = new();

    public void WriteLine(LogKind kind, LogOption option, EngineObject? context, string text)
    {
        string trace = option == LogOption.NoStackTrace || !Log.KeepsStackTrace(kind) ? "" : new StackTrace(2, true).ToString();
        Log.WritePassed(kind, text, trace);
    }
}
