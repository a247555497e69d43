using KilnEngine;

namespace Orvik;

/// <summary>The input component: turns the engine's key and mouse input into key events and mouse queries for the native side. Its keyboard and mouse halves come with the input area.</summary>
sealed class KilnInputs : ScriptComponent
{
    public static KilnInputs? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
