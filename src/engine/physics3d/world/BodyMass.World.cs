using System;

namespace KilnEngine;

partial struct BodyMass
{
    public readonly Vector3 CenterOfMassOf(WorldBody? body) =>
        AutomaticCenterOfMass && body is not null ? body.ComputedCenterOfMass().ToEngine() : CenterOfMass;

    public readonly Vector3 InertiaTensorOf(WorldBody? body) =>
        AutomaticInertiaTensor && body is not null ? body.DiagonalInertia().ToEngine() : InertiaTensor;

    /// <summary>A set centre of mass is the point the world body turns about; without one it turns about its pivot.</summary>
    public readonly void PushCentre(WorldBody? body) =>
        body?.SetCentre((AutomaticCenterOfMass ? Vector3.Zero : CenterOfMass).ToJitter());

    /// <summary>Hands a set inertia to the world body, or lets it compute its own again.</summary>
    public readonly void Push(WorldBody? body)
    {
        if (body is null)
            return;
        if (AutomaticInertiaTensor)
            body.ComputeInertia();
        else
            body.SetDiagonalInertia(InertiaTensor.ToJitter(), InertiaTensorRotation.ToJitter());
    }
}
