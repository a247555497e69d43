/*
 * Carries a camera's view, projection and clip values together as plain fields, which nothing here
 * checks or keeps in step with one another.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The culling properties of a camera.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct CameraProperties
{
    /// <summary>
    /// Sequential layout keeps the declared order in memory, so moving or inserting a field shifts
    /// the offsets after it.
    /// </summary>
    public Rect screenRect;
    public Vector3 viewDirection;
    public float projectionNear;
    public float projectionFar;
    public float cameraNear;
    public float cameraFar;
    public float cameraAspect;
    public Matrix4 cameraToWorld;
    public Matrix4 actualWorldToClip;
    public Matrix4 cameraClipToWorld;
    public Matrix4 cameraWorldToClip;
    public Matrix4 implicitProjection;
    public Matrix4 stereoWorldToClipLeft;
    public Matrix4 stereoWorldToClipRight;
    public Matrix4 worldToCamera;
    public Vector3 up;
    public Vector3 right;
    public Vector3 position;
    public float shadowDistance;
    /// <summary>
    /// One byte in managed memory, but marshalled as four by default.
    /// </summary>
    public bool isOrthographic;
}
