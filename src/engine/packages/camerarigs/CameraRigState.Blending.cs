using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial struct CameraRigState
{
    /// <summary>Number of custom blendables: the four held in the record and those in its shared list.</summary>
    public readonly int BlendableCount => blendableCount;

    public readonly CameraBlendable GetCustomBlendable(int index)
    {
        if ((uint)index >= (uint)blendableCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The camera state has {blendableCount} custom blendables.");
        return index switch
        {
            0 => blendable0,
            1 => blendable1,
            2 => blendable2,
            3 => blendable3,
            _ => moreBlendables![index - 4],
        };
    }

    /// <summary>Adds a custom blendable; one for an object already held adds its weight to the one there.</summary>
    public void AddCustomBlendable(CameraBlendable blendable)
    {
        if (!float.IsFinite(blendable.weight))
            throw new ArgumentException($"A custom blendable's weight is a number, not {blendable.weight}.", nameof(blendable));
        for (int i = 0; i < blendableCount; i++)
        {
            var held = GetCustomBlendable(i);
            if (ReferenceEquals(held.custom, blendable.custom))
            {
                held.weight += blendable.weight;
                SetCustomBlendable(i, held);
                return;
            }
        }
        if (blendableCount >= 4)
        {
            // A list shared with other copies is not grown for this one: it takes its own.
            moreBlendables = moreBlendables is null ? [] : new List<CameraBlendable>(moreBlendables.GetRange(0, blendableCount - 4));
            moreBlendables.Add(blendable);
        }
        blendableCount++;
        SetCustomBlendable(blendableCount - 1, blendable);
    }

    void SetCustomBlendable(int index, CameraBlendable blendable)
    {
        switch (index)
        {
            case 0: blendable0 = blendable; break;
            case 1: blendable1 = blendable; break;
            case 2: blendable2 = blendable; break;
            case 3: blendable3 = blendable; break;
            default: moreBlendables![index - 4] = blendable; break;
        }
    }

    /// <summary>
    /// The state at <paramref name="t"/> (clamped to 0..1) of the way from <paramref name="a"/> to <paramref name="b"/>.
    /// A state whose hint leaves out its position, orientation or lens gives way to the other's. Two states that
    /// look at points turn around them (spherically or cylindrically when a hint asks) and keep their aim relative
    /// to the blended point, so the blend starts exactly at A and ends exactly at B.
    /// </summary>
    public static CameraRigState Lerp(CameraRigState a, CameraRigState b, float t)
    {
        t = VectorRules.Clamp01(t);
        var s = Default;
        s.blendHint = t < 0.5f ? a.blendHint : b.blendHint;
        var hints = a.blendHint | b.blendHint;

        s.lens = (a.blendHint & CameraStateBlendHint.NoLens) != 0 ? b.lens
            : (b.blendHint & CameraStateBlendHint.NoLens) != 0 ? a.lens
            : LensSettings.Lerp(a.lens, b.lens, t);
        s.referenceUp = Vector3.SlerpUnclamped(Up(a.referenceUp), Up(b.referenceUp), t).Normalized;
        if (s.referenceUp == Vector3.Zero)
            s.referenceUp = Vector3.Up;
        s.shotQuality = ScalarMath.LerpUnclamped(a.shotQuality, b.shotQuality, t);
        s.positionDampingBypass = Vector3.LerpUnclamped(a.positionDampingBypass, b.positionDampingBypass, t);
        s.positionCorrection = Vector3.LerpUnclamped(a.positionCorrection, b.positionCorrection, t);
        s.orientationCorrection = Quaternion.SlerpUnclamped(Unit(a.orientationCorrection), Unit(b.orientationCorrection), t);

        bool bothLook = a.HasLookAt && b.HasLookAt;
        s.referenceLookAt = bothLook ? Vector3.LerpUnclamped(a.referenceLookAt, b.referenceLookAt, t)
            : a.HasLookAt ? a.referenceLookAt : b.HasLookAt ? b.referenceLookAt : State.noPoint;

        if ((a.blendHint & CameraStateBlendHint.NoPosition) != 0)
            s.rawPosition = b.rawPosition;
        else if ((b.blendHint & CameraStateBlendHint.NoPosition) != 0)
            s.rawPosition = a.rawPosition;
        else if (bothLook && (hints & CameraStateBlendHint.SphericalPositionBlend) != 0)
            s.rawPosition = s.referenceLookAt + Vector3.SlerpUnclamped(a.rawPosition - a.referenceLookAt, b.rawPosition - b.referenceLookAt, t);
        else if (bothLook && (hints & CameraStateBlendHint.CylindricalPositionBlend) != 0)
            s.rawPosition = s.referenceLookAt + Cylindrical(a.rawPosition - a.referenceLookAt, b.rawPosition - b.referenceLookAt, s.referenceUp, t);
        else
            s.rawPosition = Vector3.LerpUnclamped(a.rawPosition, b.rawPosition, t);

        if ((a.blendHint & CameraStateBlendHint.NoOrientation) != 0)
            s.rawOrientation = Unit(b.rawOrientation);
        else if ((b.blendHint & CameraStateBlendHint.NoOrientation) != 0)
            s.rawOrientation = Unit(a.rawOrientation);
        else if (bothLook && (hints & (CameraStateBlendHint.IgnoreLookAtTarget | CameraStateBlendHint.RadialAimBlend)) == 0
            && AimOffset(a, out var offsetA) && AimOffset(b, out var offsetB) && Aim(s.referenceLookAt - s.rawPosition, s.referenceUp, out var aim))
            s.rawOrientation = aim * Quaternion.SlerpUnclamped(offsetA, offsetB, t);
        else
            s.rawOrientation = Quaternion.SlerpUnclamped(Unit(a.rawOrientation), Unit(b.rawOrientation), t);

        BlendBlendables(ref s, a, 1f - t);
        BlendBlendables(ref s, b, t);
        return s;
    }

    static Vector3 Up(Vector3 up) => up == Vector3.Zero || !float.IsFinite(up.x + up.y + up.z) ? Vector3.Up : up;

    // How the camera is turned away from looking straight at its look-at point.
    static bool AimOffset(in CameraRigState state, out Quaternion offset)
    {
        offset = Quaternion.Identity;
        if (!Aim(state.referenceLookAt - state.rawPosition, Up(state.referenceUp), out var aim))
            return false;
        offset = Quaternion.Inverse(aim) * Unit(state.rawOrientation);
        return true;
    }

    static bool Aim(Vector3 direction, Vector3 up, out Quaternion aim)
    {
        aim = Quaternion.Identity;
        if (direction.SqrMagnitude < 1e-8f || Vector3.Cross(direction.Normalized, up.Normalized).SqrMagnitude < 1e-8f)
            return false;
        aim = Quaternion.LookRotation(direction, up);
        return true;
    }

    // Turns the part across the up axis and moves the height evenly.
    static Vector3 Cylindrical(Vector3 a, Vector3 b, Vector3 up, float t)
    {
        float ha = Vector3.Dot(a, up), hb = Vector3.Dot(b, up);
        var flat = Vector3.SlerpUnclamped(a - up * ha, b - up * hb, t);
        return flat + up * ScalarMath.LerpUnclamped(ha, hb, t);
    }

    static void BlendBlendables(ref CameraRigState into, in CameraRigState from, float weight)
    {
        for (int i = 0; i < from.blendableCount; i++)
        {
            var blendable = from.GetCustomBlendable(i);
            blendable.weight *= weight;
            if (blendable.weight > 0f)
                into.AddCustomBlendable(blendable);
        }
    }
}
