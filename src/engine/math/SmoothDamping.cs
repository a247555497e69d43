using System;

namespace KilnEngine;

/// <summary>
/// The engine's smooth damping: a critically damped spring that follows a target without overshooting it. The
/// velocity is kept by the caller between steps; the speed is limited to <c>maxSpeed</c>.
/// </summary>
public static class SmoothDamping
{
    public static Vector3 Damp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // A close polynomial of exp(-x), good to a fraction of a percent over the steps a game takes.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

        Vector3 change = current - target;
        Vector3 goal = target;
        change = Vector3.ClampMagnitude(change, maxSpeed * smoothTime);
        target = current - change;

        Vector3 temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        Vector3 output = target + (change + temp) * decay;

        // Arriving past the goal would overshoot: stop on it instead.
        if (Vector3.Dot(goal - current, output - goal) > 0f)
        {
            output = goal;
            velocity = Vector3.Zero;
        }
        return output;
    }
}
