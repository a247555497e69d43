using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The state of one camera in a frame, as the camera rigs compute and blend it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct CameraRigState
{
    public LensSettings Lens;
    public Vector3 ReferenceUp;
    public Vector3 ReferenceLookAt;
    public Vector3 RawPosition;
    public Quaternion RawOrientation;
    public Vector3 PositionDampingBypass;
    public float ShotQuality;
    public Vector3 PositionCorrection;
    public Quaternion OrientationCorrection;
    public CameraStateBlendHint BlendHint;
    public CameraBlendable Blendable0;
    public CameraBlendable Blendable1;
    public CameraBlendable Blendable2;
    public CameraBlendable Blendable3;
    public int BlendableCount;
    // The shared list of further blendables: an id for now; the camera-rig area makes it a reference.
    public int MoreBlendables;
}
