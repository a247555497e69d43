using System;

namespace KilnEngine;

public partial class ParticleSystem
{
    /// <summary>
    /// The box around the live particles and their size, in the scene object's own space, with the points of their
    /// trails and of the trails left behind.
    /// </summary>
    internal Bounds LocalBounds()
    {
        ParticleBuffer b = particles;
        ParticleLooseTrails loose = looseTrails;
        if (b.Count == 0 && loose.Count == 0 || SceneObject is not { } owner)
            return default;
        Matrix4 toLocal = owner.Transform.WorldToLocalMatrix * SimulationToWorld(EmitterMatrix());
        Vector3 min = new(float.MaxValue, float.MaxValue, float.MaxValue), max = -min;
        float reach = 0f;
        for (int i = 0; i < b.Count; i++)
        {
            Vector3 p = toLocal.MultiplyPoint3x4(new Vector3(b.px[i], b.py[i], b.pz[i]));
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            reach = Math.Max(reach, Math.Max(b.sizeX[i], Math.Max(b.sizeY[i], b.sizeZ[i])));
        }
        if (trailEnabled && b.HasTrails || loose.Count > 0)
        {
            // Trail points are kept in the world.
            Matrix4 fromWorld = owner.Transform.WorldToLocalMatrix;
            const int k = ParticleBuffer.TrailPoints;
            int laid = trailEnabled && b.HasTrails ? Math.Min(b.Count, b.TrailRoom) : 0;
            for (int i = 0; i < laid; i++)
                Enclose(b.tx, b.ty, b.tz, i * k, b.trailCount[i], fromWorld, ref min, ref max);
            for (int t = 0; t < loose.Count; t++)
            {
                Enclose(loose.x, loose.y, loose.z, t * k, loose.points[t], fromWorld, ref min, ref max);
                reach = Math.Max(reach, loose.size[t]);
            }
        }
        if (!float.IsFinite(min.x + min.y + min.z + max.x + max.y + max.z + reach))
            return new Bounds(Vector3.Zero, new Vector3(1e6f, 1e6f, 1e6f));
        var box = new Bounds { center = (min + max) * 0.5f, extents = (max - min) * 0.5f };
        box.Expand(reach);
        return box;
    }

