using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class ParticleSystemRenderer
{
    int stripsRoom;
    // Whether the strips mesh holds normals and tangents now, for the lit materials that lighting data serves.
    bool stripsLit;
    readonly List<Vector3> normals = [];
    readonly List<Vector4> tangents = [];
    readonly ParticleRibbonOrder ribbonOrder = new();
    readonly List<StripPoint> line = [];

    /// <summary>
    /// One point of a strip: where it is, the size, colour and age of its particle, and the stamp a static texture
    /// is pinned by (the trail clock when the point was laid, or the particle's order of birth on a ribbon).
    /// </summary>
    readonly record struct StripPoint(Vector3 At, float Size, Color Colour, float Age, float Stamp);

    /// <summary>
    /// Trails as strips facing the camera: each particle's laid points, oldest first, up to the particle, and the
    /// trails left behind by particles that died; in ribbon mode, strips through the live particles in the order
    /// they were born, one per ribbon. Width, colour and texture coordinates follow the trail module.
    /// </summary>
    bool BuildStrips(ParticleSystem system, in Matrix4 toWorld, Vector3 eye)
    {
        ParticleBuffer b = system.particles;
        vertices.Clear();
        colours.Clear();
        uvs.Clear();
        normals.Clear();
        tangents.Clear();
        int segments = 0;
        if (system.trailTrailMode == ParticleTrailMode.Ribbon)
            segments += Ribbons(system, toWorld, eye);
        else
        {
            segments += Trails(system, toWorld, eye);
            segments += LooseTrails(system, eye);
        }
        bool lit = system.trailGenerateLightingData;
        Fill(strips, segments, ref stripsRoom, lit);
        if (!lit && stripsLit)
        {
            strips.SetNormals(ReadOnlySpan<Vector3>.Empty);
            strips.SetTangents(ReadOnlySpan<Vector4>.Empty);
        }
        stripsLit = lit;
        return segments > 0;
    }

    int Trails(ParticleSystem system, in Matrix4 toWorld, Vector3 eye)
    {
        ParticleBuffer b = system.particles;
        if (!b.HasTrails)
            return 0;
        const int k = ParticleBuffer.TrailPoints;
        int laid = Math.Min(b.Count, b.TrailRoom), segments = 0;
        float now = system.TrailClock;
        for (int i = 0; i < laid; i++)
        {
            int n = b.trailCount[i], at = i * k;
            if (n == 0)
                continue;
            line.Clear();
            float size = b.sizeX[i], age = b.age[i];
            Color colour = b.color[i];
            for (int p = 0; p < n; p++)
                line.Add(new StripPoint(new Vector3(b.tx[at + p], b.ty[at + p], b.tz[at + p]), size, colour, age, b.tt[at + p]));
            line.Add(new StripPoint(toWorld.MultiplyPoint3x4(new Vector3(b.px[i], b.py[i], b.pz[i])), size, colour, age, now));
            segments += Line(system, eye);
        }
        return segments;
    }

    int LooseTrails(ParticleSystem system, Vector3 eye)
    {
        ParticleLooseTrails loose = system.LooseTrails;
        const int k = ParticleBuffer.TrailPoints;
        int segments = 0;
        for (int t = 0; t < loose.Count; t++)
        {
            line.Clear();
            int at = t * k;
            for (int p = 0; p < loose.points[t]; p++)
                line.Add(new StripPoint(new Vector3(loose.x[at + p], loose.y[at + p], loose.z[at + p]), loose.size[t], loose.colour[t], 1f, loose.t[at + p]));
            segments += Line(system, eye);
        }
        return segments;
    }

    int Ribbons(ParticleSystem system, in Matrix4 toWorld, Vector3 eye)
    {
        ParticleBuffer b = system.particles;
        if (b.Count == 0)
            return 0;
        ribbonOrder.Sort(b, system.trailRibbonCount, system.trailSplitSubEmitterRibbons);
        Vector3 anchor = system.EmitterMatrix().MultiplyPoint3x4(Vector3.Zero);
        int segments = 0;
        for (int start = 0; start < ribbonOrder.Count;)
        {
            uint ribbon = ribbonOrder.RibbonOf(start);
            int end = start;
            line.Clear();
            for (; end < ribbonOrder.Count && ribbonOrder.RibbonOf(end) == ribbon; end++)
            {
                int i = ribbonOrder[end];
                line.Add(new StripPoint(toWorld.MultiplyPoint3x4(new Vector3(b.px[i], b.py[i], b.pz[i])), b.sizeX[i], b.color[i], b.age[i], b.born[i]));
            }
            // An attached ribbon runs on from its newest particle to the emitter.
            if (system.trailAttachRibbonsToTransform)
            {
                StripPoint newest = line[^1];
                line.Add(newest with { At = anchor, Stamp = newest.Stamp + 1f });
            }
            segments += Line(system, eye);
            start = end;
        }
        return segments;
    }

    /// <summary>The strip through the points of <see cref="line"/>, oldest first; gives its segments.</summary>
    int Line(ParticleSystem system, Vector3 eye)
    {
        int n = line.Count;
        if (n < 2)
            return 0;
        float length = 0f;
        for (int p = 1; p < n; p++)
            length += (line[p].At - line[p - 1].At).Magnitude;
        Vector2 scale = system.trailTextureScale;
        ParticleTrailTextureMode mode = system.trailTextureMode;
        int segments = 0;
        float from = 0f;
        for (int p = 0; p + 1 < n; p++)
        {
            StripPoint a = line[p], c = line[p + 1];
            float step = (c.At - a.At).Magnitude;
            float to = from + step;
            if (step > 0f)
            {
                // Along the trail from its head (0) to its tail (1), by point.
                float t0 = 1f - p / (float)(n - 1), t1 = 1f - (p + 1) / (float)(n - 1);
                float u0, u1;
                switch (mode)
                {
                    case ParticleTrailTextureMode.Tile:
                        u0 = (length - from) * scale.x; u1 = (length - to) * scale.x;
                        break;
                    case ParticleTrailTextureMode.DistributePerSegment:
                        u0 = (1f - t0) * scale.x; u1 = (1f - t1) * scale.x;
                        break;
                    case ParticleTrailTextureMode.RepeatPerSegment:
                        u0 = 0f; u1 = scale.x;
                        break;
                    case ParticleTrailTextureMode.Static:
                        u0 = a.Stamp * scale.x; u1 = c.Stamp * scale.x;
                        break;
                    default:
                        u0 = length > 0f ? from / length * scale.x : 0f; u1 = length > 0f ? to / length * scale.x : scale.x;
                        break;
                }
                Segment(a.At, c.At, Width(system, a.Size, t0), Width(system, c.Size, t1), Tint(system, a.Colour, a.Age, t0), Tint(system, c.Colour, c.Age, t1),
                    u0, u1, scale.y, eye, system.trailGenerateLightingData);
                segments++;
            }
            from = to;
        }
        return segments;
    }

    static float Width(ParticleSystem system, float size, float along)
    {
        float w = system.trailWidthOverTrail.Evaluate(along, 0.5f);
        return 0.5f * (system.trailSizeAffectsWidth ? w * size : w);
    }

    static Color Tint(ParticleSystem system, Color colour, float age, float along)
    {
        Color c = system.trailColorOverTrail.Evaluate(along, 0.5f) * system.trailColorOverLifetime.Evaluate(age, 0.5f);
        c = system.trailInheritParticleColor ? c * colour : c;
        return GraphicsDevice.DrawsLinear ? c.Linear : c;
    }

    void Segment(Vector3 from, Vector3 to, float w0, float w1, Color c0, Color c1, float u0, float u1, float v, Vector3 eye, bool lit)
    {
        Vector3 along = to - from;
        // Across the trail, on the side that winds the quad's corners the way the camera sees front faces, so
        // that a material that culls back faces still draws it.
        Vector3 across = Vector3.Cross(from - eye, along);
        across = across.SqrMagnitude > 0f ? across.Normalized : Vector3.Up;
        vertices.Add(from - across * w0);
        vertices.Add(to - across * w1);
        vertices.Add(to + across * w1);
        vertices.Add(from + across * w0);
        colours.Add(c0); colours.Add(c1); colours.Add(c1); colours.Add(c0);
        uvs.Add(new Vector2(u0, 0f)); uvs.Add(new Vector2(u1, 0f)); uvs.Add(new Vector2(u1, v)); uvs.Add(new Vector2(u0, v));
        if (lit)
        {
            // The strip faces the camera: its normal points at the eye, its tangent runs along the trail.
            Vector3 direction = along.Normalized;
            Vector3 normal = Vector3.Cross(across, direction);
            if (Vector3.Dot(normal, eye - from) < 0f)
                normal = -normal;
            var tangent = new Vector4(direction.x, direction.y, direction.z, 1f);
            for (int k = 0; k < 4; k++)
            {
                normals.Add(normal);
                tangents.Add(tangent);
            }
        }
    }
}
