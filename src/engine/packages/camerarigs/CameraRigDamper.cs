using System;

namespace KilnEngine;

/// <summary>
/// The damping of the camera-rig stages: of a remaining distance, the part covered in a time step. A damping time
/// is how long the stage takes to cover 99% of a distance, whatever the frame rate.
/// </summary>
public static class CameraRigDamper
{
    // ln(100): after one damping time 1% of the distance is left.
    const float Residual = 4.6051702f;

    /// <summary>The part of <paramref name="distance"/> covered in <paramref name="deltaTime"/>; all of it with no damping time or a negative step.</summary>
    public static float Damp(float distance, float dampTime, float deltaTime)
    {
        // A negative step (a camera placed afresh) and a damping time of none or not a number snap; an endless one never moves.
        if (!(deltaTime >= 0f) || !(dampTime > 0f))
            return distance;
        if (float.IsPositiveInfinity(dampTime))
            return 0f;
        return distance * (1f - MathF.Exp(-Residual * deltaTime / dampTime));
    }

    /// <summary>Damps each axis of <paramref name="distance"/> by the damping time of that axis.</summary>
    public static Vector3 Damp(Vector3 distance, Vector3 dampTimes, float deltaTime) => new(
        Damp(distance.x, dampTimes.x, deltaTime),
        Damp(distance.y, dampTimes.y, deltaTime),
        Damp(distance.z, dampTimes.z, deltaTime));
}
