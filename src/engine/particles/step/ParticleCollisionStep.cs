using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The collision module: particles meet the planes (each a transform's up side) or the 3D or 2D world, and bounce,
/// slow, lose life or die. World hits are ray casts, which push the bodies struck and tell their objects. A step
/// strikes at most the module's largest number of shapes: when more colliders lie about its particles, those
/// nearest the middle of the particles are kept and the rest let the particles through.
/// </summary>
internal sealed class ParticleCollisionStep(ParticleSystem system) : ParticleStepModule(system)
{
    public override bool IsOn => system.collisionEnabled && (system.collisionCollisionType == ParticleCollisionKind.World || system.collisionPlanes.Count > 0);

    public override void Run(ParticleStepFrame step)
    {
        ParticleSystem s = system;
        ParticleBuffer b = step.Particles;
        float dt = step.Dt;
        Matrix4 toWorld = step.ToWorld, fromWorld = step.FromWorld;
        // Normals of the world go into a simulation space that is turned and sized apart by its inverse transpose,
        // so that a plane or surface keeps its side and lean there.
        Matrix4 normalFromWorld = fromWorld.NormalTransform;
        bool world = s.collisionCollisionType == ParticleCollisionKind.World;
        float scale = float.IsFinite(s.collisionRadiusScale) ? Math.Max(0f, s.collisionRadiusScale) : 1f;
        // World hits are ray casts: a step makes at most as many as the quality allows, taking the particles in turn.
        // Medium and low quality share out the quality settings' ray-cast budget; low takes half of it.
        int budget = s.collisionQuality switch
        {
            ParticleCollisionQuality.Low => Math.Max(1, QualitySettings.ParticleRaycastBudget / 2),
            ParticleCollisionQuality.Medium => Math.Max(1, QualitySettings.ParticleRaycastBudget),
            _ => 20_000,
        };
        int stride = world ? Math.Max(1, (b.Count + budget - 1) / budget) : 1;
        capped = world && LimitShapes(b, dt, toWorld, scale);
        turn++;
        for (int i = b.Count - 1; i >= 0; i--)
        {
            if (stride > 1 && (i + turn) % stride != 0)
                continue;
            float radius = 0.5f * b.sizeX[i] * scale;
            Vector3 p = new(b.px[i], b.py[i], b.pz[i]);
            Vector3 v = new(b.vx[i], b.vy[i], b.vz[i]);
            bool hit = false;
            Vector3 point = default, normal = default;
            lastHitCollider = null;
            if (world)
            {
                Vector3 motion = new Vector3(v.x + b.avx[i], v.y + b.avy[i], v.z + b.avz[i]) * dt;
                Vector3 start = toWorld.MultiplyPoint3x4(p - motion), end = toWorld.MultiplyPoint3x4(p);
                hit = s.collisionCollisionMode == ParticleCollisionMode.Collision2D ? Hit2D(start, end, radius, out point, out normal) : Hit3D(start, end, radius, out point, out normal);
                if (hit)
                {
                    point = fromWorld.MultiplyPoint3x4(point);
                    normal = normalFromWorld.MultiplyVector(normal).Normalized;
                }
            }
            else
            {
                for (int k = 0; k < s.collisionPlanes.Count; k++)
                {
                    if (s.collisionPlanes[k] is not { IsAlive: true } plane)
                        continue;
                    Vector3 n = normalFromWorld.MultiplyVector(plane.Up).Normalized;
                    Vector3 on = fromWorld.MultiplyPoint3x4(plane.Position);
                    float depth = Vector3.Dot(p - on, n) - radius;
                    if (depth < 0f)
                    {
                        hit = true;
                        normal = n;
                        point = p - n * depth;
                        break;
                    }
                }
            }
            if (!hit)
                continue;
            float a = b.age[i];
            uint seed = b.seed[i];
            float into = Vector3.Dot(v, normal);
            Vector3 before = v;
            if (into < 0f)
                v -= normal * ((1f + Math.Max(0f, s.collisionBounce.Evaluate(a, ParticleRandom.Of(seed, 120)))) * into);
            v *= 1f - Math.Clamp(s.collisionDampen.Evaluate(a, ParticleRandom.Of(seed, 121)), 0f, 1f);
            b.px[i] = point.x + normal.x * 0.0001f;
            b.py[i] = point.y + normal.y * 0.0001f;
            b.pz[i] = point.z + normal.z * 0.0001f;
            b.vx[i] = v.x; b.vy[i] = v.y; b.vz[i] = v.z;
            b.state[i] |= 1;
            b.life[i] -= b.startLife[i] * Math.Clamp(s.collisionLifetimeLoss.Evaluate(a, ParticleRandom.Of(seed, 122)), 0f, 1f);
            s.CollisionCount++;
            if (lastHitCollider is { IsAlive: true } struck)
                Strike(struck, toWorld.MultiplyVector(before), into, b.sizeX[i], toWorld.MultiplyPoint3x4(point));
            s.OnCollision(i);
            float speed = v.Magnitude;
            if (b.life[i] <= 0f || speed < s.collisionMinimumKillSpeed || speed > s.collisionMaximumKillSpeed)
            {
                s.OnDeath(i);
                s.Retire(b, i);
                b.RemoveAt(i);
            }
        }
    }

    int turn;

    // Whether this step strikes only the colliders kept in it, and those colliders.
    bool capped;
    readonly HashSet<Component> kept = [];
    readonly List<(float Distance, int Id, Component Collider)> near = [];
    Collider[] near3D = new Collider[64];
    Collider2D[] near2D = new Collider2D[64];

    /// <summary>
    /// Finds the colliders that this step's particles may strike, round the paths of them all. True when there are
    /// more than the module's largest number of shapes: then that many, the nearest to the middle of the
    /// particles first, are kept, and only those are struck this step.
    /// </summary>
    bool LimitShapes(ParticleBuffer b, float dt, Matrix4 toWorld, float scale)
    {
        ParticleSystem s = system;
        kept.Clear();
        near.Clear();
        if (b.Count == 0)
            return false;
        var low = new Vector3(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
        Vector3 high = -low;
        float widest = 0f;
        for (int i = 0; i < b.Count; i++)
        {
            Vector3 p = new(b.px[i], b.py[i], b.pz[i]);
            Vector3 motion = new Vector3(b.vx[i] + b.avx[i], b.vy[i] + b.avy[i], b.vz[i] + b.avz[i]) * dt;
            Vector3 start = toWorld.MultiplyPoint3x4(p - motion), end = toWorld.MultiplyPoint3x4(p);
            low = Vector3.Min(low, Vector3.Min(start, end));
            high = Vector3.Max(high, Vector3.Max(start, end));
            widest = MathF.Max(widest, 0.5f * b.sizeX[i] * scale);
        }
        if (!Finite(low) || !Finite(high) || !float.IsFinite(widest))
            return false;
        low -= new Vector3(widest, widest, widest);
        high += new Vector3(widest, widest, widest);
        Vector3 middle = (low + high) * 0.5f;
        int most = Math.Max(0, s.collisionMaximumCollisionShapes);
        int mask = s.collisionCollidesWith.value;
        if (s.collisionCollisionMode == ParticleCollisionMode.Collision2D)
        {
            int count;
            while ((count = Physics2D.OverlapArea(new Vector2(low.x, low.y), new Vector2(high.x, high.y), near2D, mask)) == near2D.Length)
                near2D = new Collider2D[near2D.Length * 2];
            if (count <= most)
                return false;
            var centre = new Vector3(middle.x, middle.y, 0f);
            for (int k = 0; k < count; k++)
            {
                Bounds box = near2D[k].Bounds;
                box.center = new Vector3(box.center.x, box.center.y, 0f);
                near.Add((box.SqrDistance(centre), near2D[k].InstanceId, near2D[k]));
            }
            Array.Clear(near2D, 0, count);
        }
        else
        {
            int count;
            while ((count = Physics3D.OverlapBoxInto(middle, (high - low) * 0.5f, near3D, Quaternion.Identity, mask)) == near3D.Length)
                near3D = new Collider[near3D.Length * 2];
            if (count <= most)
                return false;
            for (int k = 0; k < count; k++)
                near.Add((near3D[k].Bounds.SqrDistance(middle), near3D[k].InstanceId, near3D[k]));
            Array.Clear(near3D, 0, count);
        }
        near.Sort(static (x, y) => x.Distance != y.Distance ? x.Distance.CompareTo(y.Distance) : x.Id.CompareTo(y.Id));
        for (int k = 0; k < most; k++)
            kept.Add(near[k].Collider);
        near.Clear();
        return true;
    }

    static bool Finite(Vector3 v) => float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z);

    bool Hit3D(Vector3 start, Vector3 end, float radius, out Vector3 point, out Vector3 normal)
    {
        ParticleSystem s = system;
        Vector3 path = end - start;
        float length = path.Magnitude;
        point = end;
        normal = Vector3.Up;
        // A particle of no size (NaN) reaches no collider: the casts refuse a reach that is no number.
        if (!(length > 0f) || !float.IsFinite(length) || float.IsNaN(radius))
            return false;
        Vector3 direction = path / length;
        RayHit hit;
        if (s.collisionDynamicCollidersEnabled && !capped)
        {
            if (!Physics3D.RayCast(start, direction, out hit, length + radius, s.collisionCollidesWith.value))
                return false;
        }
        else if (!Nearest3D(start, direction, length + radius, out hit))
            return false;
        normal = hit.normal;
        point = hit.point + hit.normal * radius;
        lastHitCollider = hit.Collider;
        return true;
    }

    // Room for the hits of one ray when moving colliders are left out; a ray through more than this many finds the nearest of them.
    readonly RayHit[] hits3D = new RayHit[16];
    readonly RayHit2D[] hits2D = new RayHit2D[16];

    /// <summary>
    /// The nearest hit on a collider that this step strikes; with moving colliders off, only on one that no dynamic
    /// body moves (static colliders and kinematic bodies).
    /// </summary>
    bool Nearest3D(Vector3 start, Vector3 direction, float reach, out RayHit nearest)
    {
        ParticleSystem s = system;
        nearest = default;
        int n = Physics3D.RayCastInto(start, direction, hits3D, reach, s.collisionCollidesWith.value);
        bool found = false;
        for (int k = 0; k < n; k++)
        {
            if (!s.collisionDynamicCollidersEnabled && hits3D[k].RigidBody is { IsKinematic: false } || capped && !kept.Contains(hits3D[k].Collider!)
                || found && hits3D[k].distance >= nearest.distance)
                continue;
            nearest = hits3D[k];
            found = true;
        }
        return found;
    }

    // The collider the last world hit of the step struck, for the push and the message it gets.
    Component? lastHitCollider;

    /// <summary>A particle's blow on what it struck: the collider force on its body, and the collision message.</summary>
    void Strike(Component struck, Vector3 velocity, float into, float size, Vector3 worldPoint)
    {
        ParticleSystem s = system;
        if (s.collisionColliderForce > 0f && struck is Collider { AttachedRigidBody: { } body })
        {
            float push = s.collisionColliderForce;
            float speed = velocity.Magnitude;
            if (s.collisionMultiplyColliderForceByCollisionAngle && speed > 0f)
                push *= MathF.Abs(into) / speed;
            if (s.collisionMultiplyColliderForceByParticleSpeed)
                push *= speed;
            if (s.collisionMultiplyColliderForceByParticleSize)
                push *= size;
            Vector3 direction = velocity.SqrMagnitude > 0f ? velocity.Normalized : Vector3.Zero;
            body.AddForceAtPosition(direction * push, worldPoint);
        }
        if (s.collisionSendCollisionMessages && struck.SceneObject is { } owner)
            owner.SendMessage("OnParticleCollision", system, MessageOptions.DontRequireReceiver);
    }

    bool Hit2D(Vector3 start, Vector3 end, float radius, out Vector3 point, out Vector3 normal)
    {
        ParticleSystem s = system;
        Vector2 from = new(start.x, start.y), path = new(end.x - start.x, end.y - start.y);
        float length = path.Magnitude;
        point = end;
        normal = Vector3.Up;
        if (!(length > 0f))
            return false;
        RayHit2D hit = s.collisionDynamicCollidersEnabled && !capped
            ? Physics2D.Raycast(from, path / length, length + radius, s.collisionCollidesWith.value)
            : Nearest2D(from, path / length, length + radius);
        if (hit.colliderId == 0)
            return false;
        normal = new Vector3(hit.normal.x, hit.normal.y, 0f);
        point = new Vector3(hit.point.x + hit.normal.x * radius, hit.point.y + hit.normal.y * radius, end.z);
        lastHitCollider = hit.Collider;
        return true;
    }

    RayHit2D Nearest2D(Vector2 from, Vector2 direction, float reach)
    {
        ParticleSystem s = system;
        int n = Physics2D.Raycast(from, direction, reach, hits2D, s.collisionCollidesWith.value);
        RayHit2D nearest = default;
        for (int k = 0; k < n; k++)
        {
            if (!s.collisionDynamicCollidersEnabled && hits2D[k].RigidBody is { BodyType: RigidBody2DKind.Dynamic } || capped && !kept.Contains(hits2D[k].Collider!)
                || nearest.colliderId != 0 && hits2D[k].distance >= nearest.distance)
                continue;
            nearest = hits2D[k];
        }
        return nearest;
    }
}
