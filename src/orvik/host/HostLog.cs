using System;
using KilnEngine;
using NativeScript;

namespace Orvik;

/// <summary>Joins the bridge's own log lines, its quit request and its unhandled failures to the engine's log.</summary>
static class HostLog
{
    public static void Connect()
    {
        // The bridge's lines go through the engine's logger, so that its switch and kind filter silence them
        // as they silence every other line the library asked to be without. They carry no stack trace: a trace of
        // the host's own frames tells the library nothing, and making one reads the symbol files at the first line.
        BridgeLog.LineSink = static text => Diagnostics.Logger.WriteLine(LogKind.Log, LogOption.NoStackTrace, null, text);
        BridgeLog.ErrorSink = static text => Diagnostics.Logger.WriteLine(LogKind.Error, LogOption.NoStackTrace, null, text);
        BridgeLog.QuitSink = Application.Quit;
        Failures.Unhandled = Failure;
    }

    /// <summary>An entry failure reads as its own message, "Entry G… (part p, slot s) failed: …".</summary>
    public static void Failure(Exception failure) =>
        Log.Write(LogKind.Exception, failure.Message, failure.InnerException?.StackTrace ?? failure.StackTrace ?? "");
}
