using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The animation position of the frame: every enabled clip animation component and animator steps once a frame
/// (by scaled or unscaled time) or once a physics step, in the order they were enabled.
/// </summary>
public static class AnimationRuntime
{
    static readonly List<AnimationComponent> components = [];
    static readonly List<Animator> animators = [];

    internal static void Add(AnimationComponent c)
    {
        if (!components.Contains(c))
            components.Add(c);
    }

    internal static void Remove(AnimationComponent c) => components.Remove(c);

    internal static void Add(Animator a)
    {
        if (!animators.Contains(a))
            animators.Add(a);
    }

    internal static void Remove(Animator a) => animators.Remove(a);

    /// <summary>Forgets every player, as a fresh engine starts with none.</summary>
    public static void Reset()
    {
        components.Clear();
        animators.Clear();
    }

    /// <summary>Steps every player that animates per frame; a failing one is logged and the others go on.</summary>
    public static void RunFrame()
    {
        for (int i = 0; i < components.Count; i++)
        {
            AnimationComponent c = components[i];
            if (c.AnimatePhysics)
                continue;
            Guard(c, c.UpdateMode == AnimationUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
        }
        for (int i = 0; i < animators.Count; i++)
        {
            Animator a = animators[i];
            if (a.UpdateMode == AnimatorUpdateMode.Physics)
                continue;
            Guard(a, a.UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
        }
    }

    public static void RunPhysicsStep()
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i].AnimatePhysics)
                Guard(components[i], Time.FixedDeltaTime);
        for (int i = 0; i < animators.Count; i++)
            if (animators[i].UpdateMode == AnimatorUpdateMode.Physics)
                Guard(animators[i], Time.FixedDeltaTime);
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
