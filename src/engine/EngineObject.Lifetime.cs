namespace KilnEngine;

public partial class EngineObject
{
    /// <summary>
    /// Destroys <paramref name="target"/> at the end of the current frame, or once <paramref name="delaySeconds"/>
    /// of game time have passed and a frame ends. Between frames, "the current frame" is the next one.
    /// </summary>
    public static void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (target is null || !target.IsAlive)
            return;
        Destruction.Enqueue(target, delaySeconds);
    }

    /// <summary>Destroys <paramref name="target"/> at once, with its notices (a scene object also its components and children).</summary>
    public static void DestroyNow(EngineObject? target)
    {
        if (target is null || !target.IsAlive)
            return;
        target.DestroyCore();
    }
}
