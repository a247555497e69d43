using System.Runtime.InteropServices;
using System.Text;

namespace KilnEngine;

/// <summary>A ray: an origin and a direction, stored normalised (the zero vector when it has no length).</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Ray
{
    public Vector3 origin;
    public Vector3 direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        this.direction = direction.Normalized;
    }

    public Vector3 Origin
    {
        readonly get => origin;
        set => origin = value;
    }

    /// <summary>Normalised on the way in.</summary>
    public Vector3 Direction
    {
        readonly get => direction;
        set => direction = value.Normalized;
    }

    public readonly Vector3 GetPoint(float distance) =>
        new(origin.x + direction.x * distance, origin.y + direction.y * distance, origin.z + direction.z * distance);

    public override readonly string ToString() => ToString(null);

    /// <summary>"Origin: (x, y, z), Dir: (x, y, z)", each number in <paramref name="format"/> ("F2" when there is none).</summary>
    public readonly string ToString(string? format)
    {
        var text = new StringBuilder("Origin: ");
        origin.Append(text, format, "F2").Append(", Dir: ");
        return direction.Append(text, format, "F2").ToString();
    }
}
