using System;

namespace KilnEngine;

/// <summary>
/// The trails module: a new trail point where a particle has moved far enough, and points older than the trail's
/// life let go; trails left by dead particles fade on as loose trails.
/// </summary>
internal sealed class ParticleTrailStep(ParticleSystem system) : ParticleStepModule(system)
{
    public override bool IsOn => system.trailEnabled || system.LooseTrails.Count > 0;

    // The simulation's space to the world at the last step that laid trail points, while they follow it.
    Matrix4 laidIn;
    bool laid;

    static void Move(in Matrix4 move, float[] x, float[] y, float[] z, int at, int count)
    {
        for (int p = at; p < at + count; p++)
        {
            Vector3 v = move.MultiplyPoint3x4(new Vector3(x[p], y[p], z[p]));
            x[p] = v.x; y[p] = v.y; z[p] = v.z;
        }
    }

    public override void Run(ParticleStepFrame step)
    {
        ParticleSystem s = system;
        ParticleBuffer b = step.Particles;
        Matrix4 toWorld = step.ToWorld;
        float dt = step.Dt;
        ParticleLooseTrails looseTrails = s.LooseTrails;
        if (!s.trailEnabled || s.trailDieWithParticles || s.trailTrailMode == ParticleTrailMode.Ribbon)
            looseTrails.Clear();
        if (!s.trailEnabled || s.trailTrailMode == ParticleTrailMode.Ribbon)
        {
            laid = false;
            return;
        }
        b.EnsureTrails();
        // Points are kept in the world. Trails that are not in the world's space go where the simulation's space
        // goes: the points laid so far move with it since the last step.
        bool follow = !s.trailWorldSpace && s.simulationSpace != ParticleSimulationSpace.World;
        if (follow && laid && toWorld != laidIn)
        {
            Matrix4 move = toWorld * laidIn.Inverse;
            int trails = Math.Min(b.Count, b.TrailRoom);
            for (int i = 0; i < trails; i++)
                Move(move, b.tx, b.ty, b.tz, i * ParticleBuffer.TrailPoints, b.trailCount[i]);
            for (int t = 0; t < looseTrails.Count; t++)
                Move(move, looseTrails.x, looseTrails.y, looseTrails.z, t * ParticleBuffer.TrailPoints, looseTrails.points[t]);
        }
        laidIn = toWorld;
        laid = follow;
        s.trailClock += dt;
        if (looseTrails.Count > 0)
            looseTrails.Age(s.trailClock);
        float spacing = float.IsFinite(s.trailMinimumVertexDistance) ? Math.Max(0f, s.trailMinimumVertexDistance) : 0f;
        float ratio = s.trailRatio;
        const int k = ParticleBuffer.TrailPoints;
        int laying = Math.Min(b.Count, b.TrailRoom);
        for (int i = 0; i < laying; i++)
        {
            if (!(ParticleRandom.Of(b.seed[i], 140) < ratio))
                continue;
            int at = i * k;
            int n = b.trailCount[i];
            float keep = s.TrailKeep(b, i);
            int old = 0;
            while (old < n && s.trailClock - b.tt[at + old] > keep)
                old++;
            if (old > 0)
            {
                n -= old;
                Array.Copy(b.tx, at + old, b.tx, at, n); Array.Copy(b.ty, at + old, b.ty, at, n);
                Array.Copy(b.tz, at + old, b.tz, at, n); Array.Copy(b.tt, at + old, b.tt, at, n);
            }
            Vector3 p = toWorld.MultiplyPoint3x4(new Vector3(b.px[i], b.py[i], b.pz[i]));
            if (n > 0)
            {
                float dx = p.x - b.tx[at + n - 1], dy = p.y - b.ty[at + n - 1], dz = p.z - b.tz[at + n - 1];
                if (dx * dx + dy * dy + dz * dz < spacing * spacing)
                {
                    b.trailCount[i] = n;
                    continue;
                }
            }
            if (n == k)
            {
                n--;
                Array.Copy(b.tx, at + 1, b.tx, at, n); Array.Copy(b.ty, at + 1, b.ty, at, n);
                Array.Copy(b.tz, at + 1, b.tz, at, n); Array.Copy(b.tt, at + 1, b.tt, at, n);
            }
            b.tx[at + n] = p.x; b.ty[at + n] = p.y; b.tz[at + n] = p.z; b.tt[at + n] = s.trailClock;
            b.trailCount[i] = n + 1;
        }
    }
}
