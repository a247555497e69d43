using System;

namespace KilnEngine;

/// <summary>
/// The centre of mass and diagonal inertia that a body keeps for its world body: each computed from the colliders
/// and the mass until it is set, and computed again once reset.
/// </summary>
struct BodyMass
{
    public bool AutomaticCenterOfMass;
    public Vector3 CenterOfMass;
    public bool AutomaticInertiaTensor;

    /// <summary>Kilogram square metres about each axis of the turned inertia frame.</summary>
    public Vector3 InertiaTensor;
    public Quaternion InertiaTensorRotation;

    public static BodyMass Computed => new()
    {
        AutomaticCenterOfMass = true,
        AutomaticInertiaTensor = true,
        InertiaTensor = Vector3.One,
        InertiaTensorRotation = Quaternion.Identity,
    };

    public void SetCenterOfMass(Vector3 value)
    {
        Physics3D.RequireFinite(value, "centre of mass");
        CenterOfMass = value;
        AutomaticCenterOfMass = false;
    }

    public void SetInertiaTensor(Vector3 value, WorldBody? body)
    {
        Physics3D.RequireFinite(value, "inertia tensor");
        if (!(value.x > 0 && value.y > 0 && value.z > 0))
            throw new ArgumentOutOfRangeException(nameof(value), value, "Each axis of an inertia tensor must be positive.");
        InertiaTensor = value;
        AutomaticInertiaTensor = false;
        Push(body);
    }

    public void SetInertiaTensorRotation(Quaternion value, WorldBody? body)
    {
        Physics3D.RequireFinite(value, "inertia tensor rotation");
        InertiaTensorRotation = value.Normalized;
        Push(body);
    }

    public void ResetInertiaTensor(WorldBody? body)
    {
        AutomaticInertiaTensor = true;
        InertiaTensorRotation = Quaternion.Identity;
        Push(body);
    }

    /// <summary>
    /// Holds a layout set past the setters (a JSON text) to their rules: a part they refuse goes back to a computed
    /// layout's, its failure kept in <paramref name="refused"/>.
    /// </summary>
    public void HoldStored(ref ArgumentException? refused)
    {
        BodyMass probe = this;
        if (EngineObject.Refuses(() => probe.SetCenterOfMass(probe.CenterOfMass), ref refused))
            CenterOfMass = Computed.CenterOfMass;
        if (EngineObject.Refuses(() => probe.SetInertiaTensor(probe.InertiaTensor, null), ref refused))
            InertiaTensor = Computed.InertiaTensor;
        if (EngineObject.Refuses(() => probe.SetInertiaTensorRotation(probe.InertiaTensorRotation, null), ref refused))
            InertiaTensorRotation = Computed.InertiaTensorRotation;
        else
            InertiaTensorRotation = probe.InertiaTensorRotation;
    }

    public readonly Vector3 CenterOfMassOf(WorldBody? body) =>
        AutomaticCenterOfMass && body is not null ? body.ShapesCentre : CenterOfMass;

    public readonly Vector3 InertiaTensorOf(WorldBody? body) =>
        AutomaticInertiaTensor && body is not null ? body.Inertia : InertiaTensor;

    /// <summary>A set centre of mass is the point the world body turns about; without one it turns about its pivot.</summary>
    public readonly void PushCentre(WorldBody? body) =>
        body?.TurnAbout(AutomaticCenterOfMass ? Vector3.Zero : CenterOfMass);

    /// <summary>Hands a set inertia to the world body, or lets it compute its own again.</summary>
    public readonly void Push(WorldBody? body)
    {
        if (body is null)
            return;
        if (AutomaticInertiaTensor)
            body.ComputeInertia();
        else
            body.SetInertia(InertiaTensor, InertiaTensorRotation);
    }
}
