using System;
using KilnEngine;

namespace Zell3D.Utils;

/// <summary>Small vector and frustum operations of the 3D map code.</summary>
public static class MathUtils2
{
    public const float Epsilon = 0.001f;

    /// <summary>Radians; negative below the x axis; π/2 for a vector too short to have a direction.</summary>
    public static float Getangle(Vector2 v)
    {
        var length = MathF.Sqrt(v.x * v.x + v.y * v.y);
        if (length <= 1e-5f)
            return MathF.Acos(0f);
        var a = MathF.Acos(Math.Clamp(v.x / length, -1f, 1f));
        return v.y / length < 0f ? -a : a;
    }

    public static bool IsSuperior(float sup, float inf) => sup >= inf - Epsilon;

    public static bool isEqual(float a, float b) => a == b;

    public static bool isEqual(Vector2 a, Vector2 b) => a.x == b.x && a.y == b.y;

    public static bool isEqual(Vector3 a, Vector3 b) => a.x == b.x && a.y == b.y && a.z == b.z;

    public static bool isEqual(Quaternion a, Quaternion b) => a.x == b.x && a.y == b.y && a.z == b.z && a.w == b.w;
}
