using KilnEngine;

namespace Orvik.Android;

/// <summary>Opens the on-screen keyboard for the native side and hands the entered text back; the platform services fill it.</summary>
sealed class VirtualKeyboard : ScriptComponent
{
    public static VirtualKeyboard? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
