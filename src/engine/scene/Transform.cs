using System;

namespace KilnEngine;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent. World values are worked out from
/// the parents on each read, so moving a transform costs the same however many descendants it has.
/// A free-standing transform keeps its local pose, which is then also its world pose.
/// </summary>
public partial class Transform : Component
{
    [Stored] Vector3 localPosition;
    [Stored] Quaternion localRotation = Quaternion.Identity;
    [Stored] Vector3 localScale = Vector3.One;

    // The angles last set, each in [0, 360), read back as they were while the rotation stays as they made it.
    Vector3 eulerHint;
    bool hasEulerHint;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            RequireFinite(value, "position");
            localPosition = value;
            Touch();
        }
    }

    /// <summary>Kept normalised: a rotation read back is always of unit length.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            RequireFinite(value);
            localRotation = value.Normalized;
            hasEulerHint = false;
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            RequireFinite(value, "scale");
            localScale = value;
            Touch();
        }
    }

    /// <summary>The local rotation as Euler angles in degrees, each read back in [0, 360) and exactly as set while unchanged.</summary>
    public Vector3 LocalEulerAngles
    {
        get => hasEulerHint ? eulerHint : localRotation.EulerAngles;
        set
        {
            RequireFinite(value, "angles");
            LocalRotation = Quaternion.Euler(value);
            eulerHint = new Vector3(MathConstants.WrapDegrees(value.x), MathConstants.WrapDegrees(value.y),
                MathConstants.WrapDegrees(value.z));
            hasEulerHint = true;
        }
    }

    public Vector3 Position
    {
        get => parent is null ? localPosition : parent.LocalToWorldMatrix.MultiplyPoint3x4(localPosition);
        set
        {
            RequireFinite(value, "position");
            LocalPosition = parent is null ? value : parent.WorldToLocalMatrix.MultiplyPoint3x4(value);
        }
    }

    public Quaternion Rotation
    {
        get => parent is null ? localRotation : (parent.Rotation * localRotation).Normalized;
        set
        {
            RequireFinite(value);
            LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value.Normalized;
        }
    }

    public Vector3 EulerAngles
    {
        get => parent is null ? LocalEulerAngles : Rotation.EulerAngles;
        set
        {
            if (parent is null)
                LocalEulerAngles = value;
            else
            {
                RequireFinite(value, "angles");
                Rotation = Quaternion.Euler(value);
            }
        }
    }

    /// <summary>
    /// The world scale as one vector: the diagonal of the world matrix with the world rotation taken out.
    /// Exact while no parent both rotates and scales unevenly; a skewed world matrix has no exact one.
    /// </summary>
    public Vector3 LossyScale
    {
        get
        {
            if (parent is null)
                return localScale;
            Matrix4 unrotated = Matrix4.Rotate(Quaternion.Inverse(Rotation)) * LocalToWorldMatrix;
            return new Vector3(unrotated.m00, unrotated.m11, unrotated.m22);
        }
    }

    public Matrix4 LocalToWorldMatrix
    {
        get
        {
            Matrix4 local = Matrix4.TRS(localPosition, localRotation, localScale);
            return parent is null ? local : parent.LocalToWorldMatrix * local;
        }
    }

    public Matrix4 WorldToLocalMatrix => LocalToWorldMatrix.Inverse;

    public Vector3 Right
    {
        get => Rotation * Vector3.Right;
        set => Rotation = Turns.FromTo(Vector3.Right, RequireDirection(value));
    }

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Turns.FromTo(Vector3.Up, RequireDirection(value));
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Turns.Look(RequireDirection(value), Vector3.Up);
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        RequireFinite(rotation);
        LocalPosition = position;
        LocalRotation = rotation;
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        RequireFinite(rotation);
        RequireFinite(position, "position");
        Rotation = rotation;
        Position = position;
    }

    public void GetLocalPositionAndRotation(out Vector3 position, out Quaternion rotation)
    {
        position = localPosition;
        rotation = localRotation;
    }

    public void GetPositionAndRotation(out Vector3 position, out Quaternion rotation)
    {
        position = Position;
        rotation = Rotation;
    }

    static void RequireFinite(Vector3 value, string what)
    {
        if (!float.IsFinite(value.x) || !float.IsFinite(value.y) || !float.IsFinite(value.z))
            throw new ArgumentException($"A transform's {what} must be finite, not {value}.", nameof(value));
    }

    /// <summary>Fails for a pose that no transform can take, as setting it would.</summary>
    internal static void RequirePose(Vector3 position, Quaternion rotation)
    {
        RequireFinite(rotation);
        RequireFinite(position, "position");
    }

    static void RequireFinite(Quaternion value)
    {
        if (!float.IsFinite(value.x) || !float.IsFinite(value.y) || !float.IsFinite(value.z) || !float.IsFinite(value.w))
            throw new ArgumentException($"A rotation must be finite, not {value}.", nameof(value));
        if (value.x == 0f && value.y == 0f && value.z == 0f && value.w == 0f)
            throw new ArgumentException("A rotation cannot be the zero quaternion.", nameof(value));
    }

    static Vector3 RequireDirection(Vector3 value)
    {
        RequireFinite(value, "direction");
        return value;
    }
}
