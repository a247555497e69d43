using System;

namespace KilnEngine;

/// <summary>
/// The state of the running program: quitting, focus, pause and the pacing switches. A quit request is
/// deferred: the frame in which it is made runs to its end, then the quit notices run and the loop ends.
/// </summary>
public static partial class Application
{
    static int targetFrameRate;
    static int vSyncCount;
    static bool keepScreenAwake;
    static bool runInBackground = true;
    static bool minimised;
    static bool focusLostByEvent;

    /// <summary>Asked once a quit request reaches the frame's end; any handler that answers false cancels it.</summary>
    public static event Func<bool>? WantsToQuit;

    /// <summary>Raised once, after the components' quit notices, when the loop is about to end.</summary>
    public static event ActionCallback? Quitting;

    /// <summary>Raised when a setting that the window applies (vertical sync, screen awake) changes.</summary>
    internal static event Action? PacingChanged;

    /// <summary>A quit has been asked for and is waiting for the end of the frame.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>The quit notices have run: the loop ends after this frame.</summary>
    public static bool IsQuitting { get; private set; }

    // Kept where the components' notices run: the first frame tells them whether the program has focus.
    public static bool HasFocus
    {
        get => Lifecycle.HasFocus;
        private set => Lifecycle.HasFocus = value;
    }

    /// <summary>True while no frames run: the window is minimised, or it lost focus and may not run in the background.</summary>
    public static bool IsPaused => minimised || (focusLostByEvent && !runInBackground);

    /// <summary>Frames a second the loop aims at: a positive number is that rate, 0 follows the display (60 where it is unknown), a negative one is uncapped.</summary>
    public static int TargetFrameRate
    {
        get => targetFrameRate;
        set => targetFrameRate = value;
    }

    /// <summary>Wait for this many display refreshes per frame, 0 to 4 (other counts are clamped); 0 turns vertical sync off.</summary>
    public static int VSyncCount
    {
        get => vSyncCount;
        set
        {
            value = Math.Clamp(value, 0, 4);
            if (vSyncCount == value)
                return;
            vSyncCount = value;
            PacingChanged?.Invoke();
        }
    }

    /// <summary>While on, the screen saver and display sleep are held off.</summary>
    public static bool KeepScreenAwake
    {
        get => keepScreenAwake;
        set
        {
            if (keepScreenAwake == value)
                return;
            keepScreenAwake = value;
            PacingChanged?.Invoke();
        }
    }

    /// <summary>While off, losing focus pauses the program like minimising does.</summary>
    public static bool RunInBackground
    {
        get => runInBackground;
        set
        {
            bool wasPaused = IsPaused;
            runInBackground = value;
            NotifyPauseChange(wasPaused);
        }
    }

    /// <summary>Asks the program to quit at the end of the current frame (or of the next one, between frames).</summary>
    public static void Quit()
    {
        if (!IsQuitting)
            QuitRequested = true;
    }

    /// <summary>Runs at the frame's end: asks the quit handlers, then tells the components. True when the loop ends.</summary>
    internal static bool FinishQuitRequest()
    {
        if (!QuitRequested)
            return false;
        QuitRequested = false;
        if (WantsToQuit is { } handlers)
        {
            foreach (Func<bool> handler in handlers.GetInvocationList())
            {
                bool allowed;
                try
                {
                    allowed = handler();
                }
                catch (Exception failure)
                {
                    Log.Exception(failure);
                    allowed = true;
                }
                if (!allowed)
                    return false;
            }
        }
        IsQuitting = true;
        Lifecycle.NotifyQuit();
        Raise(Quitting);
        return true;
    }

    internal static void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        bool wasPaused = IsPaused;
        HasFocus = focused;
        focusLostByEvent = !focused;
        Lifecycle.NotifyFocus(focused);
        RaiseFocusChanged(focused);
        NotifyPauseChange(wasPaused);
    }

    internal static void SetMinimised(bool value)
    {
        bool wasPaused = IsPaused;
        minimised = value;
        NotifyPauseChange(wasPaused);
    }

    static void NotifyPauseChange(bool wasPaused)
    {
        if (IsPaused != wasPaused)
            Lifecycle.NotifyPause(IsPaused);
    }

    internal static void Reset(bool hasFocus, bool batchMode = false)
    {
        IsBatchMode = batchMode;
        QuitRequested = false;
        IsQuitting = false;
        HasFocus = hasFocus;
        focusLostByEvent = false;
        minimised = false;
        runInBackground = true;
        targetFrameRate = 0;
        vSyncCount = 0;
        keepScreenAwake = false;
        WantsToQuit = null;
        Quitting = null;
        ResetEvents();
        ResetFacts();
        PacingChanged = null;
    }
}
