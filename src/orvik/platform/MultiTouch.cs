using KilnEngine;

namespace Orvik.Android;

/// <summary>Relays the current touches to the native side when it asks for them; the platform services fill it.</summary>
sealed class MultiTouch : ScriptComponent
{
    public static MultiTouch? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
