using System;
using System.Collections.Generic;
using System.Globalization;
using System.Runtime.InteropServices;
using KilnEngine;
using KilnEngine.Orvik;
using NativeScript;
using Scripting.Sounds;

namespace Orvik;

/// <summary>
/// The main component: boots the host, opens the bridge, drives the native side once a frame and once a
/// physics step, and relays focus, pause, quit, memory-level, deep-link and log events to it. Every other
/// host component reaches it through <see cref="Instance"/>.
/// </summary>
sealed partial class KilnMain : ScriptComponent
{
    /// <summary>Size of the entry-point block handed to the native side; enough for the 119,988 bytes of entries.</summary>
    public const int MemorySize = 1300000;

    /// <summary>What the main component keeps in one run of the engine: its switches, the saved log and the memory the test hooks hold.</summary>
    internal sealed class Kept : IDisposable
    {
        public KilnMain? Instance;
        public bool putGcInTheLoading = true;
        public bool debugkilnstartup;
        public bool TryCatchOnOrvik;
        public bool exceptionThrown;
        public bool firstUpdate = true;
        public bool leavingApplication;
        public bool paused;
        public bool focused;
        public bool STOPINBACKGROUND;
        public readonly List<string> savedLog = [];
        public bool exceptionReportEnabled;
        public bool exceptionReportEnabledSendScreenBuffer;
        public readonly List<byte[]> forceMallocBytes = [];
        public readonly List<nint> forceMallocUnmanagedArray = [];

        /// <summary>The raw memory the hooks hold is let go with the run.</summary>
        public unsafe void Dispose()
        {
            foreach (var block in forceMallocUnmanagedArray)
                NativeMemory.Free((void*)block);
            forceMallocUnmanagedArray.Clear();
        }
    }

    static Kept State => AreaState<HostShellState>.Current.KilnMain;

    public static KilnMain? Instance => State.Instance;

    /// <summary>Ask for a full garbage collection at creation, at scene start and in the first frame.</summary>
    public static bool putGcInTheLoading { get => State.putGcInTheLoading; set => State.putGcInTheLoading = value; }

    /// <summary>While on, the host start logs its progress between steps.</summary>
    public static bool debugkilnstartup { get => State.debugkilnstartup; set => State.debugkilnstartup = value; }

    /// <summary>Set by the native side: a failure escaping its per-frame call is caught, reported once, and the per-frame step stops.</summary>
    public static bool TryCatchOnOrvik { get => State.TryCatchOnOrvik; set => State.TryCatchOnOrvik = value; }

    /// <summary>A failure was caught: the per-frame step does nothing for the rest of the run.</summary>
    public static bool exceptionThrown { get => State.exceptionThrown; set => State.exceptionThrown = value; }

    public static bool firstUpdate { get => State.firstUpdate; set => State.firstUpdate = value; }

    /// <summary>Quitting has begun: no further per-frame, physics-step, focus or pause call is made.</summary>
    public static bool leavingApplication { get => State.leavingApplication; set => State.leavingApplication = value; }

    public static bool paused { get => State.paused; set => State.paused = value; }
    public static bool focused { get => State.focused; set => State.focused = value; }

    /// <summary>Makes <see cref="IsRunning"/> false while paused or unfocused; nothing sets it.</summary>
    public static bool STOPINBACKGROUND { get => State.STOPINBACKGROUND; set => State.STOPINBACKGROUND = value; }

    // Fields the boot scene sets.
    public long StreamingAssetsSize;
    public string premium = "";
    public string gameToConnectIfLogin = "";
    public bool forceIsSteam;

    /// <summary>Canvas template of the runtime scene inspector.</summary>
    public SceneObject? sceneGraphCanvasGO;

    public string lastMemoryUsageChangedLevel = "noinformation";
    public MemoryLevel worstMemoryUsageChangedLevel = MemoryLevel.Unknown;

    /// <summary>The last deep link received; the native side reads and clears it.</summary>
    public string deepLinkData = "";

    /// <summary>The main component, for the static operations that need it; fails before the boot scene exists.</summary>
    internal static KilnMain Main =>
        Instance ?? throw new InvalidOperationException("The main component does not exist: the boot scene has not been built.");

    protected override void OnCreate()
    {
        Application.WantsToQuit += WantsToQuit;
        // Shown only while the native side has switched the loading screen on; it is off at start.
        InternalExtensions.ShowLoadingScreen(true);
        State.Instance = this;
        Orvik.Rendering.Orvik2DOptimisedRenderingOption.Init();
        Zell3D.Utils.TextureToShaders.RegisterShaderNames();
        Log.Write("steam ? =" + false);
        PushServiceBridge.Initialize();
        DeepLinks.Activated += onDeepLinkActivated;
        // Calls into the native side are not allowed yet: a launch link is only stored.
        if (DeepLinks.LaunchUrl.Length > 0)
            onDeepLinkActivated(DeepLinks.LaunchUrl);
        if (putGcInTheLoading)
            GC.Collect();
    }

