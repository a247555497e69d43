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

    /// <summary>Set when the scene starts.</summary>
    public static Experimental3DMode? Instance { get; private set; }

    protected override void OnStart()
    {
        Instance = this;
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
        var mode = Instance ?? throw new InvalidOperationException("The experimental 3D mode cannot switch: its component is not in the scene.");
        if (TileRenderer.Instance?.tilesCamera is { IsAlive: true } camera)
            camera.Orthographic = !threeD;
        mode.lastEnabled = threeD;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
