namespace KilnEngine;

/// <summary>A component that owns one body of the physics world: a rigid body or an articulation body.</summary>
interface IWorldBodyHolder
{
    bool InWorld { get; }

    /// <summary>Takes its new world body, placed at the pose its transform has, and hands it its settings.</summary>
    void TakeBody(WorldBody body);
}
