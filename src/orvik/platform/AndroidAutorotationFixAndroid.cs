using KilnEngine;

namespace Orvik.Android;

/// <summary>Applies the device's auto-rotate setting to the screen orientation; the platform services fill it.</summary>
sealed class AndroidAutorotationFixAndroid : ScriptComponent
{
    public static AndroidAutorotationFixAndroid? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
