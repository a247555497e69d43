using System;

namespace KilnEngine;

/// <summary>
/// Passes lines on to its handler while it is on and the kind passes its filter: an error always passes, and
/// any other kind passes when its number is at most the filter's (3, a plain message, lets every kind through).
/// </summary>
public sealed class Logger : ILineWriter
{
    ILineWriter handler;

    public Logger(ILineWriter handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        this.handler = handler;
    }

    /// <summary>Where the lines go. A logger cannot hand its lines to itself, nor to a chain that leads back to it.</summary>
    public ILineWriter Handler
    {
        get => handler;
        set
        {
            ArgumentNullException.ThrowIfNull(value, "A logger needs a handler");
            for (ILineWriter? at = value; at is Logger next; at = next.handler)
            {
                if (ReferenceEquals(next, this))
                    throw new ArgumentException("A logger cannot be its own handler: its lines would go round for ever.", nameof(value));
            }
            handler = value;
        }
    }

    public bool Enabled { get; set; } = true;

    /// <summary>The kind filter; a number that is no log kind is refused, since it would hold back errors too.</summary>
    public LogKind Filter
    {
        get => filter;
        set
        {
            if (!Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "No such log kind.");
            filter = value;
        }
    }

    LogKind filter = LogKind.Log;

    public bool Passes(LogKind kind) =>
        Enabled && (kind == LogKind.Exception || Filter == LogKind.Exception || kind <= Filter);

    public void WriteLine(LogKind kind, LogOption option, EngineObject? context, string text)
    {
        if (Passes(kind))
            handler.WriteLine(kind, option, context, text);
    }
}
