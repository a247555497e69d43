using System;

namespace KilnEngine;

/// <summary>
/// The offset-follow body: keeps the camera at <see cref="followOffset"/> from the follow target, taken in the
/// frame of <see cref="bindingMode"/>, and damps the camera's catching up per axis of that frame (and the frame's
/// turning per angle). Damping times are in seconds: after one of them 1% of a move is left to make.
/// </summary>
public partial class CameraRigTransposer : CameraRigPipelineComponent
{
    public CameraFollowBinding bindingMode = CameraFollowBinding.LockToTargetWithWorldUp;
    public Vector3 followOffset = new(0f, 0f, -10f);
    public float xDamping = 1f;
    public float yDamping = 1f;
    public float zDamping = 1f;
    public CameraAngularDamping angularDampingMode = CameraAngularDamping.Euler;
    public float pitchDamping;
    public float yawDamping;
    public float rollDamping;
    // The damping of the frame's turning in the quaternion mode.
    public float angularDamping;

    [Stored] bool hideOffsetInInspector;

    // Where the tracked target point and the frame were after the last update.
    Vector3 previousTargetPosition;
    Quaternion previousReferenceOrientation = Quaternion.Identity;
    Quaternion targetOrientationOnAssign = Quaternion.Identity;
    Transform? previousTarget;
    bool tracking;

    public bool HideOffsetInInspector
    {
        get => hideOffsetInInspector;
        set => hideOffsetInInspector = value;
    }

    /// <summary>The offset as the body uses it: a simple follow keeps no side offset and always stays behind.</summary>
    public Vector3 EffectiveOffset
    {
        get
        {
            var offset = followOffset;
            if (bindingMode == CameraFollowBinding.SimpleFollowWithWorldUp)
            {
                offset.x = 0f;
                offset.z = -MathF.Abs(offset.z);
            }
            return offset;
        }
    }

    public override bool IsValid => Enabled && FollowTarget is not null;

    public override CameraRigStage Stage => CameraRigStage.Body;

    public override float GetMaxDampTime()
    {
        float angular = angularDampingMode == CameraAngularDamping.Quaternion && bindingMode == CameraFollowBinding.LockToTarget
            ? angularDamping
            : MathF.Max(pitchDamping, MathF.Max(yawDamping, rollDamping));
        return MathF.Max(MathF.Max(xDamping, MathF.Max(yDamping, zDamping)), angular);
    }

    public override void MutateCameraState(ref CameraRigState state, float deltaTime)
    {
        var target = FollowTarget;
        if (target is null || !Enabled)
            return;
        var up = state.referenceUp;
        if (!ReferenceEquals(target, previousTarget))
        {
            targetOrientationOnAssign = FollowTargetRotation;
            previousTarget = target;
            tracking = false;
        }
        if (deltaTime < 0f || !tracking)
        {
            previousTargetPosition = FollowTargetPosition;
            previousReferenceOrientation = ReferenceOrientation(up, state.rawPosition);
            tracking = true;
            deltaTime = -1f;
        }
        else
        {
            previousTargetPosition += state.positionDampingBypass;
        }
        var offset = EffectiveOffset;
        Track(deltaTime, up, state.rawPosition, out var position, out var orientation);
        state.referenceUp = orientation * Vector3.Up;
        state.rawPosition = position + orientation * offset;
    }

    public override bool OnTransitionFromCamera(ICameraRigCamera? fromCamera, Vector3 worldUp, float deltaTime, ref CameraTransitionParams transitionParams)
    {
        if (fromCamera is null || !transitionParams.inheritPosition || FollowTarget is null)
            return false;
        var from = fromCamera.State;
        ForceCameraPosition(from.FinalPosition, from.FinalOrientation);
        return true;
    }

    public override void OnTargetObjectWarped(Transform? target, Vector3 positionDelta)
    {
        if (target is not null && ReferenceEquals(target, FollowTarget))
            previousTargetPosition += positionDelta;
    }

    /// <summary>Takes the camera as being at <paramref name="position"/> now; the damping goes on from there.</summary>
    public override void ForceCameraPosition(Vector3 position, Quaternion rotation)
    {
        var target = FollowTarget;
        if (target is null)
            return;
        var up = VirtualCamera?.State.referenceUp ?? Vector3.Up;
        if (!ReferenceEquals(target, previousTarget))
        {
            targetOrientationOnAssign = FollowTargetRotation;
            previousTarget = target;
        }
        previousReferenceOrientation = ReferenceOrientation(up, position);
        previousTargetPosition = position - previousReferenceOrientation * EffectiveOffset;
        tracking = true;
    }

    /// <summary>Where the camera would be with no damping: the target plus the offset in the binding's frame; zero with no target.</summary>
    public virtual Vector3 GetTargetCameraPosition(Vector3 worldUp)
    {
        if (!IsValid)
            return Vector3.Zero;
        return FollowTargetPosition + GetReferenceOrientation(worldUp) * EffectiveOffset;
    }

    /// <summary>The frame in which the offset is taken, for the binding mode and a world-up direction, with no damping.</summary>
    public Quaternion GetReferenceOrientation(Vector3 worldUp) =>
        ReferenceOrientation(worldUp, VirtualCamera?.State.rawPosition ?? Vector3.Zero);
}
