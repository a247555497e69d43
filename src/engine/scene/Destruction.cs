using System.Collections.Generic;

namespace KilnEngine;

/// <summary>Objects waiting to be destroyed at a frame's end, each with the game time from which it is due.</summary>
static class Destruction
{
    internal readonly struct Due(EngineObject target, double at)
    {
        public readonly EngineObject Target = target;
        public readonly double At = at;
    }

    static Kept State => AreaState<SceneState>.Current.Destruction;

    /// <summary>What waits to be destroyed in one engine run, part of <see cref="SceneState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<Due> queue = [];
    }

    internal static int Count => State.queue.Count;

    internal static void Enqueue(EngineObject target, float delaySeconds)
    {
        double at = delaySeconds > 0f ? Time.GameTimeExact + delaySeconds : double.NegativeInfinity;
        State.queue.Add(new Due(target, at));
    }

    /// <summary>The destruction step: destroys what is due, in the order asked, and keeps the rest.</summary>
    internal static void RunFrameEnd()
    {
        double now = Time.GameTimeExact + Time.Tolerance;
        List<Due> queue = State.queue;
        int kept = 0;
        // A destroy notice may ask for more destruction: those requests join this same pass.
        for (int i = 0; i < queue.Count; i++)
        {
            Due due = queue[i];
            if (due.At <= now)
            {
                try
                {
                    EngineObject.DestroyNow(due.Target);
                }
                catch (System.Exception failure)
                {
                    Log.Exception(failure);
                }
            }
            else if (due.Target.IsAlive)
                queue[kept++] = due;
        }
        queue.RemoveRange(kept, queue.Count - kept);
    }
}
