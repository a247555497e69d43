using System;

namespace KilnEngine;

public partial struct Vector3
{
    /// <summary>Turns from a to b along the arc between their directions, with the length changing evenly; t limited to 0 .. 1.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, VectorRules.Clamp01(t));

    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        float la = a.Magnitude, lb = b.Magnitude;
        if (!(la > MathConstants.NormalizeThreshold) || !(lb > MathConstants.NormalizeThreshold))
            return LerpUnclamped(a, b, t);
        Vector3 direction = TurnUnit(a / la, b / lb, t);
        return direction * (la + (lb - la) * t);
    }

    /// <summary>
    /// Turns the direction of <paramref name="current"/> towards <paramref name="target"/> by at most
    /// <paramref name="maxRadiansDelta"/> and moves its length towards the target's by at most <paramref name="maxMagnitudeDelta"/>.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadiansDelta, float maxMagnitudeDelta)
    {
        float lc = current.Magnitude, lt = target.Magnitude;
        if (!(lc > MathConstants.NormalizeThreshold) || !(lt > MathConstants.NormalizeThreshold))
            return MoveTowards(current, target, maxMagnitudeDelta);
        Vector3 from = current / lc, to = target / lt;
        float angle = MathF.Acos(Math.Clamp(Dot(from, to), -1f, 1f));
        Vector3 direction = angle < 1e-6f ? to : TurnUnit(from, to, Math.Min(maxRadiansDelta / angle, 1f));
        float length = ScalarMath.MoveTowards(lc, lt, maxMagnitudeDelta);
        return direction * length;
    }

    /// <summary>Makes <paramref name="normal"/> unit length and <paramref name="tangent"/> unit length and perpendicular to it.</summary>
    public static void OrthoNormalize(ref Vector3 normal, ref Vector3 tangent)
    {
        normal = UnitOr(normal, Right);
        tangent = UnitOr(tangent - Project(tangent, normal), AnyPerpendicular(normal));
    }

    /// <summary>As the two-vector form, and makes <paramref name="binormal"/> perpendicular to both.</summary>
    public static void OrthoNormalize(ref Vector3 normal, ref Vector3 tangent, ref Vector3 binormal)
    {
        OrthoNormalize(ref normal, ref tangent);
        Vector3 rest = binormal - Project(binormal, normal) - Project(binormal, tangent);
        binormal = UnitOr(rest, Cross(normal, tangent));
    }

    /// <summary>The engine's smooth damping over <paramref name="deltaTime"/> seconds; <see cref="FrameDamping"/> damps over the last frame.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime) =>
        SmoothDamping.Damp(current, target, ref currentVelocity, smoothTime, maxSpeed, deltaTime);

    /// <summary>The unit vector a fraction <paramref name="t"/> of the way along the arc from one unit vector to another.</summary>
    static Vector3 TurnUnit(Vector3 from, Vector3 to, float t)
    {
        float dot = Math.Clamp(Dot(from, to), -1f, 1f);
        float theta = MathF.Acos(dot) * t;
        Vector3 side = to - from * dot;
        if (!(side.SqrMagnitude > 1e-12f))
        {
            // Parallel: nothing to turn. Opposite: any perpendicular axis is as good as another.
            if (dot > 0f)
                return from;
            side = AnyPerpendicular(from);
        }
        side = side.Normalized;
        return from * MathF.Cos(theta) + side * MathF.Sin(theta);
    }

    static Vector3 UnitOr(Vector3 v, Vector3 fallback)
    {
        Vector3 unit = v.Normalized;
        return unit == Zero ? fallback : unit;
    }

    static Vector3 AnyPerpendicular(Vector3 unit)
    {
        Vector3 other = MathF.Abs(unit.x) < 0.9f ? Right : Up;
        return Cross(unit, other).Normalized;
    }
}
