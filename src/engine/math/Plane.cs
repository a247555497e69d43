using System.Runtime.InteropServices;
using System.Text;

namespace KilnEngine;

/// <summary>
/// A plane: (normal · p) + distance is the signed distance of point p, positive on the side the normal points to.
/// The constructors store a unit normal; the normal field itself takes any vector.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct Plane
{
    public Vector3 normal;
    public float distance;

    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        normal = inNormal.Normalized;
        distance = -Vector3.Dot(normal, inPoint);
    }

    public Plane(Vector3 inNormal, float d)
    {
        normal = inNormal.Normalized;
        distance = d;
    }

    /// <summary>
    /// The plane through three points, (b - a) x (c - a) its normal: they turn clockwise seen from its positive side, so a
    /// triangle's plane faces away from its front face. Three points on a line give the zero normal.
    /// </summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 e1 = b - a, e2 = c - a, cross = Vector3.Cross(e1, e2);
        // Edges whose products pass single precision: the cross product of the same edges scaled down points the same way.
        if (!cross.IsFinite && e1.IsFinite && e2.IsFinite && e1.Largest > 0f && e2.Largest > 0f)
            cross = Vector3.Cross(e1.Shrunk, e2.Shrunk);
        normal = cross.Normalized;
        distance = -Vector3.Dot(normal, a);
    }

    internal Plane(Vector3 normal, float distance, bool normalize)
    {
        this.normal = normalize ? normal.Normalized : normal;
        this.distance = distance;
    }

    /// <summary>The same plane seen from the other side, its normal normalised.</summary>
    public readonly Plane Flipped => new(-normal, -distance);

    /// <summary>Negates normal and distance as they are, so flipping twice restores the plane exactly.</summary>
    public void Flip()
    {
        normal = -normal;
        distance = -distance;
    }

    public void SetNormalAndPosition(Vector3 inNormal, Vector3 inPoint) => this = new Plane(inNormal, inPoint);

    public void Set3Points(Vector3 a, Vector3 b, Vector3 c) => this = new Plane(a, b, c);

    /// <summary>Moves the plane by <paramref name="translation"/>, the normal kept as stored.</summary>
    public void Translate(Vector3 translation) => distance += Vector3.Dot(normal, translation);

    /// <summary>The plane moved by <paramref name="translation"/>, with its normal normalised afterwards.</summary>
    public static Plane Translate(Plane plane, Vector3 translation) =>
        new(plane.normal, plane.distance + Vector3.Dot(plane.normal, translation));

    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(normal, point) + distance;

    public readonly Vector3 ClosestPointOnPlane(Vector3 point)
    {
        float s = GetDistanceToPoint(point);
        return new(point.x - normal.x * s, point.y - normal.y * s, point.z - normal.z * s);
    }

    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    /// <summary>Both points on the positive side, or both on the plane or behind it; a distance that is not a number is neither.</summary>
    public readonly bool SameSide(Vector3 p0, Vector3 p1)
    {
        float s0 = GetDistanceToPoint(p0), s1 = GetDistanceToPoint(p1);
        return (s0 > 0f && s1 > 0f) || (s0 <= 0f && s1 <= 0f);
    }

    public override readonly string ToString() => ToString(null);

    /// <summary>"(normal:(x, y, z), distance:d)", each number in <paramref name="format"/> ("F2" when there is none).</summary>
    public readonly string ToString(string? format)
    {
        var text = new StringBuilder("(normal:");
        normal.Append(text, format, "F2").Append(", distance:");
        NumberText.Append(text, distance, format, "F2");
        return text.Append(')').ToString();
    }
}
