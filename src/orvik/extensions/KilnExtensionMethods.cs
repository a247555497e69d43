using System;

namespace KilnEngine;

/// <summary>Texts of engine values for the native side.</summary>
public static class KilnExtensionMethods
{
    /// <summary>"x,y,z": each float in the general format of at most 7 digits, in the process's number format (en-US once the host has started): (1.5, 0, -2) gives "1.5,0,-2".</summary>
    public static string Serialize(this Vector3 vector) => vector.Serialize();

    /// <summary>
    /// Gives the caster the outline of the 2D edge collider on its scene object, else of the 2D polygon collider's
    /// first path: the collider's own points, in order, with z 0 (its offset is not added), so a sprite casts the
    /// shadow of its collider; with neither it is left as it is.
    /// </summary>
    public static void SetShadowShapeFromCollider2D(ShadowCaster2D shadowCaster)
    {
        ArgumentNullException.ThrowIfNull(shadowCaster);
        SceneObject owner = shadowCaster.SceneObject ?? throw new InvalidOperationException($"{shadowCaster} belongs to no scene object, so it has no collider.");
        Vector2[] points;
        if (owner.GetComponent<EdgeCollider2D>() is { } edge)
            points = edge.Points;
        else if (owner.GetComponent<PolygonCollider2D>() is { } polygon)
            points = polygon.PathCount > 0 ? polygon.GetPath(0) : [];
        else
            return;
        var path = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++)
            path[i] = new Vector3(points[i].x, points[i].y, 0f);
        shadowCaster.SetShapePath(path);
    }
}
