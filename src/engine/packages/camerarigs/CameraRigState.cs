using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The state of one camera in a frame, as the camera rigs compute and blend it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct CameraRigState
{
    public LensSettings lens;
    public Vector3 referenceUp;
    public Vector3 referenceLookAt;
    public Vector3 rawPosition;
    public Quaternion rawOrientation;
    public Vector3 positionDampingBypass;
    public float shotQuality;
    public Vector3 positionCorrection;
    public Quaternion orientationCorrection;
    public CameraStateBlendHint blendHint;
    public CameraBlendable blendable0;
    public CameraBlendable blendable1;
    public CameraBlendable blendable2;
    public CameraBlendable blendable3;
    public int blendableCount;
    // The shared list of further blendables: an id for now; the camera-rig area makes it a reference.
    public int moreBlendables;
}
