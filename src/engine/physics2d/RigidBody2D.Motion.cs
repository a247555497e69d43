using System;

namespace KilnEngine;

public partial class RigidBody2D
{

    /// <summary>Takes the turn about z of the rotation.</summary>
    public void SetRotation(Quaternion rotation) => SetRotation(Convert2D.ZAngle(rotation.Normalized));

    public float LinearVelocityX
    {
        get => LinearVelocity.x;
        set => LinearVelocity = new Vector2(value, LinearVelocity.y);
    }

    public float LinearVelocityY
    {
        get => LinearVelocity.y;
        set => LinearVelocity = new Vector2(LinearVelocity.x, value);
    }

    /// <summary>When true the mass comes from the colliders' areas and densities; otherwise it is <see cref="Mass"/>.</summary>
    public bool UseAutoMass
    {
        get => useAutoMass;
        set
        {
            useAutoMass = value;
            ApplyMass();
        }
    }

    /// <summary>The force (newtons) gathered for the next step; cleared once the step has used it.</summary>
    public Vector2 TotalForce
    {
        get => totalForce;
        set => totalForce = Convert2D.Finite(value, "force");
    }

    public float TotalTorque
    {
        get => totalTorque;
        set => totalTorque = Convert2D.Finite(value, "torque");
    }

    public Matrix4 LocalToWorldMatrix =>
        Matrix4.TRS(new Vector3(Position.x, Position.y, SceneObject?.Transform.Position.z ?? 0f), Quaternion.Euler(0f, 0f, Rotation), Vector3.One);

    public bool IsAwake => !IsSleeping;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force) => AddForceAtCentre(Convert2D.Finite(force, "force"), mode);

    public void AddForceX(float force, ForceMode2D mode = ForceMode2D.Force) => AddForce(new Vector2(force, 0f), mode);

    public void AddForceY(float force, ForceMode2D mode = ForceMode2D.Force) => AddForce(new Vector2(0f, force), mode);

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector2 relativeForce, ForceMode2D mode = ForceMode2D.Force) =>
        AddForce(GetRelativeVector(Convert2D.Finite(relativeForce, "force")), mode);

    public void AddRelativeForceX(float force, ForceMode2D mode = ForceMode2D.Force) => AddRelativeForce(new Vector2(force, 0f), mode);

    public void AddRelativeForceY(float force, ForceMode2D mode = ForceMode2D.Force) => AddRelativeForce(new Vector2(0f, force), mode);

    /// <summary>A force at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        Convert2D.Finite(force, "force");
        Convert2D.Finite(position, "position");
        Vector2 arm = position - WorldCenterOfMass;
        AddForceAtCentre(force, mode);
        AddTorqueRadians(arm.x * force.y - arm.y * force.x, mode);
    }

    /// <summary>A torque in newton metres (a force mode of Impulse: newton metre seconds).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force) => AddTorqueRadians(Convert2D.Finite(torque, "torque"), mode);

    // Fails for a destroyed body; false otherwise, so that it can lead a read.
    static bool Alive(RigidBody2D body)
    {
        body.Alive();
        return false;
    }

    static void CheckMode(ForceMode2D mode)
    {
        if (mode is not (ForceMode2D.Force or ForceMode2D.Impulse))
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "Not a 2D force mode.");
    }

    static float NotNegative(float value, string what) =>
        float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(what, value, $"{what} must be a finite number of 0 or more.");

    /// <summary>A world point in the body's own space; <see cref="GetRelativePoint"/> is the way back.</summary>
    public Vector2 GetPoint(Vector2 point) => Converted(Convert2D.Rotate(Convert2D.Finite(point, "point") - Position, -Rotation), "point");

    public Vector2 GetRelativePoint(Vector2 relativePoint) =>
        Converted(Convert2D.Rotate(Convert2D.Finite(relativePoint, "point"), Rotation) + Position, "point");

    public Vector2 GetVector(Vector2 vector) => Converted(Convert2D.Rotate(Convert2D.Finite(vector, "vector"), -Rotation), "vector");

    public Vector2 GetRelativeVector(Vector2 relativeVector) =>
        Converted(Convert2D.Rotate(Convert2D.Finite(relativeVector, "vector"), Rotation), "vector");

    // A point or vector near the largest number can turn or move past it.
    static Vector2 Converted(Vector2 result, string what) =>
        Convert2D.IsFinite(result) ? result : throw new ArgumentException($"The {what} lies too far out to convert to a finite one.", what);

    /// <summary>The velocity of the body at a world point: its linear velocity plus what its turning adds there.</summary>
    public Vector2 GetPointVelocity(Vector2 point)
    {
        Vector2 arm = Convert2D.Finite(point, "point") - WorldCenterOfMass;
        float w = AngularVelocity * Convert2D.ToRadians;
        return LinearVelocity + new Vector2(-w * arm.y, w * arm.x);
    }

    public Vector2 GetRelativePointVelocity(Vector2 relativePoint) => GetPointVelocity(GetRelativePoint(relativePoint));

    /// <summary>Moves a body to the position over the next step, pushing what lies in the way; a kinematic body is driven there exactly.</summary>
    public void MovePosition(Vector2 position) => Move(Convert2D.Finite(position, "position"), Rotation, turns: hasMove && moveTurns);

    public void MoveRotation(float angle) => Move(hasMove ? movePosition : Position, Convert2D.Finite(angle, "angle"), turns: true);

    public void MoveRotation(Quaternion rotation) => MoveRotation(Convert2D.ZAngle(rotation.Normalized));

    public void MovePositionAndRotation(Vector2 position, float angle) =>
        Move(Convert2D.Finite(position, "position"), Convert2D.Finite(angle, "angle"), turns: true);

    public void MovePositionAndRotation(Vector2 position, Quaternion rotation) =>
        MovePositionAndRotation(position, Convert2D.ZAngle(rotation.Normalized));
}
