namespace KilnEngine;

/// <summary>Writes log lines somewhere: the engine's log, or a logger that filters them on the way.</summary>
public interface ILineWriter
{
    /// <summary>Writes one line of the kind; <paramref name="context"/> is the object the line is about, if any.</summary>
    void WriteLine(LogKind kind, LogOption option, EngineObject? context, string text);
}
