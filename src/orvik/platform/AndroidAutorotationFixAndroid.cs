using KilnEngine;

namespace Orvik.Android;

/// <summary>
/// Follows the device's auto-rotate setting for the landscape orientations. A desktop has no such setting and
/// does not turn: the setting reads off, so applying it leaves the window as it is.
/// </summary>
sealed class AndroidAutorotationFixAndroid : ScriptComponent
{
    public static AndroidAutorotationFixAndroid? Instance { get; private set; }

    public static bool AutoRotationOn;
    public static bool useAndroidAutoRotationHack;

    protected override void OnCreate() => Instance = this;

    protected override void OnFocus(bool haveFocus)
    {
        if (useAndroidAutoRotationHack && haveFocus)
            ToggleAutoRotation();
    }

    public static void SetUseAndroidAutoRotationHack(bool use) => useAndroidAutoRotationHack = use;

    public static void ToggleAndroidAutoRotationHack() => ToggleAutoRotation();

    static void ToggleAutoRotation() => AutoRotationOn = DeviceAutoRotationIsOn();

    /// <summary>Whether the device turns the screen by itself: never on a desktop.</summary>
    static bool DeviceAutoRotationIsOn() => false;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    internal static void Reset()
    {
        AutoRotationOn = false;
        useAndroidAutoRotationHack = false;
    }
}
