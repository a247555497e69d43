using System;

namespace KilnEngine;

public static partial class Application
{
    /// <summary>The system presses the program for memory (a high or critical level).</summary>
    public static event LowMemoryCallback? LowMemory
    {
        add => State.LowMemory += value;
        remove => State.LowMemory -= value;
    }

    /// <summary>Every log line of the main thread, as it is written; lines of other threads reach only <see cref="LogMessageReceivedThreaded"/>.</summary>
    public static event LogMessageCallback? LogMessageReceived
    {
        add => State.LogMessageReceived += value;
        remove => State.LogMessageReceived -= value;
    }

    /// <summary>Every log line, at once, on the thread that wrote it.</summary>
    public static event LogMessageCallback? LogMessageReceivedThreaded
    {
        add => State.LogMessageReceivedThreaded += value;
        remove => State.LogMessageReceivedThreaded -= value;
    }

    /// <summary>Raised in each frame's draw step before anything is drawn.</summary>
    public static event UiActionCallback? BeforeRender
    {
        add => State.BeforeRender += value;
        remove => State.BeforeRender -= value;
    }

    /// <summary>The program gained (true) or lost (false) the input focus.</summary>
    public static event ActionBoolCallback? FocusChanged
    {
        add => State.FocusChanged += value;
        remove => State.FocusChanged -= value;
    }

    /// <summary>A link was delivered to the running program.</summary>
    public static event ActionStringCallback? DeepLinkActivated
    {
        add => State.DeepLinkActivated += value;
        remove => State.DeepLinkActivated -= value;
    }

    /// <summary>Raised once when the engine shuts down, after the quitting notices, before the scenes are torn down.</summary>
    public static event ActionCallback? Unloading
    {
        add => State.Unloading += value;
        remove => State.Unloading -= value;
    }

    /// <summary>Joins the engine's notices to these events; the engine calls it when it starts.</summary>
    internal static void Connect()
    {
        Log.LoggedThreaded += RaiseLog;
        Log.LoggedThreaded += RaiseThreadedLog;
        MemoryPressure.Changed += RaiseMemory;
        DeepLinks.State.Activated += RaiseDeepLink;
    }

    internal static void Disconnect()
    {
        Log.LoggedThreaded -= RaiseLog;
        Log.LoggedThreaded -= RaiseThreadedLog;
        MemoryPressure.Changed -= RaiseMemory;
        DeepLinks.State.Activated -= RaiseDeepLink;
    }

    internal static void RaiseBeforeRender()
    {
        if (State.BeforeRender is not { } handlers)
            return;
        // Each subscriber runs in turn from the list as it was when the event was raised: a change made during
        // a call takes effect the next time. One that fails is logged and the next one runs.
        foreach (UiActionCallback handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler();
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    internal static void RaiseUnloading() => Raise(State.Unloading);

    static void Raise(ActionCallback? handlers)
    {
        if (handlers is null)
            return;
        foreach (ActionCallback handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler();
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    static void RaiseFocusChanged(bool focused)
    {
        if (State.FocusChanged is not { } handlers)
            return;
        foreach (ActionBoolCallback handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(focused);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    static void RaiseMemory(MemoryLevel level)
    {
        if (level < MemoryLevel.High || State.LowMemory is not { } handlers)
            return;
        foreach (LowMemoryCallback handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler();
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    static void RaiseDeepLink(string url)
    {
        if (State.DeepLinkActivated is not { } handlers)
            return;
        foreach (ActionStringCallback handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(url);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    // Log subscribers that fail are caught by the log itself, which reports them on standard output only. The plain
    // event hears a line as it is written, and only a line of the main thread: one written on another thread is
    // the threaded event's alone, and never reaches the plain one later.
    static void RaiseLog(string text, string stackTrace, LogKind kind)
    {
        if (Log.IsMainThread)
            State.LogMessageReceived?.Invoke(text, stackTrace, kind);
    }

    static void RaiseThreadedLog(string text, string stackTrace, LogKind kind) => State.LogMessageReceivedThreaded?.Invoke(text, stackTrace, kind);
}
