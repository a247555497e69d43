using System;
using System.Diagnostics;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// A failure that nothing caught on a thread other than the main one ends the program, as it must: the thread's work
/// is lost half done. The runtime's own end would lose the run's preferences too, and tell the user in a trace on
/// standard error and a core dump; here the failure is logged as an exception, the preferences the run changed are
/// saved, one line says why the program ends, and it ends with the exit code it was given. A write under way (the
/// preferences, a screenshot) is let finish first, so that neither a half-written file nor its part is left.
/// Only the program listens: an engine that runs inside another (tests) leaves such failures to it.
/// </summary>
public static class FatalFailures
{
    static Action<string>? lastWords;
    static int exitCode;
    static int listening;
    // 1 once a failure is ending the program: a second thread that fails meanwhile waits for that end.
    static int ending;

    /// <summary>
    /// Starts listening, for the rest of the process. <paramref name="say"/> is given the line that tells why the
    /// program ends, which then exits with <paramref name="code"/>.
    /// </summary>
    public static void Listen(Action<string> say, int code)
    {
        if (Interlocked.Exchange(ref listening, 1) != 0)
            return;
        lastWords = say;
        exitCode = code;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    static void OnUnhandled(object? sender, UnhandledExceptionEventArgs args)
    {
        if (Interlocked.Exchange(ref ending, 1) != 0)
            Thread.Sleep(Timeout.Infinite);
        string thread = Thread.CurrentThread.Name is { Length: > 0 } name ? $"the thread \"{name}\"" : "a thread of its own";
        Exception? failure = args.ExceptionObject as Exception;
        string what = failure is null ? TextOf(args.ExceptionObject) : failure.GetType().Name + ": " + failure.Message;
        try
        {
            Log.Write(LogKind.Exception, $"A failure on {thread} ends the program: {what}", failure?.ToString() ?? "");
        }
        catch (Exception)
        {
            // The preferences are kept all the same.
        }
        bool saved = false;
        try
        {
            saved = Preferences.SaveIfChanged(WholeFile.TurnWait);
        }
        catch (Exception unsaved)
        {
            Log.Error("The preferences could not be saved as the program ended: " + unsaved.Message);
        }
        // A write of another thread's, ended here, would leave its part and not its file.
        var waited = Stopwatch.StartNew();
        while (WholeFile.Writing && waited.Elapsed < WholeFile.TurnWait)
            Thread.Sleep(10);
        try
        {
            lastWords?.Invoke($"a failure on {thread} ended the program (see the log): " + Preferences.Outcome(saved));
        }
        catch (Exception)
        {
            // The program ends all the same.
        }
        Environment.Exit(exitCode);
    }

    static string TextOf(object? thrown)
    {
        try
        {
            return thrown?.ToString() ?? "an unknown failure";
        }
        catch (Exception)
        {
            return "an unknown failure";
        }
    }
}
