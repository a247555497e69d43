namespace KilnEngine;

/// <summary>The 3D physics queries of the camera-rig stages: the nearest hit that counts, leaving out tagged objects and triggers.</summary>
static class CameraRigObstacles
{
    internal static Kept State => AreaState<CameraRigsAreaState>.Current.CameraRigObstacles;

    /// <summary>What CameraRigObstacles keeps in one engine run, part of <see cref="CameraRigsAreaState"/>.</summary>
    internal sealed class Kept
    {
        // The stages run on the main thread only, one query at a time.
        public readonly RayHit[] hits = new RayHit[32];
    }

    /// <summary>The nearest obstacle a sphere of <paramref name="radius"/> meets from <paramref name="origin"/> along <paramref name="direction"/>.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, float distance, int layers, string? ignoreTag, out RayHit nearest)
    {
        nearest = default;
        if (layers == 0 || !(distance > 0f) || !(direction.SqrMagnitude >= 1e-12f) || !float.IsFinite(direction.SqrMagnitude)
            || !float.IsFinite(origin.x + origin.y + origin.z))
            return false;
        int count = radius > 0f
            ? Physics3D.SphereCastInto(origin, radius, direction, State.hits, distance, layers, TriggerInteraction.Never)
            : Physics3D.RayCastInto(origin, direction, State.hits, distance, layers, TriggerInteraction.Never);
        return Nearest(count, ignoreTag, 0, out nearest);
    }

    /// <summary>The nearest obstacle on the line from <paramref name="from"/> to <paramref name="to"/>, leaving out <paramref name="seeThrough"/> layers.</summary>
    public static bool LineCast(Vector3 from, Vector3 to, int layers, int seeThrough, string? ignoreTag, out RayHit nearest)
    {
        nearest = default;
        var direction = to - from;
        float distance = direction.Magnitude;
        if (layers == 0 || !(distance > 1e-5f) || !float.IsFinite(distance))
            return false;
        int count = Physics3D.RayCastInto(from, direction / distance, State.hits, distance, layers, TriggerInteraction.Never);
        return Nearest(count, ignoreTag, seeThrough, out nearest);
    }

    static bool Nearest(int count, string? ignoreTag, int seeThrough, out RayHit nearest)
    {
        nearest = default;
        bool found = false;
        for (int i = 0; i < count; i++)
        {
            var hit = State.hits[i];
            var owner = hit.Collider?.SceneObject;
            if (owner is not null && ((!string.IsNullOrEmpty(ignoreTag) && owner.CompareTag(ignoreTag)) || (seeThrough & (1 << (owner.Layer & 31))) != 0))
                continue;
            if (!found || hit.distance < nearest.distance)
            {
                nearest = hit;
                found = true;
            }
        }
        return found;
    }
}
