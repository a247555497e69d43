using System;
using KilnEngine;
using NativeScript;

namespace Orvik;

/// <summary>Joins the bridge's own log lines, its quit request and its unhandled failures to the engine's log.</summary>
static class HostLog
{
    public static void Connect()
    {
        BridgeLog.LineSink = Log.Write;
        BridgeLog.ErrorSink = static text => Log.Write(LogKind.Error, text, "");
        BridgeLog.QuitSink = Application.Quit;
        Failures.Unhandled = Failure;
    }

    /// <summary>An entry failure reads as its own message, "Entry G… (part p, slot s) failed: …".</summary>
    public static void Failure(Exception failure) =>
        Log.Write(LogKind.Exception, failure.Message, failure.InnerException?.StackTrace ?? failure.StackTrace ?? "");
}
