using System;

namespace KilnEngine;

public partial class AnimationCurve
{
    /// <summary>
    /// The curve's value at <paramref name="time"/>: 0 without keys, the one key's value with one, else the segment
    /// around the time after the wrap modes have brought it between the first and the last key.
    /// </summary>
    public float Evaluate(float time)
    {
        if (float.IsNaN(time))
            throw new ArgumentException("the time to evaluate at is NaN", nameof(time));
        int count = keys.Count;
        if (count == 0)
            return 0f;
        var first = keys[0];
        var last = keys[count - 1];
        if (count == 1)
            return first.value;
        float start = first.time, length = last.time - start;
        if (time < start)
        {
            if (float.IsInfinity(time) || length <= 0f || !Wraps(PreWrapMode))
                return first.value;
            time = start + Wrap(PreWrapMode, time - start, length);
        }
        else if (time > last.time)
        {
            if (float.IsInfinity(time) || length <= 0f || !Wraps(PostWrapMode))
                return last.value;
            time = start + Wrap(PostWrapMode, time - start, length);
        }
        int next = UpperBound(time);
        if (next >= count)
            return last.value;
        if (next == 0)
            return first.value;
        return Segment(keys[next - 1], keys[next], time);
    }

    static bool Wraps(WrapMode mode) => mode == WrapMode.Loop || mode == WrapMode.PingPong;

    static float Wrap(WrapMode mode, float offset, float length) =>
        mode == WrapMode.Loop ? ScalarMath.Repeat(offset, length) : ScalarMath.PingPong(offset, length);

    /// <summary>
    /// The cubic from <paramref name="a"/> to <paramref name="b"/> at <paramref name="time"/> (a.time ≤ time &lt; b.time).
    /// An infinite tangent on either side holds a's value (a step). Unweighted, the segment is the Hermite cubic
    /// over the tangents; a weighted side makes it a Bézier curve in (time, value) whose inner control points lie
    /// at weight × segment length from the ends along the tangents.
    /// </summary>
    static float Segment(in KeyFrame a, in KeyFrame b, float time)
    {
        float dt = b.time - a.time;
        if (!(dt > 0f))
            return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent))
            return a.value;
        bool outWeighted = (a.weightedMode & KeyFrameWeightedMode.Out) != 0;
        bool inWeighted = (b.weightedMode & KeyFrameWeightedMode.In) != 0;
        float s = (time - a.time) / dt;
        if (!outWeighted && !inWeighted)
        {
            float s2 = s * s, s3 = s2 * s;
            float m0 = a.outTangent * dt, m1 = b.inTangent * dt;
            return (2f * s3 - 3f * s2 + 1f) * a.value + (s3 - 2f * s2 + s) * m0
                 + (-2f * s3 + 3f * s2) * b.value + (s3 - s2) * m1;
        }
        float w0 = outWeighted ? Math.Clamp(a.outWeight, 0f, 1f) : DefaultWeight;
        float w1 = inWeighted ? Math.Clamp(b.inWeight, 0f, 1f) : DefaultWeight;
        // Control points in units of the segment: x from 0 to 1, y in value.
        float y0 = a.value, y1 = a.value + w0 * dt * a.outTangent, y2 = b.value - w1 * dt * b.inTangent, y3 = b.value;
        float u = BezierParameter(w0, 1f - w1, s);
        return Bezier(y0, y1, y2, y3, u);
    }

    static float Bezier(float p0, float p1, float p2, float p3, float u)
    {
        float v = 1f - u;
        return v * v * v * p0 + 3f * v * v * u * p1 + 3f * v * u * u * p2 + u * u * u * p3;
    }

    /// <summary>
    /// The Bézier parameter whose x is <paramref name="x"/>, for x control points 0, x1, x2, 1 (x1, x2 within 0..1,
    /// so x rises monotonically). Newton steps, falling back on halving where the slope is flat.
    /// </summary>
    static float BezierParameter(float x1, float x2, float x)
    {
        float lo = 0f, hi = 1f, u = x;
        for (int i = 0; i < 24; i++)
        {
            float f = Bezier(0f, x1, x2, 1f, u) - x;
            if (MathF.Abs(f) < 1e-6f)
                break;
            if (f > 0f) hi = u; else lo = u;
            float v = 1f - u;
            float slope = 3f * (v * v * x1 + 2f * v * u * (x2 - x1) + u * u * (1f - x2));
            float step = slope > 1e-6f ? u - f / slope : 0.5f * (lo + hi);
            u = step > lo && step < hi ? step : 0.5f * (lo + hi);
        }
        return u;
    }

    /// <summary>
    /// Sets the in- and out-tangent of the key at <paramref name="index"/> to one slope between those towards its
    /// neighbours: <paramref name="weight"/> 0 takes their mean, 1 the slope from the previous key, -1 the slope to
    /// the next. An end key takes its one neighbour's slope; a lone key becomes flat.
    /// </summary>
    public void SmoothTangents(int index, float weight)
    {
        CheckIndex(index);
        // NaN would leave the key's tangents NaN, and the curve NaN on both sides of it.
        if (float.IsNaN(weight))
            throw new ArgumentException("the smoothing weight is NaN", nameof(weight));
        var key = keys[index];
        float? before = index > 0 ? Slope(keys[index - 1], key) : null;
        float? after = index + 1 < keys.Count ? Slope(key, keys[index + 1]) : null;
        float w = Math.Clamp(weight, -1f, 1f);
        float tangent = (before, after) switch
        {
            (float b, float a) => 0.5f * (1f + w) * b + 0.5f * (1f - w) * a,
            (float b, null) => b,
            (null, float a) => a,
            _ => 0f,
        };
        key.inTangent = key.outTangent = tangent;
        keys[index] = key;
    }

    static float Slope(in KeyFrame a, in KeyFrame b)
    {
        float dt = b.time - a.time;
        return dt > 0f ? (b.value - a.value) / dt : 0f;
    }

    /// <summary>Holds <paramref name="value"/> from <paramref name="timeStart"/> to <paramref name="timeEnd"/>.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) => Linear(timeStart, value, timeEnd, value);

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd); equal times give one key.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return TwoKeys(timeStart, valueStart, timeEnd, valueEnd, slope);
    }

    /// <summary>Eases in and out between the two points: flat tangents at both ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        TwoKeys(timeStart, valueStart, timeEnd, valueEnd, 0f);

    static AnimationCurve TwoKeys(float timeStart, float valueStart, float timeEnd, float valueEnd, float slope)
    {
        CheckTime(timeStart);
        CheckTime(timeEnd);
        var curve = new AnimationCurve();
        curve.AddKey(Key(timeStart, valueStart, slope));
        curve.AddKey(Key(timeEnd, valueEnd, slope));
        return curve;
    }

    static KeyFrame Key(float time, float value, float tangent) =>
        new() { time = time, value = value, inTangent = tangent, outTangent = tangent, inWeight = DefaultWeight, outWeight = DefaultWeight };
}
