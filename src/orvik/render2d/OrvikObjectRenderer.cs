using KilnEngine;

namespace Orvik.Rendering;

/// <summary>Turns the game's objects into ordinary scene objects when object rendering is on; the 2D renderer fills it.</summary>
sealed class OrvikObjectRenderer : ScriptComponent
{
    public static OrvikObjectRenderer? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
