namespace KilnEngine.Orvik;

public static partial class TweenExtensions
{
    /// <summary>A 2D vector eased from a start value to an end value over a duration in seconds; it starts at once.</summary>
    public sealed class Vector2Tween
    {
        TweenClock clock;
        readonly Vector2 start;
        readonly Vector2 end;

        public Vector2Tween(Vector2 start, Vector2 end, float duration, TweenFunc func)
        {
            clock = new TweenClock(duration, func);
            this.start = start;
            this.end = end;
            CurrentValue = start;
        }

        /// <summary>Elapsed seconds, 0 to the duration.</summary>
        public float CurrentTime => clock.Elapsed;

        public Vector2 CurrentValue { get; private set; }

        public float Duration => clock.Duration;

        public Vector2 StartValue => start;

        public Vector2 EndValue => end;

        /// <summary>Advances by <paramref name="step"/> seconds; a stopped tween stays as it is.</summary>
        public void Update(float step)
        {
            float f = clock.Advance(step);
            if (!float.IsNaN(f))
                CurrentValue = start + (end - start) * f;
        }
    }
}
