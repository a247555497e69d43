using System;

namespace KilnEngine;

public sealed partial class AudioSource
{
    // By curve kind; each runs over the distance divided by the max distance, 0 to 1.
    readonly AnimationCurve?[] customCurves = new AnimationCurve?[4];

    /// <summary>
    /// Sets the custom curve of one kind, or none. The roll-off curve gives the distance gain in the custom
    /// roll-off mode (without one that mode fades linearly); the spatial-blend and spread curves take the place of
    /// those settings while set (the spread in fractions of the full circle); the reverb-zone mix curve is kept for the reverb zones.
    /// </summary>
    public void SetCustomCurve(AudioSourceCurveKind kind, AnimationCurve? curve)
    {
        customCurves[CurveIndex(kind)] = curve;
        Refresh();
    }

    public AnimationCurve? GetCustomCurve(AudioSourceCurveKind kind) => customCurves[CurveIndex(kind)];

    static int CurveIndex(AudioSourceCurveKind kind) =>
        (uint)kind < 4u ? (int)kind : throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not an audio source curve kind.");

    /// <summary>The custom curve of <paramref name="kind"/> at <paramref name="distance"/>, or <paramref name="otherwise"/> without one.</summary>
    float CurveAt(AudioSourceCurveKind kind, float distance, float otherwise)
    {
        if (customCurves[(int)kind] is not { } curve)
            return otherwise;
        float far = Math.Max(maxDistance, minDistance);
        float x = far > 0f ? distance / far : 1f;
        return curve.Evaluate(float.IsNaN(x) ? 0f : x);
    }
}
