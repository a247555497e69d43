using System;
using KilnEngine;

namespace Orvik.Rendering;

/// <summary>
/// Looks at the 2D world in perspective instead of orthographically: the tiles camera switches projection. Driven
/// from the scene by <see cref="ENABLED"/>, which wins over the native side's switch at the next frame.
/// </summary>
sealed class Experimental3DMode : ScriptComponent
{
    public bool ENABLED;
    public bool lastEnabled;

    /// <summary>What Experimental3DMode keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal sealed partial class Kept
    {
        /// <summary>Set when the scene starts.</summary>
        public Experimental3DMode? Instance;
    }

    static Kept State => AreaState<HostRender2DState>.Current.Experimental3DMode;
    public static Experimental3DMode? Instance { get => State.Instance; private set => State.Instance = value; }

    protected override void OnStart()
    {
        State.Instance = this;
        Switch(ENABLED);
    }

    protected override void OnFrame()
    {
        if (ENABLED == lastEnabled)
            return;
        Switch(ENABLED);
        Orvik2D.experimental3DMode = ENABLED;
    }

    public static void Switch(bool threeD)
    {
        var mode = State.Instance ?? throw new InvalidOperationException("The experimental 3D mode cannot switch: its component is not in the scene.");
        if (TileRenderer.Instance?.tilesCamera is { IsAlive: true } camera)
            camera.Orthographic = !threeD;
        mode.lastEnabled = threeD;
    }

    protected override void OnDestroy()
    {
        if (State.Instance == this)
            State.Instance = null;
    }
}
