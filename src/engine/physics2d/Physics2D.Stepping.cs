using System.Collections.Generic;

namespace KilnEngine;

public sealed partial class Physics2D
{
    /// <summary>The default world, scene number 0.</summary>
    public static PhysicsScene2D DefaultPhysicsScene => default;

    /// <summary>Gives <paramref name="scene"/> a 2D world of its own: objects of that scene are simulated and queried there only.</summary>
    public static PhysicsScene2D CreateScene(Scene scene) => new(PhysicsWorld2D.CreateFor(scene).Handle);

    /// <summary>The 2D world that the scene's objects are in.</summary>
    public static PhysicsScene2D GetScene(Scene scene)
    {
        var sceneObjectWorld = PhysicsWorld2D.ForScene(scene);
        return new PhysicsScene2D(sceneObjectWorld.Handle);
    }

    /// <summary>Steps the default world by <paramref name="seconds"/>, moving bodies on every layer; whether it ran.</summary>
    public static bool Simulate(float seconds) => PhysicsWorld2D.Default.Step(seconds, -1);

    /// <summary>Steps the default world, moving only bodies on the layers of <paramref name="layers"/>.</summary>
    public static bool Simulate(float seconds, int layers) => PhysicsWorld2D.Default.Step(seconds, layers);

    /// <summary>Takes in transforms moved and colliders changed since the last step, in every world.</summary>
    public static void SyncTransforms()
    {
        IReadOnlyList<PhysicsWorld2D?> all = PhysicsWorld2D.All;
        for (int i = 0; i < all.Count; i++)
            all[i]?.SyncTransforms();
    }

    internal static void StepInPhysicsStep()
    {
        // A run that has not touched 2D physics has no world to step or smooth.
        if (AreaState<Physics2DState>.IfMade is null || State.simulationMode != SimulationMode2D.PerPhysicsStep)
            return;
        StepAll(Time.FixedDeltaTime);
    }

    internal static void StepInFrame()
    {
        if (AreaState<Physics2DState>.IfMade is null || State.simulationMode != SimulationMode2D.PerFrame || !(Time.DeltaTime > 0f))
            return;
        StepAll(Time.DeltaTime);
    }

    static void StepAll(float seconds)
    {
        // By index: a step may make a world, and a loop over the interface would box its enumerator every frame.
        IReadOnlyList<PhysicsWorld2D?> all = PhysicsWorld2D.All;
        for (int i = 0; i < all.Count; i++)
            all[i]?.Step(seconds, State.simulationLayers.value);
    }

    internal static void InterpolateInFrame()
    {
        if (AreaState<Physics2DState>.IfMade is null || State.simulationMode != SimulationMode2D.PerPhysicsStep)
            return;
        double step = Time.FixedDeltaTime;
        float alpha = (float)((Time.GameTimeExact - Time.FixedTimeExact) / step);
        alpha = alpha < 0f ? 0f : alpha > 1f ? 1f : alpha;
        IReadOnlyList<PhysicsWorld2D?> all = PhysicsWorld2D.All;
        for (int i = 0; i < all.Count; i++)
            all[i]?.Interpolate(alpha);
    }
}
