namespace KilnEngine;

// The body's values in the engine's own types, for the components that keep them.
sealed partial class WorldBody
{
    /// <summary>Metres a second.</summary>
    public Vector3 LinearVelocity
    {
        get => Velocity.ToEngine();
        set => Velocity = value.ToJitter();
    }

    /// <summary>Radians a second about each world axis.</summary>
    public Vector3 Spin
    {
        get => AngularVelocity.ToEngine();
        set => AngularVelocity = value.ToJitter();
    }

    /// <summary>The scene object's pivot in the world.</summary>
    public Vector3 Pivot
    {
        get => Position.ToEngine();
        set => Position = value.ToJitter();
    }

    public Quaternion Turn
    {
        get => Rotation.ToEngine();
        set => Rotation = value.ToJitter();
    }

    /// <summary>Whether each step sweeps the body, so that it cannot pass through thin colliders.</summary>
    public bool Sweeps
    {
        set => Jitter.EnableCcd = value;
    }

    /// <summary>The centre of the body's shapes' mass, in its own space about its pivot.</summary>
    public Vector3 ShapesCentre => ComputedCenterOfMass().ToEngine();

    /// <summary>The principal moments of inertia the body has now, set or computed.</summary>
    public Vector3 Inertia => DiagonalInertia().ToEngine();

    /// <summary>The point of the body's own space, about its pivot, that it turns about.</summary>
    public void TurnAbout(Vector3 centre) => SetCentre(centre.ToJitter());

    /// <summary>Sets the principal moments of inertia and the rotation of their axes.</summary>
    public void SetInertia(Vector3 diagonal, Quaternion rotation) => SetDiagonalInertia(diagonal.ToJitter(), rotation.ToJitter());

    /// <summary>A point of the body's own space (about its pivot), placed by its pose.</summary>
    public Vector3 PlacePoint(Vector3 local) => (Position + JitterValues.Rotate(Rotation, local.ToJitter())).ToEngine();
}
