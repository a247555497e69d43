using System;
using System.Runtime.InteropServices;
using System.Text;

namespace KilnEngine;

/// <summary>
/// An axis-aligned box: centre and half its size along each axis. Minimum corner = centre - extents, maximum =
/// centre + extents; corners are never reordered, so a minimum above the maximum gives negative extents.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct Bounds
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public Vector3 Size
    {
        readonly get => extents * 2f;
        set => extents = value * 0.5f;
    }

    /// <summary>Writing the minimum corner keeps the maximum corner where it was.</summary>
    public Vector3 Min
    {
        readonly get => center - extents;
        set
        {
            Vector3 max = center + extents;
            extents = (max - value) * 0.5f;
            center = value + extents;
        }
    }

    /// <summary>Writing the maximum corner keeps the minimum corner where it was.</summary>
    public Vector3 Max
    {
        readonly get => center + extents;
        set
        {
            Vector3 min = center - extents;
            extents = (value - min) * 0.5f;
            center = min + extents;
        }
    }

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        extents = (max - min) * 0.5f;
        center = min + extents;
    }

    /// <summary>Grows the box just enough to hold the point.</summary>
    public void Encapsulate(Vector3 point)
    {
        Vector3 min = Min, max = Max;
        SetMinMax(
            new Vector3(min.x < point.x ? min.x : point.x, min.y < point.y ? min.y : point.y, min.z < point.z ? min.z : point.z),
            new Vector3(max.x > point.x ? max.x : point.x, max.y > point.y ? max.y : point.y, max.z > point.z ? max.z : point.z));
    }

    public void Encapsulate(Bounds other)
    {
        Encapsulate(other.Min);
        Encapsulate(other.Max);
    }

    /// <summary>Grows the size by <paramref name="amount"/> on every axis.</summary>
    public void Expand(float amount)
    {
        float half = amount * 0.5f;
        extents = new Vector3(extents.x + half, extents.y + half, extents.z + half);
    }

    public void Expand(Vector3 amount) => extents += amount * 0.5f;

    /// <summary>True when the boxes overlap or touch on every axis.</summary>
    public readonly bool Intersects(Bounds other)
    {
        Vector3 min = Min, max = Max, otherMin = other.Min, otherMax = other.Max;
        return min.x <= otherMax.x && max.x >= otherMin.x
            && min.y <= otherMax.y && max.y >= otherMin.y
            && min.z <= otherMax.z && max.z >= otherMin.z;
    }

    /// <summary>Whether the ray meets the box, starting inside it included; <paramref name="distance"/> is where it enters.</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        Vector3 min = Min, max = Max;
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = Axis(ray.origin, axis), d = Axis(ray.direction, axis);
            float lo = Axis(min, axis), hi = Axis(max, axis);
            if (d == 0f)
            {
                if (o < lo || o > hi)
                {
                    distance = 0f;
                    return false;
                }
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
        }
        distance = near > 0f ? near : 0f;
        return near <= far && far >= 0f;
    }

    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    public readonly bool Contains(Vector3 point)
    {
        Vector3 min = Min, max = Max;
        return point.x >= min.x && point.x <= max.x && point.y >= min.y && point.y <= max.y
            && point.z >= min.z && point.z <= max.z;
    }

    /// <summary>The point of the box nearest to <paramref name="point"/>; the point itself when it is inside.</summary>
    public readonly Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 min = Min, max = Max;
        return new Vector3(Math.Clamp(point.x, min.x, MathF.Max(min.x, max.x)), Math.Clamp(point.y, min.y, MathF.Max(min.y, max.y)),
            Math.Clamp(point.z, min.z, MathF.Max(min.z, max.z)));
    }

    public readonly float SqrDistance(Vector3 point) => (ClosestPoint(point) - point).SqrMagnitude;

    public override readonly string ToString() => ToString(null);

    /// <summary>"Center: (x, y, z), Extents: (x, y, z)", each number in <paramref name="format"/> ("F2" when there is none).</summary>
    public readonly string ToString(string? format)
    {
        var text = new StringBuilder("Center: ");
        center.Append(text, format, "F2").Append(", Extents: ");
        return extents.Append(text, format, "F2").ToString();
    }

    static float Axis(Vector3 v, int axis) => axis == 0 ? v.x : axis == 1 ? v.y : v.z;
}
