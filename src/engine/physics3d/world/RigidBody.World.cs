using System;
using Jitter2.LinearMath;

namespace KilnEngine;

public partial class RigidBody
{
    /// <summary>Where the body last put its transform, to tell a move of the transform by others from its own.</summary>
    internal JVector writtenPosition;

    internal JQuaternion writtenRotation;
}
