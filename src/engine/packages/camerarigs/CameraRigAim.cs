using System;

namespace KilnEngine;

/// <summary>
/// The aim stage that turns the camera towards its look-at target, from where the body (and any obstacle) left it. The turn about the
/// camera's up direction and the tilt up or down are damped apart, each by its own damping time (seconds to cover
/// 99% of a turn); the camera never rolls off its up direction.
/// </summary>
public class CameraRigAim : CameraRigPipelineComponent
{
    // Where on the target the camera aims, in the target's own frame: a head above a body's pivot, say.
    public Vector3 trackedObjectOffset;
    public float horizontalDamping = 0.5f;
    public float verticalDamping = 0.5f;

    // Steepest the camera tilts: looking straight up or down would leave its heading undefined.
    const float MaxElevation = 89.5f;

    // Where the camera looked after the last update, in the world.
    Vector3 previousForward = Vector3.Forward;
    bool tracking;

    public override bool IsValid => Enabled && LookAtTarget is not null;

    public override CameraRigStage Stage => CameraRigStage.Aim;

    public override float GetMaxDampTime() => MathF.Max(Settle(horizontalDamping), Settle(verticalDamping));

    /// <summary>The point the camera aims at: the look-at target's position plus the offset in its frame; zero with no target.</summary>
    public Vector3 AimPoint => LookAtTarget is null
        ? Vector3.Zero
        : LookAtTargetPosition + CameraRigState.Unit(LookAtTargetRotation) * trackedObjectOffset;

    public override void MutateCameraState(ref CameraRigState state, float deltaTime)
    {
        if (!IsValid)
            return;
        var point = AimPoint;
        if (!Finite(point))
            return;
        state.referenceLookAt = point;

        var up = Finite(state.referenceUp) && state.referenceUp.SqrMagnitude > 1e-8f ? state.referenceUp.Normalized : Vector3.Up;
        var frame = Quaternion.FromToRotation(Vector3.Up, up);
        var toFrame = Quaternion.Inverse(frame);
        // From where the camera is seen to be: an obstacle may have moved it off the body's place.
        var wanted = toFrame * (point - state.CorrectedPosition);
        if (deltaTime < 0f || !tracking)
        {
            previousForward = CameraRigState.Unit(state.rawOrientation) * Vector3.Forward;
            deltaTime = -1f;
        }
        var was = toFrame * previousForward;
        if (wanted.SqrMagnitude < 1e-8f)
        {
            // The camera sits on the point: it keeps looking where it looked.
            wanted = was;
        }

        Angles(wanted, was, out float yaw, out float elevation);
        Angles(was, wanted, out float yawWas, out float elevationWas);
        float turn = CameraRigDamper.Damp(ScalarMath.DeltaAngle(yawWas, yaw), horizontalDamping, deltaTime);
        float tilt = CameraRigDamper.Damp(elevation - elevationWas, verticalDamping, deltaTime);
        yaw = yawWas + turn;
        elevation = Math.Clamp(elevationWas + tilt, -MaxElevation, MaxElevation);

        float yawRad = yaw * ScalarMath.Deg2Rad, elevationRad = elevation * ScalarMath.Deg2Rad;
        float flat = MathF.Cos(elevationRad);
        var direction = new Vector3(flat * MathF.Sin(yawRad), MathF.Sin(elevationRad), flat * MathF.Cos(yawRad));
        var orientation = CameraRigState.Unit(frame * Quaternion.LookRotation(direction, Vector3.Up));
        var forward = orientation * Vector3.Forward;
        // A damping time that is not a number must not stick in the stage: it starts afresh next time.
        tracking = Finite(forward);
        if (!tracking)
            return;
        previousForward = forward;
        state.rawOrientation = orientation;
    }

    /// <summary>Takes the camera as looking along <paramref name="rotation"/> now; the damping goes on from there.</summary>
    public override void ForceCameraPosition(Vector3 position, Quaternion rotation)
    {
        previousForward = CameraRigState.Unit(rotation) * Vector3.Forward;
        tracking = true;
    }

    // The heading about the up axis and the elevation above the level, in degrees, of a direction in the up frame.
    // Along the up axis the heading is that of the other direction, so looking past the pole does not spin the camera.
    static void Angles(Vector3 direction, Vector3 other, out float yaw, out float elevation)
    {
        float length = direction.Magnitude;
        elevation = length > 0f ? MathF.Asin(Math.Clamp(direction.y / length, -1f, 1f)) * ScalarMath.Rad2Deg : 0f;
        elevation = Math.Clamp(elevation, -MaxElevation, MaxElevation);
        var level = new Vector3(direction.x, 0f, direction.z);
        if (level.SqrMagnitude < 1e-10f * MathF.Max(1f, length * length))
            level = new Vector3(other.x, 0f, other.z);
        yaw = level.SqrMagnitude > 0f ? MathF.Atan2(level.x, level.z) * ScalarMath.Rad2Deg : 0f;
    }

    static float Settle(float dampTime) => float.IsFinite(dampTime) && dampTime > 0f ? dampTime : 0f;

    static bool Finite(Vector3 v) => float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z);
}
