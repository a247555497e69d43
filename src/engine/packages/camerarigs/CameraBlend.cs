using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How the camera rigs blend from one virtual camera to the next.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct CameraBlend
{
    public CameraBlendStyle style;
    // In seconds.
    public float time;
    // The curve of the custom style, over 0 to 1 in both time and weight; shared by every copy of the record.
    public AnimationCurve? customCurve;

    /// <summary>How long the blend takes: nothing for a cut, else the time.</summary>
    public readonly float BlendTime => style == CameraBlendStyle.Cut ? 0f : time;

    /// <summary>
    /// The weight curve of the style, made afresh for each read: a cut holds 1 (none for an unknown style); the
    /// custom style gives the record's own curve and first makes an ease-in-and-out one when it has none.
    /// </summary>
    public AnimationCurve? BlendCurve
    {
        get
        {
            switch (style)
            {
                case CameraBlendStyle.Cut: return AnimationCurve.Constant(0f, 1f, 1f);
                case CameraBlendStyle.EaseInOut: return AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
                case CameraBlendStyle.EaseIn: return Unit(0f, 2f);
                case CameraBlendStyle.EaseOut: return Unit(2f, 0f);
                case CameraBlendStyle.HardIn: return Unit(0f, 3f);
                case CameraBlendStyle.HardOut: return Unit(3f, 0f);
                case CameraBlendStyle.Linear: return AnimationCurve.Linear(0f, 0f, 1f, 1f);
                case CameraBlendStyle.Custom: return customCurve ??= AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
                default: return null;
            }
        }
    }

    // From (0, 0) to (1, 1) with these end slopes; the Hermite cubic then is s², s³ or their mirrors.
    static AnimationCurve Unit(float startSlope, float endSlope) => new(
        new KeyFrame { time = 0f, value = 0f, inTangent = startSlope, outTangent = startSlope, inWeight = AnimationCurve.DefaultWeight, outWeight = AnimationCurve.DefaultWeight },
        new KeyFrame { time = 1f, value = 1f, inTangent = endSlope, outTangent = endSlope, inWeight = AnimationCurve.DefaultWeight, outWeight = AnimationCurve.DefaultWeight });
}
