using System;

namespace NativeScript;

/// <summary>Where the bridge's own lines and its quit request go; the host shell connects them to the engine.</summary>
static class BridgeLog
{
    public static Action<string> LineSink { get; set; } = text => Console.Out.WriteLine(text);
    public static Action<string> ErrorSink { get; set; } = text => Console.Out.WriteLine("[error] " + text);
    public static Action QuitSink { get; set; } = () => { };

    public static void Line(string text) => LineSink(text);
    public static void Error(string text) => ErrorSink(text);
    public static void RequestQuit() => QuitSink();
}
