namespace KilnEngine;

public partial class CameraRigTransposer
{
    Quaternion ReferenceOrientation(Vector3 worldUp, Vector3 cameraPosition)
    {
        var up = worldUp == Vector3.Zero ? Vector3.Up : worldUp.Normalized;
        if (bindingMode == CameraFollowBinding.WorldSpace || FollowTarget is null)
            return bindingMode == CameraFollowBinding.WorldSpace ? Quaternion.Identity : previousReferenceOrientation;
        var rotation = CameraRigState.Unit(FollowTargetRotation);
        switch (bindingMode)
        {
            case CameraFollowBinding.LockToTargetOnAssign:
                return CameraRigState.Unit(targetOrientationOnAssign);
            case CameraFollowBinding.LockToTargetWithWorldUp:
                return Heading(rotation * Vector3.Forward, up);
            case CameraFollowBinding.LockToTargetNoRoll:
                return Look(rotation * Vector3.Forward, up);
            case CameraFollowBinding.LockToTarget:
                return rotation;
            case CameraFollowBinding.SimpleFollowWithWorldUp:
                // The camera's own heading towards the target: it never swings round behind the target.
                return Heading(FollowTargetPosition - cameraPosition, up);
            default:
                // A mode the body does not know keeps the frame where it was.
                return previousReferenceOrientation;
        }
    }

    // The turn about the up axis only; the last frame when the direction runs along that axis.
    Quaternion Heading(Vector3 direction, Vector3 up)
    {
        var flat = Vector3.ProjectOnPlane(direction, up);
        return flat.SqrMagnitude < 1e-8f ? previousReferenceOrientation : Quaternion.LookRotation(flat, up);
    }

    Quaternion Look(Vector3 direction, Vector3 up) =>
        direction.SqrMagnitude < 1e-8f ? previousReferenceOrientation : Quaternion.LookRotation(direction, up);

    /// <summary>Moves the tracked point and frame towards the target's, damped; a negative step puts them there.</summary>
    void Track(float deltaTime, Vector3 up, Vector3 cameraPosition, out Vector3 position, out Quaternion orientation)
    {
        var targetOrientation = ReferenceOrientation(up, cameraPosition);
        var targetPosition = FollowTargetPosition;
        if (deltaTime < 0f)
        {
            previousTargetPosition = targetPosition;
            previousReferenceOrientation = targetOrientation;
            position = targetPosition;
            orientation = targetOrientation;
            return;
        }

        var damped = targetOrientation;
        if (angularDampingMode == CameraAngularDamping.Quaternion && bindingMode == CameraFollowBinding.LockToTarget)
        {
            float part = CameraRigDamper.Damp(1f, angularDamping, deltaTime);
            damped = Quaternion.Slerp(previousReferenceOrientation, targetOrientation, part);
        }
        else if (bindingMode != CameraFollowBinding.SimpleFollowWithWorldUp && bindingMode != CameraFollowBinding.WorldSpace)
        {
            var turn = (Quaternion.Inverse(previousReferenceOrientation) * targetOrientation).EulerAngles;
            turn = new Vector3(Signed(turn.x), Signed(turn.y), Signed(turn.z));
            turn = CameraRigDamper.Damp(turn, new Vector3(pitchDamping, yawDamping, rollDamping), deltaTime);
            damped = previousReferenceOrientation * Quaternion.Euler(turn);
        }
        damped = CameraRigState.Unit(damped);
        previousReferenceOrientation = damped;

        // The catching up is damped per axis of the frame the offset is taken in.
        var move = targetPosition - previousTargetPosition;
        var frame = bindingMode == CameraFollowBinding.WorldSpace ? Quaternion.Identity : damped;
        var local = Quaternion.Inverse(frame) * move;
        local = CameraRigDamper.Damp(local, new Vector3(xDamping, yDamping, zDamping), deltaTime);
        previousTargetPosition += frame * local;

        position = previousTargetPosition;
        orientation = damped;
    }

    static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
