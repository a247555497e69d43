using System;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// The engine's log. Every line goes to standard output at once, one write a line; <see cref="LoggedThreaded"/>
/// hears it at once on the thread that logged it, <see cref="Logged"/> on the main thread: lines from other
/// threads wait in a queue until the start of the next frame.
/// </summary>
public static class Log
{
    internal readonly struct QueuedLine(string text, string stackTrace, LogKind kind)
    {
        public readonly string Text = text;
        public readonly string StackTrace = stackTrace;
        public readonly LogKind Kind = kind;
    }

    static readonly Lock outputLock = new();

    // Set when a line could not be written to the output, so that standard error tells it once, not once a line.
    static bool outputFailing;

    static Kept State => AreaState<LogState>.Current.Log;

    /// <summary>
    /// What the log keeps in one engine run, part of <see cref="LogState"/>: the thread that runs the frames,
    /// the lines other threads logged for it, and how much stack trace each kind carries. Who listens to the log and
    /// where it writes belong to the process, which logs with or without an engine.
    /// </summary>
    internal sealed class Kept
    {
        public int MainThreadId = Environment.CurrentManagedThreadId;
        public readonly ConcurrentQueue<QueuedLine> OffThread = new();
        public readonly StackTraceMode[] StackTraceModes =
            [StackTraceMode.ScriptOnly, StackTraceMode.ScriptOnly, StackTraceMode.ScriptOnly, StackTraceMode.ScriptOnly, StackTraceMode.ScriptOnly];

        // The engine logger's switch and kind filter, once the debug services are made: every line written here
        // passes them, as the lines the library writes through the logger do. Until then every kind passes.
        public Func<LogKind, bool>? Passes;
    }

    /// <summary>How much stack trace each kind's lines carry, by kind number; the program's settings write it.</summary>
    internal static StackTraceMode[] StackTraceModes => State.StackTraceModes;

    // Set while this thread is inside a subscriber: a line the subscriber logs still reaches standard output,
    // but raising the events again would recurse (a subscriber that logs would never return).
    [ThreadStatic] static bool raising;

    /// <summary>Raised on the main thread for every line; lines from other threads at the start of the next frame.</summary>
    public static event LogHandler? Logged;

    /// <summary>Raised at once on the thread that logged the line, whichever it is.</summary>
    public static event LogHandler? LoggedThreaded;

    /// <summary>Where lines are written; null means the process's standard output as it is at the time of writing.</summary>
    public static TextWriter? Output { get; set; }

    public static bool IsMainThread => Environment.CurrentManagedThreadId == State.MainThreadId;

    public static void Write(string text) => Write(LogKind.Log, text, "");

    /// <summary>The text a logged object stands for: its text form, "Null" for no object.</summary>
    public static string TextOf(object? message) => message switch
    {
        null => "Null",
        System.IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => message.ToString() ?? "",
    };
    public static void Warning(string text) => Write(LogKind.Warning, text, "");
    public static void Error(string text) => Write(LogKind.Error, text, new StackTrace(1, true).ToString());

    /// <summary>Logs an assert line when <paramref name="condition"/> is false.</summary>
    public static void Assert(bool condition, string text)
    {
        if (!condition)
            Write(LogKind.Assert, text, new StackTrace(1, true).ToString());
    }

    /// <summary>Logs a failure with its message and stack trace (inner failures included).</summary>
    public static void Exception(System.Exception failure)
    {
        string text = failure.GetType().Name + ": " + failure.Message;
        string trace = failure.InnerException is null ? failure.StackTrace ?? "" : failure.ToString();
        Write(LogKind.Exception, text, trace);
    }

    /// <summary>The one core every other overload forwards to; a line the engine logger holds back is not written.</summary>
    public static void Write(LogKind kind, string text, string stackTrace)
    {
        if (State.Passes is { } passes && !passes(kind))
            return;
        WritePassed(kind, text, stackTrace);
    }

    /// <summary>Writes a line the engine logger has already let through.</summary>
    internal static void WritePassed(LogKind kind, string text, string stackTrace)
    {
        text ??= "";
        Kept state = State;
        stackTrace = KeepsStackTrace(state, kind) ? stackTrace ?? "" : "";
        WriteOutput(kind, text, stackTrace);
        if (raising)
            return;
        raising = true;
        try
        {
            Raise(LoggedThreaded, text, stackTrace, kind);
            if (Environment.CurrentManagedThreadId == state.MainThreadId)
                Raise(Logged, text, stackTrace, kind);
            else if (Logged is not null)
                state.OffThread.Enqueue(new QueuedLine(text, stackTrace, kind));
        }
        finally
        {
            raising = false;
        }
    }

    /// <summary>Raises <see cref="Logged"/> for the lines other threads logged since the last call. Main thread only.</summary>
    internal static void RaiseQueued()
    {
        ConcurrentQueue<QueuedLine> offThread = State.OffThread;
        if (offThread.IsEmpty || raising)
            return;
        raising = true;
        try
        {
            while (offThread.TryDequeue(out QueuedLine line))
                Raise(Logged, line.Text, line.StackTrace, line.Kind);
        }
        finally
        {
            raising = false;
        }
    }

    /// <summary>Whether lines of the kind carry a stack trace: its stack-trace mode is not none.</summary>
    internal static bool KeepsStackTrace(LogKind kind) => KeepsStackTrace(State, kind);

    static bool KeepsStackTrace(Kept state, LogKind kind) =>
        (uint)kind >= (uint)state.StackTraceModes.Length || state.StackTraceModes[(int)kind] != StackTraceMode.None;

    /// <summary>Makes the calling thread the main thread; lines already queued stay queued for it.</summary>
    internal static void ClaimMainThread() => State.MainThreadId = Environment.CurrentManagedThreadId;

    static void Raise(LogHandler? handlers, string text, string stackTrace, LogKind kind)
    {
        if (handlers is null)
            return;
        try
        {
            handlers(text, stackTrace, kind);
        }
        catch (System.Exception failure)
        {
            // A failing subscriber must not take the logging code down; its failure reaches standard output only.
            WriteOutput(LogKind.Exception, "Log subscriber failed: " + failure.Message, failure.StackTrace ?? "");
        }
    }

    static void WriteOutput(LogKind kind, string text, string stackTrace)
    {
        string line = kind switch
        {
            LogKind.Error => "[error] " + text,
            LogKind.Assert => "[assert] " + text,
            LogKind.Warning => "[warning] " + text,
            LogKind.Exception => stackTrace.Length > 0 ? "[exception] " + text + "\n" + stackTrace : "[exception] " + text,
            _ => text,
        };
        lock (outputLock)
        {
            TextWriter writer = Output ?? Console.Out;
            try
            {
                writer.WriteLine(line);
                writer.Flush();
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // Standard output on a full disk, on a device that takes nothing or closed: the line is lost, the run
                // goes on, and standard error says so once (a closed output is refused as access to a path, the
                // system's own words are within).
                if (!outputFailing)
                {
                    outputFailing = true;
                    StandardError.TryWriteLine("[error] The log could not be written to its output ("
                        + (failure.InnerException ?? failure).Message + "): its lines are lost until the output takes them again.");
                }
                return;
            }
            outputFailing = false;
        }
    }
}
