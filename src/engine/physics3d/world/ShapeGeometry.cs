using System;
using Jitter2.LinearMath;

namespace KilnEngine;

/// <summary>The kinds of shape a collider can have in the world.</summary>
enum ShapeForm
{
    Box,
    Sphere,
    Capsule,
    Convex,
    Mesh,
}

/// <summary>
/// A collider's shape in its own space, before its transform's scale: a box by its centre and full size, a
/// sphere by centre and radius, a capsule by centre, radius, full height and the axis it lies along (0 x,
/// 1 y, 2 z), a convex or triangle mesh by its vertices and triangle indices.
/// </summary>
struct ShapeGeometry
{
    public ShapeForm Form;
    public JVector Center;
    public JVector Size;
    public float Radius;
    public float Height;
    public int Axis;
    public JVector[]? Vertices;
    public int[]? Indices;

    public static ShapeGeometry Box(Vector3 center, Vector3 size) => new() { Form = ShapeForm.Box, Center = center.ToJitter(), Size = size.ToJitter() };

    public static ShapeGeometry Sphere(Vector3 center, float radius) => new() { Form = ShapeForm.Sphere, Center = center.ToJitter(), Radius = radius };

    public static ShapeGeometry Capsule(Vector3 center, float radius, float height, int axis) =>
        new() { Form = ShapeForm.Capsule, Center = center.ToJitter(), Radius = radius, Height = height, Axis = axis };

    public static ShapeGeometry Mesh(Vector3[] vertices, int[] indices, bool convex)
    {
        var v = new JVector[vertices.Length];
        for (int i = 0; i < v.Length; i++)
            v[i] = vertices[i].ToJitter();
        return new() { Form = convex ? ShapeForm.Convex : ShapeForm.Mesh, Vertices = v, Indices = indices };
    }

    /// <summary>Why this geometry cannot be built, or null when it can.</summary>
    public readonly string? Problem()
    {
        if (!JitterValues.IsFinite(Center))
            return "its centre is not finite";
        switch (Form)
        {
            case ShapeForm.Box:
                if (!JitterValues.IsFinite(Size) || Size.X < 0 || Size.Y < 0 || Size.Z < 0)
                    return $"its size {Size} is negative or not finite";
                break;
            case ShapeForm.Sphere:
                if (!float.IsFinite(Radius) || Radius < 0)
                    return $"its radius {Radius} is negative or not finite";
                break;
            case ShapeForm.Capsule:
                if (!float.IsFinite(Radius) || Radius < 0 || !float.IsFinite(Height) || Height < 0)
                    return $"its radius {Radius} or height {Height} is negative or not finite";
                if ((uint)Axis > 2)
                    return $"its axis {Axis} is not 0, 1 or 2";
                break;
            default:
                if (Vertices is null || Vertices.Length == 0 || Indices is null || Indices.Length < 3)
                    return "it has no mesh with triangles";
                if (Indices.Length % 3 != 0)
                    return $"its mesh has {Indices.Length} indices, not a multiple of 3";
                foreach (JVector v in Vertices)
                {
                    if (!JitterValues.IsFinite(v))
                        return "its mesh has a vertex that is not finite";
                }
                foreach (int i in Indices)
                {
                    if ((uint)i >= (uint)Vertices.Length)
                        return $"its mesh names vertex {i} of {Vertices.Length}";
                }
                break;
        }
        return null;
    }

    /// <summary>A direction's unit vector along axis 0, 1 or 2.</summary>
    public static JVector AxisVector(int axis) => axis switch
    {
        0 => JVector.UnitX,
        2 => JVector.UnitZ,
        _ => JVector.UnitY,
    };

    internal static float MaxAbs(JVector v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
