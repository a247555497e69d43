using System;
using System.Collections.Generic;
using NativeScript;

namespace Orvik.Tests.Fixture;

/// <summary>Collects the bridge's log lines (errors with "[error] " in front) while it is held.</summary>
sealed class BridgeCapture : IDisposable
{
    readonly Action<string> line = BridgeLog.LineSink;
    readonly Action<string> error = BridgeLog.ErrorSink;

    BridgeCapture(List<string> into)
    {
        BridgeLog.LineSink = text => into.Add(text);
        BridgeLog.ErrorSink = text => into.Add("[error] " + text);
    }

    public static BridgeCapture Lines(List<string> into) => new(into);

    public void Dispose()
    {
        BridgeLog.LineSink = line;
        BridgeLog.ErrorSink = error;
    }
}
