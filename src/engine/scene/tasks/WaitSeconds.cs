namespace KilnEngine;

/// <summary>Yielded by a task: resume once this many seconds of game time have passed. Reusable: the clock starts at each yield.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
