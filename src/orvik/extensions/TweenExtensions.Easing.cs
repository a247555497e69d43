using System;
using System.Collections.Immutable;

namespace KilnEngine.Orvik;

public static partial class TweenExtensions
{
    static readonly ImmutableArray<Func<float, float>> easings =
    [
        p => p,
        p => Power(p, 2), p => 1f - Power(1f - p, 2), p => InOut(p, 2),
        p => Power(p, 3), p => 1f - Power(1f - p, 3), p => InOut(p, 3),
        p => Power(p, 4), p => 1f - Power(1f - p, 4), p => InOut(p, 4),
        p => Power(p, 5), p => 1f - Power(1f - p, 5), p => InOut(p, 5),
        p => 1f - MathF.Cos(p * MathF.PI / 2f), p => MathF.Sin(p * MathF.PI / 2f), p => (1f - MathF.Cos(p * MathF.PI)) / 2f,
    ];

    /// <summary>The easing curve that <paramref name="func"/> names, over progress 0 to 1; any other value gives the linear one.</summary>
    public static Func<float, float> ConvertToFunc(TweenFunc func) =>
        (uint)func < (uint)easings.Length ? easings[(int)func] : easings[0];

    static float Power(float p, int n)
    {
        float r = p;
        for (int i = 1; i < n; i++)
            r *= p;
        return r;
    }

    static float InOut(float p, int n) => 2f * p < 1f ? Power(2f * p, n) / 2f : 1f - Power(2f - 2f * p, n) / 2f;

    /// <summary>The time bookkeeping of one tween: runs from 0 until the elapsed time reaches the duration, then stays stopped.</summary>
    struct TweenClock
    {
        readonly Func<float, float> ease;

        public TweenClock(float duration, TweenFunc func)
        {
            if (!(duration > 0f))
                throw new ArgumentException("duration must be greater than 0");
            if (float.IsInfinity(duration))
                throw new ArgumentException("a tween's duration must be a finite number of seconds");
            Duration = duration;
            ease = ConvertToFunc(func);
            Running = true;
        }

        public float Duration { get; }

        public float Elapsed { get; private set; }

        public bool Running { get; private set; }

        /// <summary>Advances by <paramref name="step"/> seconds and gives the eased fraction, or NaN when the tween had stopped.</summary>
        public float Advance(float step)
        {
            if (float.IsNaN(step))
                throw new ArgumentException("the time step is NaN", nameof(step));
            if (!Running)
                return float.NaN;
            Elapsed = Math.Clamp(Elapsed + step, 0f, Duration);
            if (Elapsed >= Duration)
                Running = false;
            return ease(Elapsed / Duration);
        }
    }
}
