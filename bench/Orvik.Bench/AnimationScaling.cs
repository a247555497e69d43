/*
 * Starts an engine without a display, then measures steps of AnimationRuntime.RunFrame over scenes
 * built for the purpose. Figures shares one controller among its animator scenes: PerCharacter
 * times them at both sizes, and StepBytes counts what a step allocates for each kind of component.
 * Both build their own objects, warm up, measure, then destroy what they built. Clip and Rig
 * depend on the same part paths, by which a curve finds its part. Figures is an iterator, so the
 * engine runs only while the caller enumerates, and stops when the enumeration ends or is
 * disposed.
 */
using System.Collections.Generic;
using System.Diagnostics;
using KilnEngine;

namespace Orvik.Bench;

/// <summary>
/// Characters animated by animators that blend an idle and a walk clip by speed over a rig of eleven bones: the cost
/// per character with 1,000 against 10 in the same run (target: at most 1.5 times), and the bytes a steady animation
/// step of 1,000 characters and of 1,000 clip animation components allocates (target: none).
/// </summary>
static class AnimationScaling
{
    /// <summary>
    /// A parent must stand before its children, because Rig looks it up under the root when it
    /// makes a child.
    /// </summary>
    static readonly string[] Parts = ["Body", "Body/Head", "LeftLeg", "LeftLeg/Shin", "RightLeg", "RightLeg/Shin", "LeftArm", "LeftArm/Hand", "RightArm", "RightArm/Hand", "Tail"];

    public static IEnumerable<Figure> Figures()
    {
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        try
        {
            AnimatorController controller = Controller();
            double few = 0, many = 0;
            // Alternate the two so that neither profits from running second.
            for (int round = 0; round < 3; round++)
            {
                // Both calls time 20,000 character steps (10 x 2,000 and 1,000 x 20), so the two
                // sums rest on equal work.
                few += PerCharacter(controller, 10, 2000);
                many += PerCharacter(controller, 1000, 20);
            }
            // Each sum holds the seconds of three rounds: the threes cancel in the ratio, while
            // the detail divides them out and turns seconds into microseconds.
            yield return new Figure("animating 1,000 characters / 10, cost per character", many / few, 1.5, "x",
                $"{many / 3 * 1e6:F2} us vs {few / 3 * 1e6:F2} us a character");
            yield return new Figure("steady animation step of 1,000 animators, bytes", StepBytes(() => Characters(controller, 1000)), 0, " B");
            yield return new Figure("steady animation step of 1,000 clip components, bytes", StepBytes(ClipComponents), 0, " B");
        }
        finally
        {
            KilnEngine.Engine.Shutdown();
        }
    }

    static AnimationClip Clip(string name, float seconds, float swing)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Loop };
        for (int i = 0; i < Parts.Length; i++)
        {
            var curve = new AnimationCurve();
            // Nine keys span one full sine, so the first and last values agree and the loop closes
            // without a jump. Adding i shifts each part's phase by one radian.
            for (int k = 0; k <= 8; k++)
                curve.AddKey(seconds * k / 8f, swing * System.MathF.Sin(k / 8f * 2f * System.MathF.PI + i));
            clip.SetCurve(Parts[i], ClipCurve.TransformKind, "localEulerAngles.x", curve);
        }
        var bob = new AnimationCurve();
        bob.AddKey(0f, 1f);
        bob.AddKey(seconds / 2f, 1.05f);
        bob.AddKey(seconds, 1f);
        clip.SetCurve("Body", ClipCurve.TransformKind, "localPosition.y", bob);
        return clip;
    }

    static AnimatorController Controller()
    {
        var controller = new AnimatorController();
        controller.Parameters.Add(new AnimatorParameter { Name = "Speed", Kind = AnimatorParameterKind.Float });
        var layer = new ControllerLayer { Name = "Base" };
        var move = new ControllerState { Name = "Move", BlendParameter = "Speed" };
        move.Blend.Add((Clip("idle", 2f, 3f), 0f, 0f));
        // The walkers' speed of 0.9 lies between 0 and 1.5, so they mix both clips, while the
        // standing characters sit on the idle's own 0.
        move.Blend.Add((Clip("walk", 1f, 30f), 1.5f, 0f));
        layer.States.Add(move);
        controller.Layers.Add(layer);
        controller.Seal();
        return controller;
    }

    static SceneObject Rig(string name)
    {
        var root = new SceneObject(name);
        foreach (string path in Parts)
        {
            int slash = path.LastIndexOf('/');
            var part = new SceneObject(path[(slash + 1)..]);
            // For "Body/Head" the slash is at 4, so the part is named Head and goes under Body.
            // Without a slash the index is -1: the whole path is the name and the root is the
            // parent.
            part.Transform.SetParent(slash < 0 ? root.Transform : root.Transform.Find(path[..slash])!, false);
        }
        return root;
    }

    static List<SceneObject> Characters(AnimatorController controller, int count)
    {
        var made = new List<SceneObject>(count);
        for (int i = 0; i < count; i++)
        {
            SceneObject root = Rig("character");
            var animator = root.AddComponent<Animator>();
            animator.Controller = controller;
            // Half walk, half stand, and every one at another point of its loop.
            animator.SetFloat("Speed", i % 2 == 0 ? 0.9f : 0f);
            animator.Update(i * 0.013f);
            made.Add(root);
        }
        return made;
    }

    static List<SceneObject> ClipComponents()
    {
        var made = new List<SceneObject>(1000);
        AnimationClip walk = Clip("walk", 1f, 30f), idle = Clip("idle", 2f, 3f);
        for (int i = 0; i < 1000; i++)
        {
            SceneObject root = Rig("legacy");
            var animation = root.AddComponent<AnimationComponent>();
            animation.AddClip(walk, "walk");
            animation.AddClip(idle, "idle");
            animation.Play("walk");
            animation.Blend("idle", 0.5f, 0f);
            made.Add(root);
        }
        return made;
    }

    /// <summary>Seconds of one animation step a character.</summary>
    static double PerCharacter(AnimatorController controller, int count, int steps)
    {
        List<SceneObject> made = Characters(controller, count);
        KilnEngine.Engine.Loop.StepFrame(0.02f);
        // A quarter as many untimed steps come first (500 or 5), which keeps first-run costs off
        // the clock.
        for (int i = 0; i < steps / 4; i++)
            AnimationRuntime.RunFrame();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < steps; i++)
            AnimationRuntime.RunFrame();
        double seconds = clock.Elapsed.TotalSeconds / steps / count;
        // RunFrame is not told which characters to animate, so those left alive would weigh on the
        // next measurement.
        foreach (SceneObject o in made)
            EngineObject.DestroyNow(o);
        return seconds;
    }

    static double StepBytes(System.Func<List<SceneObject>> make)
    {
        List<SceneObject> made = make();
        KilnEngine.Engine.Loop.StepFrame(0.02f);
        for (int i = 0; i < 10; i++)
            AnimationRuntime.RunFrame();
        // Building and warming up are over by now, so only the steps count. The result is the
        // total of all 50, not a figure per step.
        long bytes = Measure.Allocated(() =>
        {
            for (int i = 0; i < 50; i++)
                AnimationRuntime.RunFrame();
        });
        foreach (SceneObject o in made)
            EngineObject.DestroyNow(o);
        return bytes;
    }
}
