using System;

namespace KilnEngine;

/// <summary>
/// The trigger module: particles inside, outside, entering or leaving its colliders are ignored, killed or counted
/// for the callback, which hears once a step how many called back.
/// </summary>
internal sealed class ParticleTriggerStep(ParticleSystem system) : ParticleStepModule(system)
{
    public override bool IsOn => system.triggerEnabled && system.triggerColliders.Count > 0;

    public override void Run(ParticleStepFrame step)
    {
        ParticleSystem s = system;
        ParticleBuffer b = step.Particles;
        Matrix4 toWorld = step.ToWorld;
        int callbacks = 0;
        s.triggerReport.Clear();
        float scale = float.IsFinite(s.triggerRadiusScale) ? Math.Max(0f, s.triggerRadiusScale) : 1f;
        for (int i = b.Count - 1; i >= 0; i--)
        {
            Vector3 p = toWorld.MultiplyPoint3x4(new Vector3(b.px[i], b.py[i], b.pz[i]));
            float radius = 0.5f * b.sizeX[i] * scale;
            bool inside = false;
            for (int k = 0; k < s.triggerColliders.Count && !inside; k++)
                inside = Inside(s.triggerColliders[k], p, radius);
            bool was = (b.state[i] & 2) != 0;
            ParticleOverlapAction action = inside ? s.triggerInsideAction : s.triggerOutsideAction;
            if (inside && !was)
            {
                s.OnTrigger(i);
                action = Stronger(action, s.triggerEnterAction);
            }
            else if (!inside && was)
                action = Stronger(action, s.triggerExitAction);
            b.state[i] = (byte)(inside ? b.state[i] | 2 : b.state[i] & ~2);
            if (action == ParticleOverlapAction.Kill)
            {
                s.OnDeath(i);
                s.Retire(b, i);
                b.RemoveAt(i);
            }
            else if (action == ParticleOverlapAction.Callback)
            {
                callbacks++;
                if (inside && s.triggerColliderQueryMode != ParticleColliderQueryMode.Disabled)
                    Report(p, radius);
            }
        }
        if (callbacks > 0)
        {
            s.CalledBack(callbacks);
        }
    }

    // Where two actions meet (inside and entering, outside and leaving), killing outweighs a callback, which
    // outweighs ignoring: a particle that either action kills dies.
    static ParticleOverlapAction Stronger(ParticleOverlapAction a, ParticleOverlapAction b) =>
        a == ParticleOverlapAction.Kill || b == ParticleOverlapAction.Kill ? ParticleOverlapAction.Kill
        : a == ParticleOverlapAction.Callback || b == ParticleOverlapAction.Callback ? ParticleOverlapAction.Callback
        : a;

    // A particle is inside when its radius reaches the collider, flat ones in the plane of x and y. A collider
    // switched off, or on an inactive object, is in no world and holds none.
    static bool Inside(Component? collider, Vector3 p, float radius) => collider switch
    {
        Collider { IsAlive: true, SceneObject: not null, InWorld: true } c => (c.ClosestPoint(p) - p).Magnitude <= radius + 1e-4f,
        Collider2D { IsAlive: true, SceneObject: not null } c2 when c2.IsInWorld() => Reaches(c2, new Vector2(p.x, p.y), radius),
        _ => false,
    };

    static bool Reaches(Collider2D collider, Vector2 p, float radius) =>
        collider.OverlapPoint(p) || (collider.ClosestPoint(p) - p).Magnitude <= radius + 1e-4f;

    void Report(Vector3 p, float radius)
    {
        ParticleSystem s = system;
        for (int k = 0; k < s.triggerColliders.Count; k++)
        {
            if (s.triggerColliders[k] is not { } c || !Inside(c, p, radius))
                continue;
            if (!s.triggerReport.Contains(c))
                s.triggerReport.Add(c);
            if (s.triggerColliderQueryMode == ParticleColliderQueryMode.One)
                return;
        }
    }
}
