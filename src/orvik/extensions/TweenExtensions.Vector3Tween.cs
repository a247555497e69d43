namespace KilnEngine.Orvik;

public static partial class TweenExtensions
{
    /// <summary>A 3D vector eased from a start value to an end value over a duration in seconds; it starts at once.</summary>
    public sealed class Vector3Tween
    {
        TweenClock clock;
        readonly Vector3 start;
        readonly Vector3 end;

        public Vector3Tween(Vector3 start, Vector3 end, float duration, TweenFunc func)
        {
            clock = new TweenClock(duration, func);
            this.start = start;
            this.end = end;
            CurrentValue = start;
        }

        /// <summary>Elapsed seconds, 0 to the duration.</summary>
        public float CurrentTime => clock.Elapsed;

        public Vector3 CurrentValue { get; private set; }

        public float Duration => clock.Duration;

        public Vector3 StartValue => start;

        public Vector3 EndValue => end;

        /// <summary>Advances by <paramref name="step"/> seconds; a stopped tween stays as it is.</summary>
        public void Update(float step)
        {
            float f = clock.Advance(step);
            if (!float.IsNaN(f))
                CurrentValue = start + (end - start) * f;
        }
    }
}
