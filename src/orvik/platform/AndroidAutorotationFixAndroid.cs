using Orvik;
using KilnEngine;

namespace Orvik.Android;

/// <summary>
/// Follows the device's auto-rotate setting for the landscape orientations. A desktop has no such setting and
/// does not turn: the setting reads off, so applying it forbids every automatic turn and the window stays as it is.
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
        var on = DeviceAutoRotationIsOn();
        State.AutoRotationOn = on;
        Screen.AutorotateToPortrait = false;
        Screen.AutorotateToPortraitUpsideDown = false;
        Screen.AutorotateToLandscapeLeft = on;
        Screen.AutorotateToLandscapeRight = on;
        Screen.Orientation = ScreenOrientation.AutoRotation;
    }

    /// <summary>Whether the device turns the screen by itself: never on a desktop.</summary>
    static bool DeviceAutoRotationIsOn() => false;

    protected override void OnDestroy()
    {
        if (State.Instance == this)
            State.Instance = null;
    }
}