    protected override void OnStart()
    {
        MemoryPressure.Changed += OnMemoryUsageChanged;
        InitializeHost();
        // The screen never sleeps while the game runs: the screen's own setting, which the library reads back and may change.
        Screen.SleepTimeout = Screen.NeverSleep;
        InternalExtensions.ShowLoadingScreen(false);
        if (putGcInTheLoading)
            GC.Collect();
        Log.Logged += HandleLog;
    }

    /// <summary>Opens the bridge, which runs the native Init; only then does en-US become the process's number and date format.</summary>
    void InitializeHost()
    {
        Progress(1);
        var culture = CultureInfo.GetCultureInfo("en-US");
        Progress(2);
        var boot = BootScript.Instance
            ?? throw new InvalidOperationException("The boot component does not exist: the bridge cannot be opened.");
        boot.MemorySize = MemorySize;
        Progress(3);
        boot.DoBoot();
        Orvik.Rendering.OrvikC2DRenderer.Init();
        Progress(4);
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.CurrentCulture = culture;
        Progress(5);
    }

    static void Progress(int step)
    {
        if (debugkilnstartup)
            Log.Write("InitializeHost " + step);
    }

    protected override void OnFrame()
    {
        if (leavingApplication || exceptionThrown)
            return;
        if (firstUpdate && putGcInTheLoading)
            GC.Collect();
        firstUpdate = false;
        if (UOrvikKilnBridge.OrvikBridgeCreated && NativeTypedDelegates.canSendEventsToOrvik)
        {
            if (!TryCatchOnOrvik)
            {
                // A failure leaves this step; the engine logs it and the next frame runs as usual.
                NativeTypedDelegates.OrvikUpdate();
            }
            else
            {
                try
                {
                    NativeTypedDelegates.OrvikUpdate();
                }
                catch (Exception failure)
                {
                    exceptionThrown = true;
                    SendException(failure, "TryCatchOnOrvik");
                }
            }
        }
        // Music ends or starts again also before the native side pumps, and in the frame a failure was caught.
        TSoundEffect.CheckSounds();
    }

    protected override void OnPhysicsStep()
    {
        if (!leavingApplication && NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.OrvikFixedStep();
    }

    protected override void OnFocus(bool hasFocus)
    {
        focused = hasFocus;
        if (UOrvikKilnBridge.OrvikInitialized && !leavingApplication && NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.OnHostFocus(hasFocus);
    }

    protected override void OnPause(bool pauseStatus)
    {
        AdsAgent.Agent.OnApplicationPause(pauseStatus);
        Log.Write("KilnMain pause pauseStatus=" + pauseStatus);
        paused = pauseStatus;
        if (pauseStatus)
            Android.VirtualKeyboard.ForceCloseVirtualKeyboardWithNothing();
        if (!leavingApplication && UOrvikKilnBridge.OrvikInitialized && NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.OnHostPause(pauseStatus);
    }

    /// <summary>Runs once. Before the native side is initialised, calls stay allowed and the bridge stays open.</summary>
    protected override void OnQuit()
    {
        if (leavingApplication)
            return;
        leavingApplication = true;
        Log.Logged -= HandleLog;
        Log.Write("Quit");
        if (!UOrvikKilnBridge.OrvikInitialized)
            return;
        try
        {
            NativeTypedDelegates.DoQuit();
        }
        finally
        {
            Zell3D.Client.BundleAssetDictionary.UnloadAllKeepingObjects();
            KilnInputs.Instance?.DetachInputHandlers();
            NativeTypedDelegates.canSendEventsToOrvik = false;
            Log.Write("KilnMain Quit: closing the bridge");
            BootScript.CloseBindings();
            Log.Write("KilnMain Quit: bridge closed");
        }
    }

    protected override void OnDestroy()
    {
        Application.WantsToQuit -= WantsToQuit;
        DeepLinks.Activated -= onDeepLinkActivated;
        MemoryPressure.Changed -= OnMemoryUsageChanged;
        Log.Logged -= HandleLog;
        var kept = State;
        if (kept.Instance == this)
            kept.Instance = null;
    }

    static bool WantsToQuit() => true;

    /// <summary>Stores the link; sends it on only while calls are allowed.</summary>
    void onDeepLinkActivated(string url)
    {
        deepLinkData = url;
        if (NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.onDeeplink(url);
    }

    void OnMemoryUsageChanged(MemoryLevel level)
    {
        if (level > worstMemoryUsageChangedLevel)
            worstMemoryUsageChangedLevel = level;
        if (level is < MemoryLevel.Unknown or > MemoryLevel.Critical)
            return;
        var name = level.ToString();
        Log.Write("KilnMain low memory " + name);
        if (level >= MemoryLevel.High)
        {
            GC.Collect();
            Orvik.Rendering.TileRenderer.Instance?.KeepOnlyLastAtlas(true);
        }
        OnLowMemory(name);
    }

    void OnLowMemory(string name)
    {
        lastMemoryUsageChangedLevel = name;
        if (NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.OnLowMemory(name);
    }
}
