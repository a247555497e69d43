using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The culling properties of a camera.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct CameraProperties
{
    public Rect ScreenRect;
    public Vector3 ViewDirection;
    public float ProjectionNear;
    public float ProjectionFar;
    public float CameraNear;
    public float CameraFar;
    public float CameraAspect;
    public Matrix4 CameraToWorld;
    public Matrix4 ActualWorldToClip;
    public Matrix4 CameraClipToWorld;
    public Matrix4 CameraWorldToClip;
    public Matrix4 ImplicitProjection;
    public Matrix4 StereoWorldToClipLeft;
    public Matrix4 StereoWorldToClipRight;
    public Matrix4 WorldToCamera;
    public Vector3 Up;
    public Vector3 Right;
    public Vector3 Position;
    public float ShadowDistance;
    public bool IsOrthographic;
}
