namespace KilnEngine;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent. World values are worked out from
/// the parents on each read. A free-standing transform keeps its local pose, which is then also its world pose.
/// </summary>
public partial class Transform : Component
{
    [Stored] Vector3 localPosition;
    [Stored] Quaternion localRotation = Quaternion.Identity;
    [Stored] Vector3 localScale = Vector3.One;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    /// <summary>Kept normalised: a rotation read back is always of unit length.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set => localRotation = value.Normalized;
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>The local rotation as Euler angles in degrees, each read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => parent is null ? localPosition : parent.LocalToWorldMatrix.MultiplyPoint3x4(localPosition);
        set => localPosition = parent is null ? value : parent.WorldToLocalMatrix.MultiplyPoint3x4(value);
    }

    public Quaternion Rotation
    {
        get => parent is null ? localRotation : (parent.Rotation * localRotation).Normalized;
        set => localRotation = parent is null ? value.Normalized : (Quaternion.Inverse(parent.Rotation) * value).Normalized;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The world scale, taken axis by axis; exact while no parent both rotates and scales unevenly.</summary>
    public Vector3 LossyScale => parent is null ? localScale : Vector3.Scale(parent.LossyScale, localScale);

    public Matrix4 LocalToWorldMatrix
    {
        get
        {
            Matrix4 local = Matrix4.TRS(localPosition, localRotation, localScale);
            return parent is null ? local : parent.LocalToWorldMatrix * local;
        }
    }

    public Matrix4 WorldToLocalMatrix => LocalToWorldMatrix.Inverse;

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    public Vector3 TransformPoint(Vector3 point) => LocalToWorldMatrix.MultiplyPoint3x4(point);
    public Vector3 InverseTransformPoint(Vector3 point) => WorldToLocalMatrix.MultiplyPoint3x4(point);

    /// <summary>A direction from local to world space: rotated only, neither scaled nor moved.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;
    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(Rotation) * direction;

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        LocalRotation = rotation;
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }
}
