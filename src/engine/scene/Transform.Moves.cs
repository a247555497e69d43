namespace KilnEngine;

public partial class Transform
{
    /// <summary>Moves by <paramref name="translation"/>, along the transform's own axes or the world's.</summary>
    public void Translate(Vector3 translation, CoordinateSpace space = CoordinateSpace.Self)
    {
        RequireFinite(translation, "translation");
        Position += space == CoordinateSpace.World ? translation : TransformDirection(translation);
    }

    /// <summary>Moves along the axes of <paramref name="relativeTo"/>; along the world's when it is null.</summary>
    public void Translate(Vector3 translation, Transform? relativeTo)
    {
        RequireFinite(translation, "translation");
        Position += relativeTo is null ? translation : relativeTo.TransformDirection(translation);
    }

    /// <summary>Turns by Euler angles in degrees (z, then x, then y), about the transform's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerAngles, CoordinateSpace space = CoordinateSpace.Self)
    {
        RequireFinite(eulerAngles, "angles");
        TurnBy(Quaternion.Euler(eulerAngles), space);
    }

    /// <summary>Turns by <paramref name="degrees"/> about <paramref name="axis"/>, given in the transform's own space or the world's.</summary>
    public void Rotate(Vector3 axis, float degrees, CoordinateSpace space = CoordinateSpace.Self)
    {
        RequireFinite(axis, "axis");
        RequireFinite(degrees, "angle");
        TurnBy(Quaternion.AngleAxis(degrees, axis), space);
    }

    /// <summary>Turns by <paramref name="degrees"/> about a world axis through a world point: both position and rotation change.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        RequireFinite(point, "point");
        RequireFinite(axis, "axis");
        RequireFinite(degrees, "angle");
        Quaternion turn = Quaternion.AngleAxis(degrees, axis);
        Position = point + turn * (Position - point);
        Rotation = turn * Rotation;
    }

    /// <summary>Turns the forward axis towards a world position, the up axis as near <paramref name="worldUp"/> as it can be. Nothing when the position is the transform's own.</summary>
    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        RequireFinite(worldPosition, "target");
        RequireFinite(worldUp, "up");
        Vector3 forward = worldPosition - Position;
        if (forward.SqrMagnitude < 1e-12f)
            return;
        Rotation = Turns.Look(forward, worldUp);
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.Up);

    /// <summary>Turns towards another transform; nothing when there is none.</summary>
    public void LookAt(Transform? target, Vector3 worldUp)
    {
        if (target is not null)
            LookAt(target.Position, worldUp);
    }

    public void LookAt(Transform? target) => LookAt(target, Vector3.Up);

    /// <summary>A direction from local to world space: rotated only, neither scaled nor moved.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;
    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(Rotation) * direction;

    /// <summary>A vector from local to world space: rotated and scaled, not moved.</summary>
    public Vector3 TransformVector(Vector3 vector) => LocalToWorldMatrix.MultiplyVector(vector);
    public Vector3 InverseTransformVector(Vector3 vector) => WorldToLocalMatrix.MultiplyVector(vector);

    /// <summary>A point from local to world space: rotated, scaled and moved.</summary>
    public Vector3 TransformPoint(Vector3 point) => LocalToWorldMatrix.MultiplyPoint3x4(point);
    public Vector3 InverseTransformPoint(Vector3 point) => WorldToLocalMatrix.MultiplyPoint3x4(point);

    void TurnBy(Quaternion turn, CoordinateSpace space)
    {
        if (space == CoordinateSpace.World)
            Rotation = turn * Rotation;
        else
            LocalRotation = localRotation * turn;
    }

    static void RequireFinite(float value, string what)
    {
        if (!float.IsFinite(value))
            throw new System.ArgumentException($"A transform's {what} must be finite, not {value}.", nameof(value));
    }
}
