using System;
using Jitter2.LinearMath;

namespace KilnEngine;

public partial class RigidBody : IWorldBodyHolder
{
    /// <summary>Where the body last put its transform, to tell a move of the transform by others from its own.</summary>
    internal JVector writtenPosition;

    internal JQuaternion writtenRotation;

    bool IWorldBodyHolder.InWorld => InWorld;

    void IWorldBodyHolder.TakeBody(WorldBody body, JVector position, JQuaternion rotation)
    {
        this.body = body;
        writtenPosition = position;
        writtenRotation = rotation;
        PushSettings();
    }
}
