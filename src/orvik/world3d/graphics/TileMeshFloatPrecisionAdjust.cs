using System;
using KilnEngine;
using Zell3D.Build;

/// <summary>
/// Snaps imported tile transforms to clean values (near 0, ±0.5 and ±1 for positions, right angles for turns), and
/// a tile mesh's outer faces onto the grid of an eighth of the models' base scale.
/// </summary>
public static class TileMeshFloatPrecisionAdjust
{
    public const float Epsilon = 0.001f;

    public static float AdjustPosition(float p) =>
        p is >= 0.999f and <= 1.001f ? 1f
        : p is >= -1.001f and <= -0.999f ? -1f
        : p is >= 0.499f and <= 0.501f ? 0.5f
        : p is >= -0.501f and <= -0.499f ? -0.5f
        : p is >= -0.001f and <= 0.001f ? 0f
        : p;

    public static Vector3 AdjustPositionOrScale(Vector3 v) => new(AdjustPosition(v.x), AdjustPosition(v.y), AdjustPosition(v.z));

    public static float AdjustAngle(float a) =>
        a is >= -0.001f and <= 0.001f ? 0f
        : a is >= 89.999f and <= 90.001f ? 90f
        : a is >= -90.001f and <= -89.999f ? -90f
        : a is >= 179.999f and <= 180.001f ? 180f
        : a is >= -180.001f and <= -179.999f ? -180f
        : a;

    public static Quaternion AdjustAngle(Quaternion rotation)
    {
        var e = rotation.EulerAngles;
        return Quaternion.Euler(AdjustAngle(e.x), AdjustAngle(e.y), AdjustAngle(e.z));
    }

    public static void AdjustTransform(Transform node)
    {
        node.Rotation = AdjustAngle(node.Rotation);
        node.LocalRotation = AdjustAngle(node.LocalRotation);
        node.LocalPosition = AdjustPositionOrScale(node.LocalPosition);
    }

    public static bool isEqual(float a, float b) => System.MathF.Abs(a - b) <= Epsilon;

    public static bool isEqual(Vector3 a, Vector3 b) => isEqual(a.x, b.x) && isEqual(a.y, b.y) && isEqual(a.z, b.z);

    public static string StringVector3(Vector3 v) => v.x + "/" + v.y + "/" + v.z;

    /// <summary>
    /// A tile mesh centred on its origin in x and z and standing on y = 0: when its size along an axis is a whole number
    /// of grid units, the vertices on that axis's outer faces are set to exactly half that size (the top to all of it).
    /// Each moved vertex is logged. The same mesh is returned.
    /// </summary>
    public static Mesh Adjust(Mesh mesh)
    {
        var unit = PhysicParameters.baseScaleFromFBXModels * 0.25f;
        var e = mesh.Bounds.extents;
        Vector3 q = e * 2f / unit, r = new(MathF.Round(q.x), MathF.Round(q.y), MathF.Round(q.z));
        bool onX = r.x == q.x, onY = r.y == q.y, onZ = r.z == q.z;
        if (!onX && !onY && !onZ)
            return mesh;
        var vertices = mesh.Vertices;
        for (var i = 0; i < vertices.Length; i++)
        {
            var old = vertices[i];
            var v = old;
            var matched = false;
            if (onX)
                v.x = Face(v.x, e.x, unit * r.x, ref matched);
            if (onY)
            {
                if (v.y == 0f)
                    matched = true;
                if (v.y == 2f * e.y)
                {
                    v.y = unit * r.y;
                    matched = true;
                }
            }
            if (onZ)
                v.z = Face(v.z, e.z, unit * r.z, ref matched);
            if (matched)
                Log.Write("vertice from " + StringVector3(old) + " to=" + StringVector3(v));
            vertices[i] = v;
        }
        mesh.Vertices = vertices;
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        Log.Write("----------------------------------");
        return mesh;
    }

    // +extent becomes half the size; then (the possibly new value) −extent becomes minus half of it.
    static float Face(float value, float extent, float size, ref bool matched)
    {
        if (value == extent)
        {
            value = size * 0.5f;
            matched = true;
        }
        if (value == -extent)
        {
            value = size * -0.5f;
            matched = true;
        }
        return value;
    }
}
