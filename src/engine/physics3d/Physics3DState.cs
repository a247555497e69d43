using System;

namespace KilnEngine;

/// <summary>
/// All that 3D physics keeps for one engine run: the settings, the default world and the scenes' own, the bodies
/// and colliders in them, and the colliders by id. The 3D physics area makes it fresh with every start and shutdown
/// of the engine; the worlds of the run it drops are released with it.
/// </summary>
sealed class Physics3DState : IDisposable
{
    public readonly Physics3D.Kept Physics3D = new();
    public readonly PhysicsWorld.Kept PhysicsWorld = new();
    public readonly ColliderIndex.Kept ColliderIndex = new();
    public readonly MeshCollider.Kept MeshCollider = new();

    public void Dispose() => PhysicsWorld.Dispose();
}
