namespace KilnEngine;

/// <summary>
/// A clip's curves resolved against one animated object: which transform or value each curve drives. Made by
/// <see cref="AnimationPose.Bind"/> once per clip and made again when the clip's curves change.
/// </summary>
sealed class ClipBinding
{
    /// <summary>Curve indices (-1 for none) of one transform: position xyz, rotation xyzw, Euler xyz, scale xyz.</summary>
    internal struct TransformTrack
    {
        public int Target;
        public int Px, Py, Pz, Rx, Ry, Rz, Rw, Ex, Ey, Ez, Sx, Sy, Sz;
        public readonly bool HasPosition => Px >= 0 || Py >= 0 || Pz >= 0;
        public readonly bool HasRotation => Rx >= 0 || Ry >= 0 || Rz >= 0 || Rw >= 0;
        public readonly bool HasEuler => Ex >= 0 || Ey >= 0 || Ez >= 0;
        public readonly bool HasScale => Sx >= 0 || Sy >= 0 || Sz >= 0;
    }

    internal struct ValueTrack
    {
        public int Target;
        public int Curve;
    }

    public ClipBinding(AnimationClip clip, AnimationCurve[] curves, TransformTrack[] transforms, ValueTrack[] values, int[] rootMotion)
    {
        Clip = clip;
        Version = clip.Version;
        Curves = curves;
        Transforms = transforms;
        Values = values;
        RootMotion = rootMotion;
    }

    public readonly AnimationClip Clip;
    public readonly int Version;
    public readonly AnimationCurve[] Curves;
    public readonly TransformTrack[] Transforms;
    public readonly ValueTrack[] Values;

    /// <summary>Curve indices of RootT.x, .y, .z and RootQ.x, .y, .z, .w; -1 where the clip has none.</summary>
    public readonly int[] RootMotion;

    public bool HasRootMotion => RootMotion[0] >= 0 || RootMotion[1] >= 0 || RootMotion[2] >= 0 || RootMotion[3] >= 0;

    public float Value(int curve, float time, float fallback) => curve < 0 ? fallback : Curves[curve].Evaluate(time);

    /// <summary>The root motion pose at a time: body position and rotation in the animated object's space.</summary>
    public void RootPose(float time, out Vector3 position, out Quaternion rotation)
    {
        position = new Vector3(Value(RootMotion[0], time, 0f), Value(RootMotion[1], time, 0f), Value(RootMotion[2], time, 0f));
        rotation = RootMotion[3] < 0 && RootMotion[4] < 0 && RootMotion[5] < 0 && RootMotion[6] < 0
            ? Quaternion.Identity
            : new Quaternion(Value(RootMotion[3], time, 0f), Value(RootMotion[4], time, 0f), Value(RootMotion[5], time, 0f), Value(RootMotion[6], time, 1f)).Normalized;
    }
}
