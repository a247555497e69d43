using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class ParticleSystem
{
    /// <summary>Planes (each a transform's up side) or the 3D or 2D world stop particles: they bounce, slow, lose life or die.</summary>
    internal void Collide(ParticleBuffer b, float dt, in Matrix4 toWorld, in Matrix4 fromWorld)
    {
        bool world = collisionCollisionType == ParticleCollisionKind.World;
        if (!world && collisionPlanes.Count == 0)
            return;
        float scale = float.IsFinite(collisionRadiusScale) ? Math.Max(0f, collisionRadiusScale) : 1f;
        // World hits are ray casts: a step makes at most as many as the quality allows, taking the particles in turn.
        // Medium and low quality share out the quality settings' ray-cast budget; low takes half of it.
        int budget = collisionQuality switch
        {
            ParticleCollisionQuality.Low => Math.Max(1, QualitySettings.ParticleRaycastBudget / 2),
            ParticleCollisionQuality.Medium => Math.Max(1, QualitySettings.ParticleRaycastBudget),
            _ => 20_000,
        };
        int stride = world ? Math.Max(1, (b.Count + budget - 1) / budget) : 1;
        collisionTurn++;
        for (int i = b.Count - 1; i >= 0; i--)
        {
            if (stride > 1 && (i + collisionTurn) % stride != 0)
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
                hit = collisionCollisionMode == ParticleCollisionMode.Collision2D ? Hit2D(start, end, radius, out point, out normal) : Hit3D(start, end, radius, out point, out normal);
                if (hit)
                {
                    point = fromWorld.MultiplyPoint3x4(point);
                    normal = fromWorld.MultiplyVector(normal).Normalized;
                }
            }
            else
            {
                for (int k = 0; k < collisionPlanes.Count; k++)
                {
                    if (collisionPlanes[k] is not { IsAlive: true } plane)
                        continue;
                    Vector3 n = fromWorld.MultiplyVector(plane.Up).Normalized;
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
                v -= normal * ((1f + Math.Max(0f, collisionBounce.Evaluate(a, ParticleRandom.Of(seed, 120)))) * into);
            v *= 1f - Math.Clamp(collisionDampen.Evaluate(a, ParticleRandom.Of(seed, 121)), 0f, 1f);
            b.px[i] = point.x + normal.x * 0.0001f;
            b.py[i] = point.y + normal.y * 0.0001f;
            b.pz[i] = point.z + normal.z * 0.0001f;
            b.vx[i] = v.x; b.vy[i] = v.y; b.vz[i] = v.z;
            b.state[i] |= 1;
            b.life[i] -= b.startLife[i] * Math.Clamp(collisionLifetimeLoss.Evaluate(a, ParticleRandom.Of(seed, 122)), 0f, 1f);
            CollisionCount++;
            if (lastHitCollider is { IsAlive: true } struck)
                Strike(struck, toWorld.MultiplyVector(before), into, b.sizeX[i], toWorld.MultiplyPoint3x4(point));
            OnCollision(i);
            float speed = v.Magnitude;
            if (b.life[i] <= 0f || speed < collisionMinimumKillSpeed || speed > collisionMaximumKillSpeed)
            {
                OnDeath(i);
                Retire(b, i);
                b.RemoveAt(i);
            }
        }
    }

    int collisionTurn;

    /// <summary>Collisions since the system last started: planes and world alike.</summary>
    public int CollisionCount { get; private set; }

    bool Hit3D(Vector3 start, Vector3 end, float radius, out Vector3 point, out Vector3 normal)
    {
        Vector3 path = end - start;
        float length = path.Magnitude;
        point = end;
        normal = Vector3.Up;
        if (!(length > 0f))
            return false;
        Vector3 direction = path / length;
        RayHit hit;
        if (collisionDynamicCollidersEnabled)
        {
            if (!Physics3D.RayCast(start, direction, out hit, length + radius, collisionCollidesWith.value))
                return false;
        }
        else if (!NearestStill3D(start, direction, length + radius, out hit))
            return false;
        normal = hit.normal;
        point = hit.point + hit.normal * radius;
        lastHitCollider = hit.Collider;
        return true;
    }

    // Room for the hits of one ray when moving colliders are left out; a ray through more than this many finds the nearest of them.
    readonly RayHit[] hits3D = new RayHit[16];
    readonly RayHit2D[] hits2D = new RayHit2D[16];

    /// <summary>The nearest hit on a collider that no dynamic body moves: static colliders and kinematic bodies.</summary>
    bool NearestStill3D(Vector3 start, Vector3 direction, float reach, out RayHit nearest)
    {
        nearest = default;
        int n = Physics3D.RayCastInto(start, direction, hits3D, reach, collisionCollidesWith.value);
        bool found = false;
        for (int k = 0; k < n; k++)
        {
            if (hits3D[k].RigidBody is { IsKinematic: false } || found && hits3D[k].distance >= nearest.distance)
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
        if (collisionColliderForce > 0f && struck is Collider { AttachedRigidBody: { } body })
        {
            float push = collisionColliderForce;
            float speed = velocity.Magnitude;
            if (collisionMultiplyColliderForceByCollisionAngle && speed > 0f)
                push *= MathF.Abs(into) / speed;
            if (collisionMultiplyColliderForceByParticleSpeed)
                push *= speed;
            if (collisionMultiplyColliderForceByParticleSize)
                push *= size;
            Vector3 direction = velocity.SqrMagnitude > 0f ? velocity.Normalized : Vector3.Zero;
            body.AddForceAtPosition(direction * push, worldPoint);
        }
        if (collisionSendCollisionMessages && struck.SceneObject is { } owner)
            owner.SendMessage("OnParticleCollision", this, MessageOptions.DontRequireReceiver);
    }

    bool Hit2D(Vector3 start, Vector3 end, float radius, out Vector3 point, out Vector3 normal)
    {
        Vector2 from = new(start.x, start.y), path = new(end.x - start.x, end.y - start.y);
        float length = path.Magnitude;
        point = end;
        normal = Vector3.Up;
        if (!(length > 0f))
            return false;
        RayHit2D hit = collisionDynamicCollidersEnabled
            ? Physics2D.Raycast(from, path / length, length + radius, collisionCollidesWith.value)
            : NearestStill2D(from, path / length, length + radius);
        if (hit.colliderId == 0)
            return false;
        normal = new Vector3(hit.normal.x, hit.normal.y, 0f);
        point = new Vector3(hit.point.x + hit.normal.x * radius, hit.point.y + hit.normal.y * radius, end.z);
        lastHitCollider = hit.Collider;
        return true;
    }

    RayHit2D NearestStill2D(Vector2 from, Vector2 direction, float reach)
    {
        int n = Physics2D.Raycast(from, direction, reach, hits2D, collisionCollidesWith.value);
        RayHit2D nearest = default;
        for (int k = 0; k < n; k++)
        {
            if (hits2D[k].RigidBody is { BodyType: RigidBody2DKind.Dynamic } || nearest.colliderId != 0 && hits2D[k].distance >= nearest.distance)
                continue;
            nearest = hits2D[k];
        }
        return nearest;
    }

    /// <summary>Particles inside, outside, entering or leaving the trigger colliders: ignored, killed or counted for the callback.</summary>
    internal void Overlap(ParticleBuffer b, in Matrix4 toWorld)
    {
        int callbacks = 0;
        triggerReport.Clear();
        float scale = float.IsFinite(triggerRadiusScale) ? Math.Max(0f, triggerRadiusScale) : 1f;
        for (int i = b.Count - 1; i >= 0; i--)
        {
            Vector3 p = toWorld.MultiplyPoint3x4(new Vector3(b.px[i], b.py[i], b.pz[i]));
            float radius = 0.5f * b.sizeX[i] * scale;
            bool inside = false;
            for (int k = 0; k < triggerColliders.Count && !inside; k++)
                inside = Inside(triggerColliders[k], p, radius);
            bool was = (b.state[i] & 2) != 0;
            ParticleOverlapAction action = inside ? triggerInsideAction : triggerOutsideAction;
            if (inside && !was)
            {
                OnTrigger(i);
                if (triggerEnterAction > action)
                    action = triggerEnterAction;
            }
            else if (!inside && was && triggerExitAction > action)
                action = triggerExitAction;
            b.state[i] = (byte)(inside ? b.state[i] | 2 : b.state[i] & ~2);
            if (action == ParticleOverlapAction.Kill)
            {
                OnDeath(i);
                Retire(b, i);
                b.RemoveAt(i);
            }
            else if (action == ParticleOverlapAction.Callback)
            {
                callbacks++;
                if (inside && triggerColliderQueryMode != ParticleColliderQueryMode.Disabled)
                    Report(p, radius);
            }
        }
        if (callbacks > 0)
        {
            TriggerCallback?.Invoke(this, callbacks);
            SceneObject?.SendMessage("OnParticleTrigger", null, MessageOptions.DontRequireReceiver);
        }
    }

    static bool Inside(Component? collider, Vector3 p, float radius) => collider switch
    {
        Collider { IsAlive: true, SceneObject: not null } c => (c.ClosestPoint(p) - p).Magnitude <= radius + 1e-4f,
        Collider2D { IsAlive: true, SceneObject: not null } c2 => c2.OverlapPoint(new Vector2(p.x, p.y)),
        _ => false,
    };

    readonly List<Component> triggerReport = [];

    /// <summary>
    /// The trigger colliders that particles calling back were inside in the last step, each once: the first one
    /// each particle is inside, or every one, as the collider query mode says; none while it is disabled.
    /// </summary>
    public IReadOnlyList<Component> TriggerReport => triggerReport;

    void Report(Vector3 p, float radius)
    {
        for (int k = 0; k < triggerColliders.Count; k++)
        {
            if (triggerColliders[k] is not { } c || !Inside(c, p, radius))
                continue;
            if (!triggerReport.Contains(c))
                triggerReport.Add(c);
            if (triggerColliderQueryMode == ParticleColliderQueryMode.One)
                return;
        }
    }

    /// <summary>Raised in a step in which trigger colliders called back, with the number of particles that did.</summary>
    public event Action<ParticleSystem, int>? TriggerCallback;
}
