namespace KilnEngine;

/// <summary>
/// The package's view of the engine's clocks, in seconds: state times, waits and delayed events follow game
/// time; inside a physics step the delta is the fixed step.
/// </summary>
public static class StateMachineClock
{
    public static float DeltaTime => KilnEngine.Time.DeltaTime;

    public static double Time => KilnEngine.Time.GameTime;

    public static float RealTime => KilnEngine.Time.RealtimeSinceStartup;

    /// <summary>The engine's frame number, which the loop counts of the states go by.</summary>
    public static int FrameCount => KilnEngine.Time.FrameCount;
}
