namespace KilnEngine.Orvik;

public static partial class TweenExtensions
{
    /// <summary>A float eased from a start value to an end value over a duration in seconds; it starts at once.</summary>
    public sealed class FloatTween
    {
        TweenClock clock;
        readonly float start;
        readonly float end;

        public FloatTween(float start, float end, float duration, TweenFunc func)
        {
            clock = new TweenClock(duration, func);
            this.start = start;
            this.end = end;
            CurrentValue = start;
        }

        /// <summary>Elapsed seconds, 0 to the duration.</summary>
        public float CurrentTime => clock.Elapsed;

        public float CurrentValue { get; private set; }

        public float Duration => clock.Duration;

        public float StartValue => start;

        public float EndValue => end;

        /// <summary>Advances by <paramref name="step"/> seconds; a stopped tween stays as it is.</summary>
        public void Update(float step)
        {
            float f = clock.Advance(step);
            if (!float.IsNaN(f))
                CurrentValue = start + (end - start) * f;
        }
    }
}
