using System;

namespace KilnEngine;

/// <summary>
/// Colours over 0 .. 1: keys in time order, blended linearly between them and held beyond the ends. Its keys are
/// stored fields, so a template can carry one: <c>{"times": [0, 1], "colours": [{"r": 1, …}, …]}</c>.
/// </summary>
[Serializable]
public sealed class ColorGradient
{
    [Stored] float[] times = [];
    [Stored] Color[] colours = [];

    ColorGradient() { }

    /// <summary>Keys of a time and a colour; they are sorted by time. No key at all makes the gradient white.</summary>
    public ColorGradient(params (float Time, Color Colour)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var sorted = ((float Time, Color Colour)[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        times = new float[sorted.Length];
        colours = new Color[sorted.Length];
        for (int i = 0; i < sorted.Length; i++)
        {
            if (!float.IsFinite(sorted[i].Time))
                throw new ArgumentException($"A gradient key's time must be finite, not {sorted[i].Time}.", nameof(keys));
            times[i] = sorted[i].Time;
            colours[i] = sorted[i].Colour;
        }
    }

    public int KeyCount => Math.Min(times.Length, colours.Length);

    public Color Evaluate(float t)
    {
        int n = KeyCount;
        if (n == 0)
            return Color.White;
        if (!(t > times[0]))
            return colours[0];
        if (t >= times[n - 1])
            return colours[n - 1];
        int i = 1;
        while (times[i] < t)
            i++;
        float span = times[i] - times[i - 1];
        return span > 0f ? Color.LerpUnclamped(colours[i - 1], colours[i], (t - times[i - 1]) / span) : colours[i];
    }
}
