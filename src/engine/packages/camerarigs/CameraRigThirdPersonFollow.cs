using System;

namespace KilnEngine;

/// <summary>
/// The body stage that follows a target from behind a shoulder. The camera hangs on a rig: from the target (the
/// root) out to the shoulder by <see cref="shoulderOffset"/> in the target's heading, up the vertical arm to the
/// hand, and back from the hand by <see cref="cameraDistance"/> along the target's view; it looks where the target
/// looks. An obstacle of the <see cref="cameraCollisionFilter"/> layers between the target and the camera pulls
/// the camera in before it.
/// </summary>
public class CameraRigThirdPersonFollow : CameraRigPipelineComponent
{
    // Seconds per axis of the target's heading: how the camera catches up with the target's moves.
    public Vector3 damping = new(0.1f, 0.5f, 0.3f);
    public Vector3 shoulderOffset = new(0.5f, -0.4f, 0f);
    public float verticalArmLength = 0.4f;
    // 0 puts the camera on the left shoulder, 1 on the right, anything between on a shoulder between.
    public float cameraSide = 1f;
    public float cameraDistance = 2f;
    public LayerMask cameraCollisionFilter;
    public string? ignoreTag = "";
    public float cameraRadius = 0.2f;
    // Seconds to move in before an obstacle and to move out again once it is gone.
    public float dampingIntoCollision;
    public float dampingFromCollision = 2f;

    Vector3 previousFollowTargetPosition;
    // The lag of the camera behind the target, in the target's heading frame.
    Vector3 dampingCorrection;
    // How far the obstacles have pulled the camera in along the arm.
    float collisionCorrection;
    bool tracking;

    public override bool IsValid => Enabled && FollowTarget is not null;

    public override CameraRigStage Stage => CameraRigStage.Body;

    public override float GetMaxDampTime() =>
        MathF.Max(MathF.Max(damping.x, MathF.Max(damping.y, damping.z)), MathF.Max(dampingIntoCollision, dampingFromCollision));

    public override void MutateCameraState(ref CameraRigState state, float deltaTime)
    {
        if (!IsValid)
            return;
        var up = state.referenceUp;
        var targetPosition = FollowTargetPosition;
        var targetRotation = CameraRigState.Unit(FollowTargetRotation);
        var heading = Heading(targetRotation, up);
        if (deltaTime < 0f || !tracking)
        {
            dampingCorrection = Vector3.Zero;
            collisionCorrection = 0f;
            deltaTime = -1f;
            tracking = true;
        }
        else
        {
            // The target's move since the last update joins the lag, which then decays by the damping.
            dampingCorrection += Quaternion.Inverse(heading) * (previousFollowTargetPosition + state.positionDampingBypass - targetPosition);
            dampingCorrection -= CameraRigDamper.Damp(dampingCorrection, damping, deltaTime);
        }
        previousFollowTargetPosition = targetPosition;

        var root = targetPosition;
        Rig(root, targetRotation, heading, out _, out var hand);
        var forward = targetRotation * Vector3.Forward;
        var camera = hand - forward * (cameraDistance - dampingCorrection.z);
        var lag = new Vector3(dampingCorrection.x, dampingCorrection.y, 0f);
        camera += heading * lag;
        hand += heading * lag;

        float handCorrection = 0f;
        var reachedHand = Resolve(root, hand, -1f, cameraRadius * 1.05f, ref handCorrection);
        camera = Resolve(reachedHand, camera, deltaTime, cameraRadius, ref collisionCorrection);

        state.rawPosition = camera;
        state.rawOrientation = targetRotation;
    }

    /// <summary>Where the rig stands now: the target, the shoulder and the hand, with no damping or obstacles.</summary>
    public void GetRigPositions(out Vector3 root, out Vector3 shoulder, out Vector3 hand)
    {
        var up = VirtualCamera?.State.referenceUp ?? Vector3.Up;
        var rotation = CameraRigState.Unit(FollowTargetRotation);
        root = FollowTargetPosition;
        Rig(root, rotation, Heading(rotation, up), out shoulder, out hand);
    }

    public override void OnTargetObjectWarped(Transform? target, Vector3 positionDelta)
    {
        if (target is not null && ReferenceEquals(target, FollowTarget))
            previousFollowTargetPosition += positionDelta;
    }

    void Rig(Vector3 root, Quaternion targetRotation, Quaternion heading, out Vector3 shoulder, out Vector3 hand)
    {
        var offset = shoulderOffset;
        offset.x = ScalarMath.LerpUnclamped(-offset.x, offset.x, VectorRules.Clamp01(cameraSide));
        shoulder = root + heading * offset;
        hand = shoulder + targetRotation * new Vector3(0f, verticalArmLength, 0f);
    }

    static Quaternion Heading(Quaternion rotation, Vector3 up)
    {
        var flat = Vector3.ProjectOnPlane(rotation * Vector3.Forward, up);
        if (flat.SqrMagnitude < 1e-8f)
            flat = Vector3.ProjectOnPlane(rotation * Vector3.Up, up);
        return flat.SqrMagnitude < 1e-8f ? rotation : Quaternion.LookRotation(flat, up);
    }

    /// <summary>
    /// The point short of <paramref name="tip"/> that a sphere of <paramref name="radius"/> reaches from
    /// <paramref name="root"/> before it meets an obstacle; the pull-in is damped into and out of the collision.
    /// </summary>
    Vector3 Resolve(Vector3 root, Vector3 tip, float deltaTime, float radius, ref float correction)
    {
        var arm = tip - root;
        float length = arm.Magnitude;
        if (!(length > 1e-5f) || cameraCollisionFilter.value == 0)
        {
            correction = 0f;
            return tip;
        }
        var direction = arm / length;
        float wanted = 0f;
        if (CameraRigObstacles.SphereCast(root, radius, direction, length, cameraCollisionFilter.value, ignoreTag, out var hit))
            wanted = length - MathF.Max(0f, hit.distance);
        if (deltaTime >= 0f)
        {
            float time = wanted > correction ? dampingIntoCollision : dampingFromCollision;
            correction += CameraRigDamper.Damp(wanted - correction, time, deltaTime);
        }
        else
        {
            correction = wanted;
        }
        correction = Math.Clamp(correction, 0f, length);
        return tip - direction * correction;
    }
}
