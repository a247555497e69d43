using System;

namespace KilnEngine;

public static partial class Input
{
    /// <summary>A desktop has no motion sensors: the device has no orientation and measures no acceleration.</summary>
    public static DeviceOrientationKind DeviceOrientation => DeviceOrientationKind.Unknown;

    public static Vector3 Acceleration => default;

    public static int AccelerationEventCount => 0;

    public static AccelerationSample[] AccelerationEvents => [];

    public static AccelerationSample GetAccelerationEvent(int index) =>
        throw new ArgumentOutOfRangeException(nameof(index), index, "There are no acceleration samples: this system has no accelerometer.");

    /// <summary>What Input keeps in one engine run, part of <see cref="InputState"/>.</summary>
    internal sealed partial class Kept
    {
        public bool CompensateSensors = true;
        public bool BackButtonLeavesApp;
    }

    /// <summary>Whether sensor values follow the screen orientation; kept, with no sensors to apply it to.</summary>
    public static bool CompensateSensors
    {
        get => State.CompensateSensors;
        set => State.CompensateSensors = value;
    }

    /// <summary>Whether the back button leaves the program; a desktop has none, so this is kept only.</summary>
    public static bool BackButtonLeavesApp
    {
        get => State.BackButtonLeavesApp;
        set => State.BackButtonLeavesApp = value;
    }

    /// <summary>No joystick is read by this system.</summary>
    public static string[] GetJoystickNames() => [];

    /// <summary>The device's location service, compass and gyroscope: honestly absent here.</summary>
    public static LocationService Location { get; } = new();

    public static Compass Compass { get; } = new();

    public static Gyroscope Gyro => State.Gyro;
}
