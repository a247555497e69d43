using System;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A 3D physics scene, named by the engine's handle for it. Two records with one handle name one scene.</summary>
[StructLayout(LayoutKind.Sequential)]
public partial struct PhysicsScene
{
    public int handle;

    /// <summary>Whether the handle names a world that is still there.</summary>
    public readonly bool IsValid => PhysicsWorld.Find(handle) is not null;

    /// <summary>Whether the scene has no bodies at all (or is no scene).</summary>
    public readonly bool IsEmpty => PhysicsWorld.Find(handle) is not { } w || w.BodyCount == 0;

    public override readonly string ToString() => $"PhysicsScene({handle})";

    readonly PhysicsWorld Require() =>
        PhysicsWorld.Find(handle) ?? throw new InvalidOperationException($"The physics scene {handle} names no live physics world.");

    /// <summary>Advances the scene one step of <paramref name="step"/> seconds. The default scene does so only when scripts advance it.</summary>
    public readonly void Simulate(float step)
    {
        PhysicsWorld target = Require();
        if (target == Physics3D.World)
            Physics3D.Simulate(step);
        else
            Physics3D.StepWorld(target, step);
    }

    /// <summary>Runs the chosen stages of one step, whatever advances the world otherwise.</summary>
    public readonly void RunSimulationStages(float step, PhysicsSimulationStage stages, PhysicsSimulationOption options)
    {
        if (!float.IsFinite(step) || step < 0)
            throw new ArgumentOutOfRangeException(nameof(step), step, "A physics step must be a finite, non-negative number of seconds.");
        Physics3D.RunStages(Require(), step, stages, options);
    }

    /// <summary>Puts interpolating bodies' transforms between the last two steps, as the frame time stands.</summary>
    public readonly void InterpolateBodies()
    {
        if (Require() == Physics3D.World)
            Physics3D.Interpolate();
    }

    public readonly void ResetInterpolationPoses()
    {
        if (Require() == Physics3D.World)
            Physics3D.ResetInterpolationPoses();
    }
}
