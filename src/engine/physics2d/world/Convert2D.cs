using System;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace KilnEngine;

/// <summary>Between the engine's vectors and degrees and the simulation's vectors and radians.</summary>
static class Convert2D
{
    public const float ToRadians = MathF.PI / 180f;
    public const float ToDegrees = 180f / MathF.PI;

    public static AVector2 A(Vector2 v) => new(v.x, v.y);

    public static Vector2 K(AVector2 v) => new(v.X, v.Y);

    /// <summary>The turn about z of a rotation, in degrees; exact for the rotations 2D physics writes.</summary>
    public static float ZAngle(Quaternion q) => 2f * MathF.Atan2(q.z, q.w) * ToDegrees;

    /// <summary>A turn about z by <paramref name="degrees"/>: what an Euler rotation of (0, 0, degrees) gives, with one sine and cosine.</summary>
    public static Quaternion ZRotation(float degrees)
    {
        (float s, float c) = MathF.SinCos(degrees * (ToRadians * 0.5f));
        return new Quaternion(0f, 0f, s, c);
    }

    public static bool IsFinite(Vector2 v) => float.IsFinite(v.x) && float.IsFinite(v.y);

    public static Vector2 Finite(Vector2 v, string what) =>
        IsFinite(v) ? v : throw new ArgumentException($"The {what} {v} is not a finite vector.", what);

    public static float Finite(float value, string what) =>
        float.IsFinite(value) ? value : throw new ArgumentException($"The {what} {value} is not a finite number.", what);

    /// <summary>A pose a query places shapes at, when it is given one: a finite position and angle.</summary>
    public static void Pose(Vector2? position, float angle)
    {
        if (position is { } at)
        {
            Finite(at, "position");
            Finite(angle, "angle");
        }
    }

    /// <summary>The way of a cast: a finite direction and a distance as <see cref="Distance"/> takes it.</summary>
    public static void Cast(Vector2 direction, float distance)
    {
        Finite(direction, "direction");
        Distance(distance);
    }

    /// <summary>A cast distance: positive infinity stays unlimited; NaN and negative distances fail.</summary>
    public static float Distance(float distance) =>
        distance >= 0f ? distance : throw new ArgumentOutOfRangeException(nameof(distance), distance, "A cast distance must be 0 or more.");

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * ToRadians, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(c * v.x - s * v.y, s * v.x + c * v.y);
    }
}
