using System;
using System.Collections.Generic;
using KilnEngine;

/// <summary>A convex polygon of a decal projection, clipped plane by plane.</summary>
public class DecalPolygon
{
    public List<Vector3> vertices = new(9);

    public DecalPolygon(params Vector3[] points) => vertices.AddRange(points);

    /// <summary>The part of the polygon on the inner side of the plane (normal · v + distance ≤ 0); none when nothing is inside.</summary>
    public static DecalPolygon? ClipPolygon(DecalPolygon polygon, Plane plane)
    {
        var v = polygon.vertices;
        var inside = new bool[v.Count];
        var count = 0;
        for (var i = 0; i < v.Count; i++)
        {
            inside[i] = Vector3.Dot(plane.normal, v[i]) + plane.distance <= 0f;
            if (inside[i])
                count++;
        }
        if (count == 0)
            return null;
        if (count == v.Count)
            return polygon;
        var clipped = new DecalPolygon();
        for (var i = 0; i < v.Count; i++)
        {
            var j = (i + 1) % v.Count;
            if (inside[i])
                clipped.vertices.Add(v[i]);
            if (inside[i] != inside[j])
                clipped.vertices.Add(LineCast(plane, v[i], v[j]));
        }
        return clipped;
    }

    /// <summary>Where the line through a and b meets the plane; a when the line runs almost along the plane.</summary>
    public static Vector3 LineCast(Plane plane, Vector3 a, Vector3 b)
    {
        var direction = b - a;
        var dot = Vector3.Dot(plane.normal, direction);
        if (MathF.Abs(dot) < MathF.Max(1e-6f * MathF.Abs(dot), 8f * float.Epsilon))
            return a;
        var t = -(Vector3.Dot(plane.normal, a) + plane.distance) / dot;
        return a + direction * t;
    }
}
