using System;
using System.Collections.Generic;

namespace KilnEngine;

public static partial class Input
{
    internal static Kept State => AreaState<InputState>.Current.Input;

    /// <summary>
    /// A named axis or button. Keys give -1/0/+1 (a button is held while one of its keys is); the smoothed value
    /// follows at <see cref="Sensitivity"/> units a second and snaps to 0 when the direction turns. Mouse axes
    /// read the movement or the wheel, scaled.
    /// </summary>
    internal sealed class Axis(string name, KeyId negative, KeyId positive, KeyId altNegative, KeyId altPositive, int mouse = -1)
    {
        public const float Sensitivity = 3f;
        public const float MouseScale = 0.1f;

        public readonly string Name = name;
        public float raw;
        public float smooth;

        public float Target() => mouse switch
        {
            0 => State.mouseDelta.x * MouseScale,
            1 => State.mouseDelta.y * MouseScale,
            2 => State.mouseScroll.y * MouseScale,
            _ => (Held(positive) || Held(altPositive) ? 1f : 0f) - (Held(negative) || Held(altNegative) ? 1f : 0f),
        };

        public bool Pressed() => Held(positive) || Held(altPositive) || Held(negative) || Held(altNegative);

        public bool Down() => Edge(State.codeDown, positive) || Edge(State.codeDown, altPositive);

        public bool Up() => Edge(State.codeUp, positive) || Edge(State.codeUp, altPositive);

        static bool Held(KeyId code) => code != KeyId.None && State.codeHeld[(int)code];

        static bool Edge(bool[] edges, KeyId code) => code != KeyId.None && edges[(int)code];

        public bool IsMouse => mouse >= 0;
    }

    /// <summary>What Input keeps in one engine run, part of <see cref="InputState"/>.</summary>
    internal sealed partial class Kept
    {
        public readonly Axis[] axes =
        [
            new("Horizontal", KeyId.LeftArrow, KeyId.RightArrow, KeyId.A, KeyId.D),
            new("Vertical", KeyId.DownArrow, KeyId.UpArrow, KeyId.S, KeyId.W),
            new("Mouse X", KeyId.None, KeyId.None, KeyId.None, KeyId.None, 0),
            new("Mouse Y", KeyId.None, KeyId.None, KeyId.None, KeyId.None, 1),
            new("Mouse ScrollWheel", KeyId.None, KeyId.None, KeyId.None, KeyId.None, 2),
            new("Fire1", KeyId.None, KeyId.LeftControl, KeyId.None, KeyId.Mouse0),
            new("Fire2", KeyId.None, KeyId.LeftAlt, KeyId.None, KeyId.Mouse1),
            new("Fire3", KeyId.None, KeyId.LeftShift, KeyId.None, KeyId.Mouse2),
            new("Jump", KeyId.None, KeyId.Space, KeyId.None, KeyId.None),
            new("Submit", KeyId.None, KeyId.Return, KeyId.None, KeyId.KeypadEnter),
            new("Cancel", KeyId.None, KeyId.Escape, KeyId.None, KeyId.None),
        ];

        public readonly Dictionary<string, Axis> axesByName;

        public Kept() => axesByName = BuildAxes(axes);
    }

    static Dictionary<string, Axis> BuildAxes(Axis[] axes)
    {
        var map = new Dictionary<string, Axis>(StringComparer.Ordinal);
        foreach (var axis in axes)
            map[axis.Name] = axis;
        return map;
    }

    /// <summary>The smoothed value of a named axis, -1 to 1 for key axes.</summary>
    public static float GetAxis(string name)
    {
        var axis = AxisNamed(name);
        return axis.IsMouse ? axis.raw : axis.smooth;
    }

    /// <summary>The value of a named axis without smoothing.</summary>
    public static float GetAxisRaw(string name) => AxisNamed(name).raw;

    public static bool GetButton(string name) => AxisNamed(name).Pressed();

    public static bool GetButtonDown(string name) => AxisNamed(name).Down();

    public static bool GetButtonUp(string name) => AxisNamed(name).Up();

    /// <summary>Brings every axis to rest: the values are 0 until keys or the mouse move them again.</summary>
    public static void ResetInputAxes()
    {
        foreach (var axis in State.axes)
        {
            axis.raw = 0f;
            axis.smooth = 0f;
        }
    }

    static Axis AxisNamed(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return State.axesByName.TryGetValue(name, out var axis) ? axis : throw new ArgumentException($"Input axis {name} is not set up.", nameof(name));
    }

    static void UpdateAxes()
    {
        float step = Axis.Sensitivity * Math.Max(Time.UnscaledDeltaTime, 0f);
        foreach (var axis in State.axes)
        {
            float target = axis.Target();
            axis.raw = target;
            if (axis.IsMouse)
                continue;
            // Turning round starts from rest, as a player expects when reversing.
            if (target != 0f && MathF.Sign(target) != MathF.Sign(axis.smooth))
                axis.smooth = 0f;
            axis.smooth = axis.smooth < target ? MathF.Min(target, axis.smooth + step) : MathF.Max(target, axis.smooth - step);
        }
    }
}
