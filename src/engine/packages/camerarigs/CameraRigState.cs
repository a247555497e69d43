using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The state of one camera in a frame, as the camera rigs compute and blend it.</summary>
[StructLayout(LayoutKind.Sequential)]
public partial struct CameraRigState
{
    internal static Kept State => AreaState<CameraRigsAreaState>.Current.CameraRigState;

    public LensSettings lens;
    public Vector3 referenceUp;
    // The point the camera looks at; the no-point marker when it looks at nothing.
    public Vector3 referenceLookAt;
    public Vector3 rawPosition;
    public Quaternion rawOrientation;
    // A move of the camera that its damping should not smooth away (a warp, a forced position).
    public Vector3 positionDampingBypass;
    // 1 for a clear shot; obstacles and bad framing lower it.
    public float shotQuality;
    public Vector3 positionCorrection;
    public Quaternion orientationCorrection;
    public CameraStateBlendHint blendHint;
    public CameraBlendable blendable0;
    public CameraBlendable blendable1;
    public CameraBlendable blendable2;
    public CameraBlendable blendable3;
    public int blendableCount;
    // The blendables beyond the fourth; every copy of the record shares the list.
    public List<CameraBlendable>? moreBlendables;

    /// <summary>What CameraRigState keeps in one engine run, part of <see cref="CameraRigsAreaState"/>.</summary>
    internal sealed class Kept
    {
        public Vector3 noPoint = new(float.NaN, float.NaN, float.NaN);
    }

    /// <summary>The look-at point of a state that looks at nothing; process-wide, and writable.</summary>
    public static Vector3 NoPoint
    {
        get => State.noPoint;
        set => State.noPoint = value;
    }

    /// <summary>A camera at the origin looking along z, with the default lens and a clear shot.</summary>
    public static CameraRigState Default => new()
    {
        lens = LensSettings.Default,
        referenceUp = Vector3.Up,
        referenceLookAt = State.noPoint,
        rawOrientation = Quaternion.Identity,
        orientationCorrection = Quaternion.Identity,
        shotQuality = 1f,
    };

    public readonly bool HasLookAt => float.IsFinite(referenceLookAt.x) && float.IsFinite(referenceLookAt.y)
        && float.IsFinite(referenceLookAt.z) && referenceLookAt != State.noPoint;

    public readonly Vector3 CorrectedPosition => rawPosition + positionCorrection;

    public readonly Quaternion CorrectedOrientation => Unit(rawOrientation) * Unit(orientationCorrection);

    public readonly Vector3 FinalPosition => rawPosition + positionCorrection;

    /// <summary>The corrected orientation rolled by the lens's dutch angle.</summary>
    public readonly Quaternion FinalOrientation => MathF.Abs(lens.dutch) > 0.0001f && float.IsFinite(lens.dutch)
        ? CorrectedOrientation * Quaternion.AngleAxis(lens.dutch, Vector3.Forward)
        : CorrectedOrientation;

    /// <summary>
    /// The rotation itself when it is one, else none: a record read through an empty handle holds an all-zero
    /// quaternion, and one that is not a number must not spread into the camera.
    /// </summary>
    internal static Quaternion Unit(Quaternion q)
    {
        float length = MathF.Sqrt(Quaternion.Dot(q, q));
        if (float.IsPositiveInfinity(length) && float.IsFinite(q.x) && float.IsFinite(q.y) && float.IsFinite(q.z) && float.IsFinite(q.w))
            return q.Normalized; // finite, with squares past single precision: still a rotation
        if (!float.IsFinite(length) || length < 1e-6f)
            return Quaternion.Identity;
        return MathF.Abs(length - 1f) < 1e-5f ? q : new Quaternion(q.x / length, q.y / length, q.z / length, q.w / length);
    }
}
