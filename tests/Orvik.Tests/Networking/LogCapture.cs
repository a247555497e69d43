using System;
using System.Collections.Generic;
using KilnEngine;

namespace Orvik.Tests.Networking;

/// <summary>Collects the engine's log lines, from any thread, while it is held.</summary>
sealed class LogCapture : IDisposable
{
    public readonly List<(LogKind Kind, string Text)> Lines = new();

    public LogCapture() => Log.LoggedThreaded += Keep;

    void Keep(string text, string stackTrace, LogKind kind)
    {
        lock (Lines)
            Lines.Add((kind, text));
    }

    public void Dispose() => Log.LoggedThreaded -= Keep;
}
