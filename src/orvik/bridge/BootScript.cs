using System;
using KilnEngine;

namespace NativeScript;

/// <summary>
/// The boot component: its scene object survives scene loads, and it opens the bridge when the main
/// component asks. It does not open the bridge by itself.
/// </summary>
sealed class BootScript : ScriptComponent
{
    public const int DefaultMemorySize = 16777216;

    /// <summary>What the boot component keeps in one run of the engine.</summary>
    internal sealed class Kept
    {
        public BootScript? Instance;
    }

    static Kept State => AreaState<HostBridgeState>.Current.BootScript;

    /// <summary>The boot component of the run, once the boot scene has made it.</summary>
    public static BootScript? Instance => State.Instance;

    /// <summary>Bytes of the entry-point block; the main component sets it before it opens the bridge.</summary>
    public int MemorySize = DefaultMemorySize;

    protected override void OnCreate() => State.Instance = this;

    protected override void OnDestroy()
    {
        var kept = State;
        if (kept.Instance == this)
            kept.Instance = null;
    }

    /// <summary>Keeps the boot object across scene loads, then opens the bridge.</summary>
    public void DoBoot()
    {
        SceneObject!.SurvivesSceneLoads = true;
        OpenBindings();
    }

    /// <summary>Why the bridge did not open; null until an opening failed.</summary>
    public Exception? OpenFailure { get; private set; }

    /// <summary>Opens the bridge, which runs the native Init; calls are allowed only once that has returned.</summary>
    public void OpenBindings()
    {
        try
        {
            Bindings.Open(MemorySize);
        }
        catch (Exception failure)
        {
            OpenFailure = failure;
            throw;
        }
        NativeTypedDelegates.canSendEventsToOrvik = true;
    }

    public static void CloseBindings() => Bindings.Close();
}
