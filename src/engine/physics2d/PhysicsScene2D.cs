using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// A 2D physics world, named by its scene number: 0 is the default world. The record holds only that number;
/// every operation acts on the world it names.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public partial struct PhysicsScene2D
{
    public int handle;

    public PhysicsScene2D(int handle) => this.handle = handle;

    internal readonly PhysicsWorld2D World => PhysicsWorld2D.Require(handle);

    public readonly bool IsValid => PhysicsWorld2D.Find(handle) is not null;

    /// <summary>True for a world with no body and no collider in it (and for one that does not exist).</summary>
    public readonly bool IsEmpty => PhysicsWorld2D.Find(handle) is not { IsEmpty: false };

    /// <summary>How many sub-steps the world's last step ran in; 1 before its first step.</summary>
    public readonly int SubStepCount => World.LastSubSteps;

    /// <summary>
    /// Always 0: a step split into sub-steps shares its whole time among them, so none is lost even where the
    /// most sub-steps allowed make each longer than the shortest the settings ask for.
    /// </summary>
    public readonly float SubStepLostTime => 0f;

    public readonly bool Simulate(float seconds) => World.Step(seconds, -1);

    public readonly bool Simulate(float seconds, int layers) => World.Step(seconds, layers);

    public override readonly string ToString() => $"(2D physics scene {handle})";
}
