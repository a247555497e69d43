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

    /// <summary>A point of the body's own space (about its pivot), placed by its pose.</summary>
    public Vector3 PlacePoint(Vector3 local) => (Position + JitterValues.Rotate(Rotation, local.ToJitter())).ToEngine();
}
