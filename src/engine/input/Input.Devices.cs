using System;

namespace KilnEngine;

public static partial class Input
{
    static Vector2 compositionCursor;

    /// <summary>The input method's composition mode; the window's text input composes by itself, so this is kept only.</summary>
    public static ImeMode ImeCompositionMode { get; set; }

    /// <summary>Text being composed: SDL hands over only finished text, so there is never any.</summary>
    public static string CompositionString => "";

    public static bool ImeIsSelected => false;

    /// <summary>Where the composition window goes, in screen pixels; kept for the window's text input area.</summary>
    public static Vector2 CompositionCursorPosition
    {
        get => compositionCursor;
        set => compositionCursor = value;
    }

    /// <summary>No pen is read: there are never pen events.</summary>
    public static int PenEventCount => 0;

    public static PenSample GetPenEvent(int index) =>
        throw new ArgumentOutOfRangeException(nameof(index), index, "There are no pen events: this system reads no pen.");

    public static PenSample LastPenContactEvent => default;

    public static void ResetPenEvents()
    {
    }

    public static void ClearLastPenContactEvent()
    {
    }

    public static bool TouchPressureSupported => false;

    public static bool StylusTouchSupported => false;

    /// <summary>A desktop has no motion sensors: the device has no orientation and measures no acceleration.</summary>
    public static DeviceOrientationKind DeviceOrientation => DeviceOrientationKind.Unknown;

    public static Vector3 Acceleration => default;

    public static int AccelerationEventCount => 0;

    public static AccelerationSample[] AccelerationEvents => [];

    public static AccelerationSample GetAccelerationEvent(int index) =>
        throw new ArgumentOutOfRangeException(nameof(index), index, "There are no acceleration samples: this system has no accelerometer.");

    /// <summary>Whether sensor values follow the screen orientation; kept, with no sensors to apply it to.</summary>
    public static bool CompensateSensors { get; set; } = true;

    /// <summary>Whether the back button leaves the program; a desktop has none, so this is kept only.</summary>
    public static bool BackButtonLeavesApp { get; set; }

    /// <summary>No joystick is read by this system.</summary>
    public static string[] GetJoystickNames() => [];

    /// <summary>The device's location service, compass and gyroscope: honestly absent here.</summary>
    public static LocationService Location { get; } = new();

    public static Compass Compass { get; } = new();

    public static Gyroscope Gyro { get; } = new();

    static void ResetDevices()
    {
        compositionCursor = default;
        ImeCompositionMode = ImeMode.Auto;
        CompensateSensors = true;
        BackButtonLeavesApp = false;
        LocationService.Reset();
        Gyro.Reset();
    }
}
