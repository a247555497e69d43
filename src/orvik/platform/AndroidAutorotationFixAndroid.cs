using Orvik;
using KilnEngine;

namespace Orvik.Android;

/// <summary>
/// Follows the device's auto-rotate setting for the landscape orientations. A desktop has no such setting: where it
/// cannot be read, applying it changes nothing and the screen keeps the orientations it allows.
/// </summary>
sealed class AndroidAutorotationFixAndroid : ScriptComponent
{
    /// <summary>What AndroidAutorotationFixAndroid keeps in one engine run, part of <see cref="HostPlatformState"/>.</summary>
    internal sealed partial class Kept
    {
        public AndroidAutorotationFixAndroid? Instance;
        public bool AutoRotationOn;
        public bool useAndroidAutoRotationHack;
    }

    static Kept State => AreaState<HostPlatformState>.Current.AndroidAutorotationFixAndroid;
    public static AndroidAutorotationFixAndroid? Instance { get => State.Instance; private set => State.Instance = value; }

    protected override void OnCreate() => State.Instance = this;

    protected override void OnFocus(bool haveFocus)
    {
        if (State.useAndroidAutoRotationHack && haveFocus)
            ToggleAutoRotation();
    }

    public static void SetUseAndroidAutoRotationHack(bool use) => State.useAndroidAutoRotationHack = use;

    public static void ToggleAndroidAutoRotationHack() => ToggleAutoRotation();

    /// <summary>
    /// Reads the device's auto-rotate setting, then lets the screen turn by itself between the two landscape
    /// orientations exactly when that setting is on, never to a portrait one.
    /// </summary>
    static void ToggleAutoRotation()
    {
        if (DeviceAutoRotationSetting() is not { } on)
            return;
        State.AutoRotationOn = on;
        Screen.AutorotateToPortrait = false;
        Screen.AutorotateToPortraitUpsideDown = false;
        Screen.AutorotateToLandscapeLeft = on;
        Screen.AutorotateToLandscapeRight = on;
        Screen.Orientation = ScreenOrientation.AutoRotation;
    }

    /// <summary>Whether the device turns the screen by itself, or none where that setting cannot be read: a desktop has none.</summary>
    static bool? DeviceAutoRotationSetting() => null;

    protected override void OnDestroy()
    {
        if (State.Instance == this)
            State.Instance = null;
    }
}
