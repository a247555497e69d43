/*
 * Gives access to the collision settings and collision planes of one particle system without
 * holding any of them itself. The struct keeps only a reference to the system, and its properties
 * and plane methods reach the system's own fields through S. Writing through a copy therefore
 * changes the same system, and the setters can be readonly because the struct itself never
 * changes. A zero record has no system, so using a setting or a plane on it throws.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The collision module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleCollisionModule
{
    /// <summary>
    /// Null in a default record, which no constructor ran for.
    /// </summary>
    readonly ParticleSystem? system;

    public ParticleCollisionModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    /// <summary>
    /// Every setting and plane method goes through here, so a record without a system fails with an
    /// error naming this module, not a null reference. System returns the null instead, which lets
    /// a caller test first.
    /// </summary>
    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleCollisionModule");

    /// <summary>
    /// Plain settings like this one are stored as given, with no range check here.
    /// </summary>
    public readonly bool Enabled { get => S.collisionEnabled; set => S.collisionEnabled = value; }
    public readonly ParticleCollisionKind CollisionType { get => S.collisionCollisionType; set => S.collisionCollisionType = value; }
    public readonly ParticleCollisionMode CollisionMode { get => S.collisionCollisionMode; set => S.collisionCollisionMode = value; }
    /// <summary>
    /// The curve is stored as Sampled() returns it, so reading the property gives that result and
    /// not necessarily the value that was set. Bounce and LifetimeLoss work the same way.
    /// </summary>
    public readonly ParticleCurve Dampen { get => S.collisionDampen; set => S.collisionDampen = value.Sampled(); }
    /// <summary>
    /// Changes the multiplier of the curve already stored, without another Sampled() call.
    /// Assigning Dampen afterwards replaces that curve, so set the curve first and the multiplier
    /// second.
    /// </summary>
    public readonly float DampenMultiplier { get => S.collisionDampen.Multiplier; set => S.collisionDampen.Multiplier = value; }
    public readonly ParticleCurve Bounce { get => S.collisionBounce; set => S.collisionBounce = value.Sampled(); }
    public readonly float BounceMultiplier { get => S.collisionBounce.Multiplier; set => S.collisionBounce.Multiplier = value; }
    public readonly ParticleCurve LifetimeLoss { get => S.collisionLifetimeLoss; set => S.collisionLifetimeLoss = value.Sampled(); }
    public readonly float LifetimeLossMultiplier { get => S.collisionLifetimeLoss.Multiplier; set => S.collisionLifetimeLoss.Multiplier = value; }
    public readonly float MinimumKillSpeed { get => S.collisionMinimumKillSpeed; set => S.collisionMinimumKillSpeed = value; }
    public readonly float MaximumKillSpeed { get => S.collisionMaximumKillSpeed; set => S.collisionMaximumKillSpeed = value; }
    public readonly LayerMask CollidesWith { get => S.collisionCollidesWith; set => S.collisionCollidesWith = value; }
    public readonly bool DynamicCollidersEnabled { get => S.collisionDynamicCollidersEnabled; set => S.collisionDynamicCollidersEnabled = value; }
    public readonly int MaximumCollisionShapes { get => S.collisionMaximumCollisionShapes; set => S.collisionMaximumCollisionShapes = value; }
    public readonly ParticleCollisionQuality Quality { get => S.collisionQuality; set => S.collisionQuality = value; }
    public readonly float VoxelSize { get => S.collisionVoxelSize; set => S.collisionVoxelSize = value; }
    public readonly float RadiusScale { get => S.collisionRadiusScale; set => S.collisionRadiusScale = value; }
    public readonly bool SendCollisionMessages { get => S.collisionSendCollisionMessages; set => S.collisionSendCollisionMessages = value; }
    public readonly float ColliderForce { get => S.collisionColliderForce; set => S.collisionColliderForce = value; }
    public readonly bool MultiplyColliderForceByCollisionAngle { get => S.collisionMultiplyColliderForceByCollisionAngle; set => S.collisionMultiplyColliderForceByCollisionAngle = value; }
    public readonly bool MultiplyColliderForceByParticleSpeed { get => S.collisionMultiplyColliderForceByParticleSpeed; set => S.collisionMultiplyColliderForceByParticleSpeed = value; }
    public readonly bool MultiplyColliderForceByParticleSize { get => S.collisionMultiplyColliderForceByParticleSize; set => S.collisionMultiplyColliderForceByParticleSize = value; }
    public readonly int PlaneCount => S.collisionPlanes.Count;

    /// <summary>
    /// S is evaluated before the argument, so a zero record reports its missing system even when
    /// the plane is null too.
    /// </summary>
    public readonly void AddPlane(Transform? value) => S.collisionPlanes.Add(value ?? throw new System.ArgumentNullException(nameof(value), "No plane was given."));

    /// <summary>
    /// Later planes move down one place: after removing 0 from A, B, C, plane B is at 0 and C at 1.
    /// Remove several by index from the highest down.
    /// </summary>
    public readonly void RemovePlaneAt(int index) => S.collisionPlanes.RemoveAt(ParticleLists.At(S.collisionPlanes, index, "collision planes"));

    /// <summary>
    /// Removes the first match only, and does nothing when there is none: removing A from A, B, A
    /// leaves B, A.
    /// </summary>
    public readonly void RemovePlane(Transform? value) => S.collisionPlanes.Remove(value);

    /// <summary>
    /// Replaces an existing entry and never lengthens the list. Unlike AddPlane it accepts null,
    /// which keeps the place and the indices of the other planes.
    /// </summary>
    public readonly void SetPlane(int index, Transform? value) => S.collisionPlanes[ParticleLists.At(S.collisionPlanes, index, "collision planes")] = value;

    /// <summary>
    /// Can return null, for a place that SetPlane emptied.
    /// </summary>
    public readonly Transform? GetPlane(int index) => S.collisionPlanes[ParticleLists.At(S.collisionPlanes, index, "collision planes")];
}
