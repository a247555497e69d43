using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The animation position of the frame: every enabled clip animation component and animator steps once a frame
/// (by scaled or unscaled time) or once a physics step, in the order they were enabled.
/// </summary>
public static class AnimationRuntime
{
    internal static Kept State => AreaState<AnimationAreaState>.Current.AnimationRuntime;

    /// <summary>What AnimationRuntime keeps in one engine run, part of <see cref="AnimationAreaState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<AnimationComponent> components = [];
        public readonly List<Animator> animators = [];
    }

    internal static void Add(AnimationComponent c)
    {
        if (!State.components.Contains(c))
            State.components.Add(c);
    }

    internal static void Remove(AnimationComponent c) => State.components.Remove(c);

    internal static void Add(Animator a)
    {
        if (!State.animators.Contains(a))
            State.animators.Add(a);
    }

    internal static void Remove(Animator a) => State.animators.Remove(a);

    /// <summary>Steps every player that animates per frame; a failing one is logged and the others go on.</summary>
    public static void RunFrame()
    {
        for (int i = 0; i < State.components.Count; i++)
        {
            AnimationComponent c = State.components[i];
            if (c.AnimatePhysics)
                continue;
            Guard(c, c.UpdateMode == AnimationUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
        }
        for (int i = 0; i < State.animators.Count; i++)
        {
            Animator a = State.animators[i];
            if (a.UpdateMode == AnimatorUpdateMode.Physics)
                continue;
            Guard(a, a.UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
        }
    }

    public static void RunPhysicsStep()
    {
        for (int i = 0; i < State.components.Count; i++)
            if (State.components[i].AnimatePhysics)
                Guard(State.components[i], Time.FixedDeltaTime);
        for (int i = 0; i < State.animators.Count; i++)
            if (State.animators[i].UpdateMode == AnimatorUpdateMode.Physics)
                Guard(State.animators[i], Time.FixedDeltaTime);
    }

    static void Guard(AnimationComponent c, float seconds)
    {
        try
        {
            c.Step(seconds);
        }
        catch (System.Exception failure)
        {
            Log.Exception(failure);
        }
    }

    static void Guard(Animator a, float seconds)
    {
        try
        {
            a.Step(seconds);
        }
        catch (System.Exception failure)
        {
            Log.Exception(failure);
        }
    }

    internal static void CollectBelow(Transform at, List<Renderer> into)
    {
        var found = new List<Renderer>();
        at.SceneObject!.GetComponents(found);
        into.AddRange(found);
        for (int i = 0; i < at.ChildCount; i++)
            CollectBelow(at.GetChild(i), into);
    }
}
