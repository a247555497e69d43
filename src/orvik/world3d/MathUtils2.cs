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
        var length = v.Magnitude;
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

    /// <summary>A world point on a canvas, in the canvas's units from its centre; z is 0.</summary>
    public static Vector3 GetPosition3DToCanvas(Vector3 position, Canvas canvas, Camera camera, float screenWidth, float screenHeight)
    {
        var s = camera.WorldToScreenPoint(position);
        var area = (canvas.RectangleTransform ?? throw new InvalidOperationException("the canvas has no rectangle")).Rectangle;
        return new Vector3((s.x / screenWidth - 0.5f) * area.width, (s.y / screenHeight - 0.5f) * area.height, 0f);
    }

    /// <summary>Whether the point lies on the inner side of, or on, all six planes of the camera's view volume.</summary>
    public static bool IsInFrustrum(Vector3 point, Camera camera)
    {
        Span<Plane> planes = stackalloc Plane[6];
        camera.GetFrustumPlanes(planes);
        foreach (var plane in planes)
        {
            if (plane.GetDistanceToPoint(point) < 0f)
                return false;
        }
        return true;
    }

    /// <summary>Whether the renderer's world box touches the camera's view volume.</summary>
    public static bool IsInFrustrum(Renderer renderer, Camera camera)
    {
        Span<Plane> planes = stackalloc Plane[6];
        camera.GetFrustumPlanes(planes);
        return Camera.BoxTouchesFrustum(planes, renderer.Bounds);
    }

    /// <summary>False once a mesh renderer of the object or of an active descendant lies wholly outside the view volume; true with none.</summary>
    public static bool IsInFrustrum(SceneObject target, Camera camera)
    {
        if (!target.ActiveInHierarchy)
            return true;
        Span<Plane> planes = stackalloc Plane[6];
        camera.GetFrustumPlanes(planes);
        return AllTouch(target.Transform, planes);
    }

    static bool AllTouch(Transform node, ReadOnlySpan<Plane> planes)
    {
        if (node.SceneObject?.GetComponent<MeshRenderer>() is { } renderer && !Camera.BoxTouchesFrustum(planes, renderer.Bounds))
            return false;
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.SceneObject is { ActiveSelf: true } && !AllTouch(child, planes))
                return false;
        }
        return true;
    }
}