    static void Enclose(float[] x, float[] y, float[] z, int at, int n, in Matrix4 fromWorld, ref Vector3 min, ref Vector3 max)
    {
        for (int p = at; p < at + n; p++)
        {
            Vector3 v = fromWorld.MultiplyPoint3x4(new Vector3(x[p], y[p], z[p]));
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
    }

    /// <summary>
    /// The texture rectangle of particle <paramref name="i"/>: the whole texture, or with the texture sheet on, the
    /// tile of its frame (rows counted from the top). Particles carry one texture coordinate channel, the first,
    /// so the sheet acts only while that channel is among the ones it animates.
    /// </summary>
    internal void SheetFrame(int i, out Vector2 uv0, out Vector2 uv1)
    {
        uv0 = Vector2.Zero;
        uv1 = Vector2.One;
        if (!sheetEnabled || (sheetTextureCoordinateChannels & UvChannelFlags.Uv0) == 0)
            return;
        ParticleBuffer b = particles;
        float a = b.age[i];
        if (sheetAnimationMode == ParticleAnimationMode.Sprites)
        {
            if (sheetSprites.Count == 0)
                return;
            int which = FrameIndex(i, sheetSprites.Count);
            if (sheetSprites[which] is { IsAlive: true } sprite && sprite.Texture is { } texture && texture.Width > 0 && texture.Height > 0)
            {
                Rect r = sprite.TextureRect;
                uv0 = new Vector2(r.x / texture.Width, r.y / texture.Height);
                uv1 = new Vector2((r.x + r.width) / texture.Width, (r.y + r.height) / texture.Height);
            }
            return;
        }
        int across = Math.Clamp(sheetTilesAcross, 1, 1024), down = Math.Clamp(sheetTilesDown, 1, 1024);
        bool oneRow = sheetAnimationType == ParticleAnimationKind.SingleRow;
        int frames = oneRow ? across : across * down;
        int frame = FrameIndex(i, frames);
        int row = oneRow
            ? sheetRowMode switch
            {
                ParticleAnimationRowMode.Random => (int)(ParticleRandom.Of(b.seed[i], 160) * down) % down,
                // A particle with no mesh index of its own draws the first mesh, and so the first row.
                ParticleAnimationRowMode.MeshIndex => Math.Clamp((b.flags[i] & 4u) != 0 ? b.meshIndex[i] : 0, 0, down - 1),
                _ => Math.Clamp(sheetRowIndex, 0, down - 1),
            }
            : frame / across;
        int column = frame % across;
        float w = 1f / across, h = 1f / down;
        uv0 = new Vector2(column * w, 1f - (row + 1) * h);
        uv1 = new Vector2((column + 1) * w, 1f - row * h);
    }

    // The frame of particle i: by its age through the cycles, by its speed within the range, or by the clock.
    int FrameIndex(int i, int frames)
    {
        ParticleBuffer b = particles;
        float age = b.age[i];
        uint seed = b.seed[i];
        float progress = sheetTimeMode switch
        {
            ParticleAnimationTimeMode.Speed => sheetFrameOverTime.Evaluate(Math.Clamp(b.SpeedIn(i, sheetSpeedRange), 0f, 1f), ParticleRandom.Of(seed, 161)),
            ParticleAnimationTimeMode.FramesPerSecond => age * b.startLife[i] * sheetFramesPerSecond / frames,
            _ => sheetFrameOverTime.Evaluate(age, ParticleRandom.Of(seed, 161)) * Math.Max(1, sheetCycleCount),
        };
        float start = sheetStartFrame.Evaluate(0f, ParticleRandom.Of(seed, 162));
        float f = (progress % 1f) * frames + start;
        if (!float.IsFinite(f))
            return 0;
        int index = (int)MathF.Floor(f) % frames;
        return index < 0 ? index + frames : index;
    }

    // A particle's size and colour as the last step left them: the same work as the size and colour steps, on a record.
    internal Vector3 CurrentSizeOf(in Particle p)
    {
        // The start size per axis as the particle holds it: the steps scale each axis of it, 3D start sizes or not.
        float age = AgeOf(p);
        return Vector3.Scale(p.startSize, SizeScale(age, p.randomSeed, p.velocity + p.animatedVelocity)) * NoiseSizeScale(p.position, age);
    }

    internal ColorBytes CurrentColorOf(in Particle p)
    {
        if (!colorOverLifetimeEnabled && !colorBySpeedEnabled)
            return p.startColor;
        return ParticleBuffer.ToBytes((Color)p.startColor * ColorScale(AgeOf(p), p.randomSeed, p.velocity + p.animatedVelocity));
    }

    /// <summary>Sizes and tints particle <paramref name="i"/> as the size and colour steps would, for a particle that has not been through one.</summary>
    internal void SetLooks(ParticleBuffer b, int i)
    {
        float a = b.startLife[i] > 0f ? Math.Clamp(1f - b.life[i] / b.startLife[i], 0f, 1f) : 0f;
        Vector3 velocity = b.VelocityOf(i);
        Vector3 k = SizeScale(a, b.seed[i], velocity) * NoiseSizeScale(new Vector3(b.px[i], b.py[i], b.pz[i]), a);
        b.sizeX[i] = b.startSizeX[i] * k.x;
        b.sizeY[i] = b.startSizeY[i] * k.y;
        b.sizeZ[i] = b.startSizeZ[i] * k.z;
        b.color[i] = b.startColor[i] * ColorScale(a, b.seed[i], velocity);
    }

    static float AgeOf(in Particle p) => p.startLifetime > 0f ? Math.Clamp(1f - p.lifetime / p.startLifetime, 0f, 1f) : 0f;

    /// <summary>
    /// How much the size over lifetime and size by speed modules scale a particle of this age (0 .. 1), seed and
    /// velocity (its own and the animated one), per axis.
    /// </summary>
    internal Vector3 SizeScale(float age, uint seed, in Vector3 velocity)
    {
        Vector3 k = Vector3.One;
        if (sizeOverLifetimeEnabled)
        {
            k = sizeOverLifetimeSeparateAxes
                ? new Vector3(sizeOverLifetimeX.Evaluate(age, ParticleRandom.Of(seed, 90)), sizeOverLifetimeY.Evaluate(age, ParticleRandom.Of(seed, 91)), sizeOverLifetimeZ.Evaluate(age, ParticleRandom.Of(seed, 92)))
                : Vector3.One * sizeOverLifetimeSize.Evaluate(age, ParticleRandom.Of(seed, 90));
        }
        if (sizeBySpeedEnabled)
        {
            float speed = ParticleBuffer.InRange(velocity.Magnitude, sizeBySpeedSpeedRange);
            k = Vector3.Scale(k, sizeBySpeedSeparateAxes
                ? new Vector3(sizeBySpeedX.Evaluate(speed, ParticleRandom.Of(seed, 93)), sizeBySpeedY.Evaluate(speed, ParticleRandom.Of(seed, 94)), sizeBySpeedZ.Evaluate(speed, ParticleRandom.Of(seed, 95)))
                : Vector3.One * sizeBySpeedSize.Evaluate(speed, ParticleRandom.Of(seed, 93)));
        }
        return k;
    }

    /// <summary>How much the colour over lifetime and colour by speed modules tint a particle of this age, seed and velocity.</summary>
    internal Color ColorScale(float age, uint seed, in Vector3 velocity)
    {
        Color c = new(1f, 1f, 1f, 1f);
        if (colorOverLifetimeEnabled)
            c *= colorOverLifetimeColor.Evaluate(age, ParticleRandom.Of(seed, 100));
        if (colorBySpeedEnabled)
            c *= colorBySpeedColor.Evaluate(ParticleBuffer.InRange(velocity.Magnitude, colorBySpeedSpeedRange), ParticleRandom.Of(seed, 101));
        return c;
    }

    /// <summary>Whether the noise module sizes the particles.</summary>
    internal bool NoiseSizes => noiseEnabled && !noiseSizeAmount.IsZero;

    /// <summary>How much the noise module sizes a particle of this age where it stands, in the field of the last step.</summary>
    internal float NoiseSizeScale(in Vector3 position, float age) =>
        NoiseSizes ? Math.Max(0f, 1f + ParticleNoiseStep.Field(this, position, noiseScroll).y * noiseSizeAmount.Evaluate(age, 0.5f)) : 1f;

    // One mesh per particle: without more meshes to pick from, every particle draws the renderer's one mesh.
    internal int MeshIndexOf(in Particle p) => 0;
}
