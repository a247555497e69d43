using System;

namespace KilnEngine;

/// <summary>
/// The state of the running program: quitting, focus, pause and the pacing switches. A quit request is
/// deferred: the frame in which it is made runs to its end, then the quit notices run and the loop ends.
/// </summary>
public static partial class Application
{
    static Kept State => AreaState<ApplicationState>.Current.Application;

    /// <summary>What the application keeps in one engine run, part of <see cref="ApplicationState"/>: its switches, facts and listeners.</summary>
    internal sealed class Kept
    {
        public int TargetFrameRate;
        public int VSyncCount;
        public bool KeepScreenAwake;
        public bool RunInBackground = true;
        public bool Minimised;
        public bool FocusLostByEvent;
        public bool QuitRequested;
        public bool IsQuitting;
        public bool IsBatchMode;
        public int ExitCode;
        public LoadingThreadPriority BackgroundLoadingPriority = LoadingThreadPriority.BelowNormal;
        public string ProductName = "Orvik";
        public string CompanyName = "";
        public string Identifier = "org.orvik.host";
        public string CloudProjectId = "";
        public Func<string, bool> LinkOpener = OpenWithSystem;

        public Func<bool>? WantsToQuit;
        public ActionCallback? Quitting;
        public Action? PacingChanged;
        public LowMemoryCallback? LowMemory;
        public LogMessageCallback? LogMessageReceived;
        public LogMessageCallback? LogMessageReceivedThreaded;
        public UiActionCallback? BeforeRender;
        public ActionBoolCallback? FocusChanged;
        public ActionStringCallback? DeepLinkActivated;
        public ActionCallback? Unloading;
    }

    /// <summary>Asked once a quit request reaches the frame's end; any handler that answers false cancels it.</summary>
    public static event Func<bool>? WantsToQuit
    {
        add => State.WantsToQuit += value;
        remove => State.WantsToQuit -= value;
    }

    /// <summary>Raised once, after the components' quit notices, when the loop is about to end.</summary>
    public static event ActionCallback? Quitting
    {
        add => State.Quitting += value;
        remove => State.Quitting -= value;
    }

    /// <summary>Raised when a setting that the window applies (vertical sync, screen awake) changes.</summary>
    internal static event Action? PacingChanged
    {
        add => State.PacingChanged += value;
        remove => State.PacingChanged -= value;
    }

    /// <summary>A quit has been asked for and is waiting for the end of the frame.</summary>
    public static bool QuitRequested => State.QuitRequested;

    /// <summary>The quit notices have run: the loop ends after this frame.</summary>
    public static bool IsQuitting => State.IsQuitting;

    // Kept where the components' notices run: the first frame tells them whether the program has focus.
    public static bool HasFocus
    {
        get => Lifecycle.HasFocus;
        private set => Lifecycle.HasFocus = value;
    }

    /// <summary>True while no frames run: the window is minimised, or it lost focus and may not run in the background.</summary>
    public static bool IsPaused => PausedIn(State);

    static bool PausedIn(Kept state) => state.Minimised || (state.FocusLostByEvent && !state.RunInBackground);

    /// <summary>Frames a second the loop aims at: a positive number is that rate, 0 follows the display (60 where it is unknown), a negative one is uncapped.</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    /// <summary>Wait for this many display refreshes per frame, 0 to 4 (other counts are clamped); 0 turns vertical sync off.</summary>
    public static int VSyncCount
    {
        get => State.VSyncCount;
        set
        {
            Kept state = State;
            value = Math.Clamp(value, 0, 4);
            if (state.VSyncCount == value)
                return;
            state.VSyncCount = value;
            state.PacingChanged?.Invoke();
        }
    }

    /// <summary>While on, the screen saver and display sleep are held off.</summary>
    public static bool KeepScreenAwake
    {
        get => State.KeepScreenAwake;
        set
        {
            Kept state = State;
            if (state.KeepScreenAwake == value)
                return;
            state.KeepScreenAwake = value;
            state.PacingChanged?.Invoke();
        }
    }

    /// <summary>While off, losing focus pauses the program like minimising does.</summary>
    public static bool RunInBackground
    {
        get => State.RunInBackground;
        set
        {
            bool wasPaused = IsPaused;
            State.RunInBackground = value;
            NotifyPauseChange(wasPaused);
        }
    }

    /// <summary>Asks the program to quit at the end of the current frame (or of the next one, between frames).</summary>
    public static void Quit()
    {
        Kept state = State;
        if (!state.IsQuitting)
            state.QuitRequested = true;
    }

    /// <summary>Runs at the frame's end: asks the quit handlers, then tells the components. True when the loop ends.</summary>
    internal static bool FinishQuitRequest()
    {
        Kept state = State;
        if (!state.QuitRequested)
            return false;
        state.QuitRequested = false;
        if (state.WantsToQuit is { } handlers)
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
        state.IsQuitting = true;
        Lifecycle.NotifyQuit();
        Raise(state.Quitting);
        return true;
    }

    internal static void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        bool wasPaused = IsPaused;
        HasFocus = focused;
        State.FocusLostByEvent = !focused;
        Lifecycle.NotifyFocus(focused);
        RaiseFocusChanged(focused);
        NotifyPauseChange(wasPaused);
    }

    internal static void SetMinimised(bool value)
    {
        bool wasPaused = IsPaused;
        State.Minimised = value;
        NotifyPauseChange(wasPaused);
    }

    static void NotifyPauseChange(bool wasPaused)
    {
        if (IsPaused != wasPaused)
            Lifecycle.NotifyPause(IsPaused);
    }

    /// <summary>Tells the fresh state of a start whether the program has focus and runs without a window.</summary>
    internal static void Reset(bool hasFocus, bool batchMode = false)
    {
        State.IsBatchMode = batchMode;
        HasFocus = hasFocus;
    }
}
