using System;

namespace KilnEngine;

/// <summary>
/// A blend in progress from camera A to camera B: the weight of B follows <see cref="BlendCurve"/> over the
/// time spent in the blend as a part of its duration. A blend is valid while either camera is, and complete once
/// its time is up or it is no longer valid.
/// </summary>
public class CameraRigBlend
{
    public ICameraRigCamera? CamA;
    public ICameraRigCamera? CamB;
    // Weight over the blend, from 0 to 1 in both time and weight.
    public AnimationCurve? BlendCurve;
    // In seconds.
    public float TimeInBlend;
    public float Duration;

    public CameraRigBlend(ICameraRigCamera? a, ICameraRigCamera? b, AnimationCurve? curve, float duration, float t)
    {
        CamA = a;
        CamB = b;
        BlendCurve = curve;
        Duration = duration;
        TimeInBlend = t;
    }

    /// <summary>The weight of camera B now, 0 to 1; 1 with no curve of two keys, no duration, or once complete.</summary>
    public float BlendWeight
    {
        get
        {
            if (BlendCurve is null || BlendCurve.Length < 2 || IsComplete || !(Duration > 0f))
                return 1f;
            float weight = BlendCurve.Evaluate(TimeInBlend / Duration);
            return float.IsFinite(weight) ? VectorRules.Clamp01(weight) : 1f;
        }
    }

    public bool IsValid => (CamA is not null && CamA.IsValid) || (CamB is not null && CamB.IsValid);

    public bool IsComplete => !(TimeInBlend < Duration) || !IsValid;

    /// <summary>In words: camera B with its weight in percent, from camera A.</summary>
    public string Description
    {
        get
        {
            string to = CamB is null || !CamB.IsValid ? "(none)" : CamB.Name;
            string from = CamA is null || !CamA.IsValid ? "(none)" : CamA.Name;
            int percent = (int)MathF.Round(BlendWeight * 100f);
            return $"{to} {percent}% from {from}";
        }
    }

    /// <summary>True when <paramref name="camera"/> is A or B, or takes part in a blend that A or B stands for.</summary>
    public bool Uses(ICameraRigCamera? camera)
    {
        if (camera is null)
            return false;
        if (ReferenceEquals(camera, CamA) || ReferenceEquals(camera, CamB))
            return true;
        return (CamA is CameraRigBlendSource a && a.Blend.Uses(camera)) || (CamB is CameraRigBlendSource b && b.Blend.Uses(camera));
    }

    /// <summary>Updates the states of both cameras (those that can be shown).</summary>
    public void UpdateCameraState(Vector3 worldUp, float deltaTime)
    {
        if (CamA is not null && CamA.IsValid)
            CamA.UpdateCameraState(worldUp, deltaTime);
        if (CamB is not null && CamB.IsValid && !ReferenceEquals(CamA, CamB))
            CamB.UpdateCameraState(worldUp, deltaTime);
    }

    /// <summary>The two cameras' states blended by the weight; the one camera's state when only one can be shown.</summary>
    public CameraRigState State
    {
        get
        {
            bool a = CamA is not null && CamA.IsValid, b = CamB is not null && CamB.IsValid;
            if (a && b)
                return CameraRigState.Lerp(CamA!.State, CamB!.State, BlendWeight);
            if (b)
                return CamB!.State;
            return a ? CamA!.State : CameraRigState.Default;
        }
    }

    /// <summary>Takes over every value of <paramref name="other"/>.</summary>
    public void CopyFrom(CameraRigBlend other)
    {
        ArgumentNullException.ThrowIfNull(other);
        CamA = other.CamA;
        CamB = other.CamB;
        BlendCurve = other.BlendCurve;
        TimeInBlend = other.TimeInBlend;
        Duration = other.Duration;
    }
}
