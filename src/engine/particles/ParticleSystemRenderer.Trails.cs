using System;

namespace KilnEngine;

public partial class ParticleSystemRenderer
{
    int stripsRoom;

    /// <summary>
    /// Trails as strips facing the camera: each particle's laid points, oldest first, up to the particle; in ribbon mode
    /// one strip through the live particles in the order they were born. Width and colour follow the trail module.
    /// </summary>
    bool BuildStrips(ParticleSystem system, in Matrix4 toWorld, Vector3 eye)
    {
        ParticleBuffer b = system.particles;
        vertices.Clear();
        colours.Clear();
        uvs.Clear();
        int segments = 0;
        if (system.trailTrailMode == ParticleTrailMode.Ribbon)
        {
            for (int i = 1; i < b.Count; i++)
            {
                Vector3 from = toWorld.MultiplyPoint3x4(new Vector3(b.px[i - 1], b.py[i - 1], b.pz[i - 1]));
                Vector3 to = toWorld.MultiplyPoint3x4(new Vector3(b.px[i], b.py[i], b.pz[i]));
                float t0 = (i - 1) / (float)(b.Count - 1), t1 = i / (float)(b.Count - 1);
                Segment(system, from, to, Width(system, b, i - 1, t0), Width(system, b, i, t1), Tint(system, b, i - 1, t0), Tint(system, b, i, t1), t0, t1, eye);
                segments++;
            }
        }
        else if (b.HasTrails)
        {
            const int k = ParticleBuffer.TrailPoints;
            int laid = System.Math.Min(b.Count, b.TrailRoom);
            for (int i = 0; i < laid; i++)
            {
                int n = b.trailCount[i], at = i * k;
                if (n == 0)
                    continue;
                Vector3 head = toWorld.MultiplyPoint3x4(new Vector3(b.px[i], b.py[i], b.pz[i]));
                for (int p = 0; p < n; p++)
                {
                    Vector3 from = new(b.tx[at + p], b.ty[at + p], b.tz[at + p]);
                    Vector3 to = p + 1 < n ? new Vector3(b.tx[at + p + 1], b.ty[at + p + 1], b.tz[at + p + 1]) : head;
                    float t0 = 1f - p / (float)n, t1 = 1f - (p + 1) / (float)n;
                    if ((to - from).SqrMagnitude <= 0f)
                        continue;
                    Segment(system, from, to, Width(system, b, i, t0), Width(system, b, i, t1), Tint(system, b, i, t0), Tint(system, b, i, t1), t0, t1, eye);
                    segments++;
                }
            }
        }
        Fill(strips, segments, ref stripsRoom);
        return segments > 0;
    }

    static float Width(ParticleSystem system, ParticleBuffer b, int i, float along)
    {
        float w = system.trailWidthOverTrail.Evaluate(along, 0.5f);
        return 0.5f * (system.trailSizeAffectsWidth ? w * b.sizeX[i] : w);
    }

    static Color Tint(ParticleSystem system, ParticleBuffer b, int i, float along)
    {
        Color c = system.trailColorOverTrail.Evaluate(along, 0.5f) * system.trailColorOverLifetime.Evaluate(b.age[i], 0.5f);
        c = system.trailInheritParticleColor ? c * b.color[i] : c;
        return GraphicsDevice.DrawsLinear ? c.Linear : c;
    }

    void Segment(ParticleSystem system, Vector3 from, Vector3 to, float w0, float w1, Color c0, Color c1, float t0, float t1, Vector3 eye)
    {
        Vector3 along = to - from;
        Vector3 across = Vector3.Cross(along, from - eye);
        across = across.SqrMagnitude > 0f ? across.Normalized : Vector3.Up;
        vertices.Add(from - across * w0);
        vertices.Add(to - across * w1);
        vertices.Add(to + across * w1);
        vertices.Add(from + across * w0);
        colours.Add(c0); colours.Add(c1); colours.Add(c1); colours.Add(c0);
        float u0 = system.trailTextureMode == ParticleTrailTextureMode.Stretch ? 1f - t0 : 0f, u1 = system.trailTextureMode == ParticleTrailTextureMode.Stretch ? 1f - t1 : 1f;
        uvs.Add(new Vector2(u0, 0f)); uvs.Add(new Vector2(u1, 0f)); uvs.Add(new Vector2(u1, 1f)); uvs.Add(new Vector2(u0, 1f));
    }
}
