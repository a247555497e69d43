using System;

namespace KilnEngine;

public partial class Camera
{
    [Stored] float fieldOfView = 60f;
    [Stored] float nearClip = 0.3f;
    [Stored] float farClip = 1000f;
    [Stored] bool orthographic;
    [Stored] float orthographicSize = 5f;

    // Set values win over computed ones until they are reset.
    float? aspect;
    Matrix4? projection;
    Matrix4? view;
    Matrix4? culling;
    Matrix4 previousViewProjection = Matrix4.Identity;

    /// <summary>Vertical field of view in degrees, above 0 and below 180.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = float.IsFinite(value) && value > 0f && value < 180f ? value
            : throw new ArgumentOutOfRangeException(nameof(value), $"A field of view is between 0 and 180 degrees, not {value}.");
    }

    /// <summary>Near clip distance; an orthographic camera may take a negative one.</summary>
    public float NearClipPlane { get => nearClip; set => nearClip = Finite(value, "near clip plane"); }

    public float FarClipPlane { get => farClip; set => farClip = Finite(value, "far clip plane"); }

    public bool Orthographic { get => orthographic; set => orthographic = value; }

    /// <summary>Half the height of the view in world units, for the orthographic projection.</summary>
    public float OrthographicSize { get => orthographicSize; set => orthographicSize = Finite(value, "orthographic size"); }

    /// <summary>Width over height: the viewport's, until set.</summary>
    public float Aspect
    {
        get
        {
            if (aspect is { } a)
                return a;
            Rect p = PixelRect;
            return p.height > 0f && p.width > 0f ? p.width / p.height : 1f;
        }
        set => aspect = float.IsFinite(value) && value > 0f ? value
            : throw new ArgumentOutOfRangeException(nameof(value), $"An aspect ratio is a finite number above 0, not {value}.");
    }

    public void ResetAspect() => aspect = null;

    /// <summary>Camera space to clip space: from the settings until set.</summary>
    public Matrix4 ProjectionMatrix
    {
        get => projection ?? ComputedProjection();
        set => projection = value;
    }

    public void ResetProjectionMatrix() => projection = null;

    /// <summary>World to camera space. Camera space looks down -z, as the clip space expects, so z is mirrored.</summary>
    public Matrix4 WorldToCameraMatrix
    {
        get => view ?? ComputedView();
        set => view = value;
    }

    public void ResetWorldToCameraMatrix() => view = null;

    public Matrix4 CameraToWorldMatrix => WorldToCameraMatrix.Inverse;

    /// <summary>The view-projection that decides what is culled; the drawing one until set.</summary>
    public Matrix4 CullingMatrix
    {
        get => culling ?? ProjectionMatrix * WorldToCameraMatrix;
        set => culling = value;
    }

    public void ResetCullingMatrix() => culling = null;

    public Matrix4 PreviousViewProjectionMatrix => previousViewProjection;

    internal void RememberViewProjection() => previousViewProjection = ProjectionMatrix * WorldToCameraMatrix;

    Matrix4 ComputedProjection()
    {
        float a = Aspect;
        if (orthographic)
        {
            float h = orthographicSize, w = h * a;
            return Matrix4.Ortho(-w, w, -h, h, nearClip, farClip);
        }
        // A physical camera's lens shift moves the picture's centre, and its gate fit decides which side of the sensor holds.
        if (usePhysicalProperties && nearClip > 0f && farClip > nearClip && (LensShift != Vector2.Zero || GateFit is not (GateFitMode.Vertical or GateFitMode.None)))
        {
            CalculateProjectionMatrixFromPhysicalProperties(out Matrix4 lens, FocalLength, sensorSize, LensShift, nearClip, farClip, new GateFitParams { mode = GateFit, aspect = a });
            return lens;
        }
        return Matrix4.Perspective(fieldOfView, a, nearClip, farClip);
    }

    Matrix4 ComputedView()
    {
        if (SceneObject is null)
            return Matrix4.Scale(new Vector3(1f, 1f, -1f));
        Transform t = Transform;
        Matrix4 cameraToWorld = Matrix4.TRS(t.Position, t.Rotation, Vector3.One);
        return Matrix4.Scale(new Vector3(1f, 1f, -1f)) * cameraToWorld.Inverse;
    }

    void ChangedShape() { }

    /// <summary>A world point to viewport coordinates (0 to 1 across the viewport) and its distance along the view.</summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        Vector3 inCamera = WorldToCameraMatrix.MultiplyPoint(point);
        Vector4 clip = ProjectionMatrix * new Vector4(inCamera.x, inCamera.y, inCamera.z, 1f);
        float w = clip.w == 0f ? 1f : clip.w;
        return new Vector3(clip.x / w * 0.5f + 0.5f, clip.y / w * 0.5f + 0.5f, -inCamera.z);
    }

    public Vector3 WorldToScreenPoint(Vector3 point) => ViewportToScreenPoint(WorldToViewportPoint(point));

    /// <summary>Viewport coordinates and a distance along the view back to a world point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        Matrix4 inverse = (ProjectionMatrix * WorldToCameraMatrix).Inverse;
        // The clip depth of the distance point.z in front of the camera.
        Vector4 inCamera = new(0f, 0f, -point.z, 1f);
        Vector4 clip = ProjectionMatrix * inCamera;
        float ndcZ = clip.w == 0f ? 0f : clip.z / clip.w;
        Vector4 world = inverse * new Vector4(point.x * 2f - 1f, point.y * 2f - 1f, ndcZ, 1f);
        return world.w == 0f ? new Vector3(world.x, world.y, world.z) : new Vector3(world.x / world.w, world.y / world.w, world.z / world.w);
    }

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    public Vector3 ScreenToViewportPoint(Vector3 point)
    {
        Rect p = PixelRect;
        return new Vector3(p.width == 0f ? 0f : (point.x - p.x) / p.width, p.height == 0f ? 0f : (point.y - p.y) / p.height, point.z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 point)
    {
        Rect p = PixelRect;
        return new Vector3(p.x + point.x * p.width, p.y + point.y * p.height, point.z);
    }

    /// <summary>The ray from the near plane through a viewport point, away from the camera.</summary>
    public Ray ViewportPointToRay(Vector3 point)
    {
        Vector3 near = ViewportToWorldPoint(new Vector3(point.x, point.y, nearClip));
        Vector3 far = ViewportToWorldPoint(new Vector3(point.x, point.y, nearClip + 1f));
        return new Ray(near, far - near);
    }

    public Ray ScreenPointToRay(Vector3 point) => ViewportPointToRay(ScreenToViewportPoint(point));

    /// <summary>The four corners, in camera space, of the viewport rectangle at distance z: bottom left, top left, top right, bottom right.</summary>
    public void CalculateFrustumCorners(Rect viewport, float z, Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException($"The frustum corners need room for four vectors, not {corners.Length}.");
        Span<Vector2> at = [new(viewport.x, viewport.y), new(viewport.x, viewport.y + viewport.height),
            new(viewport.x + viewport.width, viewport.y + viewport.height), new(viewport.x + viewport.width, viewport.y)];
        Matrix4 view = WorldToCameraMatrix;
        for (int i = 0; i < 4; i++)
        {
            Vector3 p = view.MultiplyPoint(ViewportToWorldPoint(new Vector3(at[i].x, at[i].y, z)));
            corners[i] = new Vector3(p.x, p.y, -p.z);
        }
    }

    /// <summary>Vertical field of view from the horizontal one (degrees) and an aspect ratio.</summary>
    public static float HorizontalToVerticalFieldOfView(float horizontal, float aspectRatio) =>
        2f * MathF.Atan(MathF.Tan(horizontal * MathConstants.DegreesToRadians * 0.5f) / aspectRatio) * MathConstants.RadiansToDegrees;

    public static float VerticalToHorizontalFieldOfView(float vertical, float aspectRatio) =>
        2f * MathF.Atan(MathF.Tan(vertical * MathConstants.DegreesToRadians * 0.5f) * aspectRatio) * MathConstants.RadiansToDegrees;

    /// <summary>Field of view in degrees of a lens of this focal length over a sensor of this size (both in millimetres).</summary>
    public static float FocalLengthToFieldOfView(float focalLength, float sensorSize) =>
        2f * MathF.Atan(sensorSize * 0.5f / focalLength) * MathConstants.RadiansToDegrees;

    public static float FieldOfViewToFocalLength(float fieldOfView, float sensorSize) =>
        sensorSize * 0.5f / MathF.Tan(fieldOfView * MathConstants.DegreesToRadians * 0.5f);
}
