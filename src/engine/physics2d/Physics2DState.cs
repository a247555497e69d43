namespace KilnEngine;

/// <summary>
/// All that 2D physics keeps for one engine run: the settings and layer rules, the worlds, and the enabled bodies
/// and colliders by id. The 2D physics area makes it fresh with every start and shutdown of the engine.
/// </summary>
sealed class Physics2DState
{
    public readonly Physics2D.Kept Physics2D = new();
    public readonly PhysicsWorld2D.Kept PhysicsWorld2D = new();
    public readonly Collider2D.Kept Collider2D = new();
    public readonly RigidBody2D.Kept RigidBody2D = new();
}
