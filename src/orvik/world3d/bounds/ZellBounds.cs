/*
 * Holds an axis-aligned box as two corners and derives its centre, its text and new moved or
 * scaled boxes from them; Move and Scale leave the box they are called on unchanged.
 */
using System.Globalization;
using KilnEngine;

namespace Zell3D.Bounding;

/// <summary>An axis-aligned box: the smaller and the larger corner.</summary>
public class ZellBounds
{
    public Vector3 downLeft;
    public Vector3 upRight;

    public ZellBounds() { }

    public ZellBounds(Vector3 downLeft, Vector3 upRight)
    {
        this.downLeft = downLeft;
        this.upRight = upRight;
    }

    public Vector3 GetCenter() => (downLeft + upRight) * 0.5f;

    public Vector3 GetMiddle(Vector3 a, Vector3 b) => (a + b) * 0.5f;

    public ZellBounds Move(Vector3 offset) => new(downLeft + offset, upRight + offset);

    /// <summary>A box scaled about its centre, per axis.</summary>
    public ZellBounds Scale(Vector3 factors)
    {
        var c = GetCenter();
        // Each corner's offset from the centre is multiplied per axis: x from 2 to 6 with factor
        // 0.5 has centre 4 and becomes 3 to 5.
        return new ZellBounds(c + Vector3.Scale(factors, downLeft - c), c + Vector3.Scale(factors, upRight - c));
    }

    public override string ToString() => "BOUND: downLeft=" + Text(downLeft) + " upright=" + Text(upRight);

    internal static string Text(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.x:F2}, {v.y:F2}, {v.z:F2})");
}
