using System;

namespace KilnEngine;

public partial class ParticleSystem
{
    Vector3 measuredEmitterVelocity;
    Vector3 lastStepEmitterPosition;
    bool hasLastStepEmitterPosition;

    /// <summary>
    /// Moves every particle on by <paramref name="dt"/> seconds, one module after another over the arrays; a module
    /// that is off is skipped whole. Particles whose life is over leave first.
    /// </summary>
    void StepParticles(float dt, in Matrix4 emitter)
    {
        MeasureEmitter(dt, emitter);
        ParticleBuffer b = particles;
        Matrix4 toWorld = SimulationToWorld(emitter);
        stepToWorld = toWorld;
        Age(b, dt);
        int n = b.Count;
        if (n == 0)
        {
            if (looseTrails.Count > 0)
                RecordTrails(b, toWorld, dt);
            return;
        }
        float[] px = b.px, py = b.py, pz = b.pz, vx = b.vx, vy = b.vy, vz = b.vz, age = b.age;
        Matrix4 fromWorld = simulationSpace == ParticleSimulationSpace.World ? Matrix4.Identity : toWorld.Inverse;

        // Gravity, in the simulation's space.
        if (!(gravityModifier.mode == ParticleCurveMode.Constant && gravityModifier.constantMax == 0f))
        {
            Vector3 g = gravitySource == ParticleGravitySource.Physics2D ? new Vector3(Physics2D.Gravity.x, Physics2D.Gravity.y, 0f) : Physics3D.Gravity;
            g = fromWorld.MultiplyVector(g);
            if (gravityModifier.mode == ParticleCurveMode.Constant)
            {
                float k = gravityModifier.constantMax * dt;
                float gx = g.x * k, gy = g.y * k, gz = g.z * k;
                for (int i = 0; i < n; i++)
                {
                    vx[i] += gx;
                    vy[i] += gy;
                    vz[i] += gz;
                }
            }
            else
            {
                for (int i = 0; i < n; i++)
                {
                    float k = gravityModifier.Evaluate(age[i], ParticleRandom.Of(b.seed[i], 20)) * dt;
                    vx[i] += g.x * k;
                    vy[i] += g.y * k;
                    vz[i] += g.z * k;
                }
            }
        }
        if (forceEnabled)
            ApplyForce(b, n, dt, fromWorld, toWorld);
        if (externalForcesEnabled)
            ApplyForceFields(b, n, dt, toWorld, fromWorld);
        if (limitEnabled)
            LimitVelocity(b, n, dt);
        if (inheritEnabled && inheritMode == ParticleInheritVelocityMode.Current && simulationSpace != ParticleSimulationSpace.Local)
        {
            Vector3 v = measuredEmitterVelocity * dt;
            for (int i = 0; i < n; i++)
            {
                float k = inheritCurve.Evaluate(age[i], ParticleRandom.Of(b.seed[i], 4));
                px[i] += v.x * k;
                py[i] += v.y * k;
                pz[i] += v.z * k;
            }
        }

        // What the velocity and noise modules add lasts one step: it is animated velocity, not the particle's own.
        bool animated = velocityEnabled || noiseEnabled;
        if (animated)
        {
            Array.Clear(b.avx, 0, n);
            Array.Clear(b.avy, 0, n);
            Array.Clear(b.avz, 0, n);
            if (velocityEnabled)
                AnimateVelocity(b, n, dt, emitter);
            if (noiseEnabled)
                ApplyNoise(b, n, dt);
        }

        // Integration.
        if (animated)
        {
            float[] avx = b.avx, avy = b.avy, avz = b.avz;
            bool modifier = velocityEnabled && !(velocitySpeedModifier.mode == ParticleCurveMode.Constant && velocitySpeedModifier.constantMax == 1f);
            for (int i = 0; i < n; i++)
            {
                float k = modifier ? velocitySpeedModifier.Evaluate(age[i], ParticleRandom.Of(b.seed[i], 30)) * dt : dt;
                px[i] += (vx[i] + avx[i]) * k;
                py[i] += (vy[i] + avy[i]) * k;
                pz[i] += (vz[i] + avz[i]) * k;
            }
        }
        else
        {
            for (int i = 0; i < n; i++)
            {
                px[i] += vx[i] * dt;
                py[i] += vy[i] * dt;
                pz[i] += vz[i] * dt;
            }
        }

        if (collisionEnabled)
            Collide(b, dt, toWorld, fromWorld);
        if (triggerEnabled && triggerColliders.Count > 0)
            Overlap(b, toWorld);
        n = b.Count;
        if (rotationOverLifetimeEnabled || rotationBySpeedEnabled || spinning && HasSpin(b, n))
            Rotate(b, n, dt);
        UpdateSize(b, n);
        UpdateColor(b, n);
        if (customDataEnabled)
            UpdateCustomData(b, n);
        if (trailEnabled || looseTrails.Count > 0)
            RecordTrails(b, toWorld, dt);
        if (lightsEnabled)
            PlaceLights(b, toWorld);
    }

    void MeasureEmitter(float dt, in Matrix4 emitter)
    {
        Vector3 at = emitter.MultiplyPoint3x4(Vector3.Zero);
        measuredEmitterVelocity = hasLastStepEmitterPosition && dt > 0f ? (at - lastStepEmitterPosition) / dt : Vector3.Zero;
        lastStepEmitterPosition = at;
        hasLastStepEmitterPosition = true;
    }

    /// <summary>Takes the step off every life and removes the particles whose life is over (a ring buffer's never age out).</summary>
    void Age(ParticleBuffer b, float dt)
    {
        float[] life = b.life, start = b.startLife, age = b.age;
        if (ringBufferMode != ParticleRingBufferMode.Disabled)
        {
            float low = Math.Clamp(ringBufferLoopRange.x, 0f, 1f), high = Math.Clamp(ringBufferLoopRange.y, low, 1f);
            for (int i = 0; i < b.Count; i++)
            {
                life[i] -= dt;
                float a = 1f - life[i] / start[i];
                if (a > high)
                {
                    if (ringBufferMode == ParticleRingBufferMode.LoopUntilReplaced && high > low)
                        a = low + (a - high) % (high - low);
                    else
                        a = high;
                    life[i] = start[i] * (1f - a);
                }
                age[i] = a;
            }
            return;
        }
        for (int i = b.Count - 1; i >= 0; i--)
        {
            float lived = life[i];
            float left = lived - dt;
            life[i] = left;
            if (left > 0f)
            {
                age[i] = 1f - left / start[i];
                continue;
            }
            if (subEmittersEnabled && subEmitters.Count > 0)
            {
                // Where it died: its last stretch of flight within this step.
                b.px[i] += b.vx[i] * lived;
                b.py[i] += b.vy[i] * lived;
                b.pz[i] += b.vz[i] * lived;
                OnDeath(i);
            }
            Retire(b, i);
            b.RemoveAt(i);
        }
    }

    void ApplyForce(ParticleBuffer b, int n, float dt, in Matrix4 fromWorld, in Matrix4 toWorld)
    {
        // The force's space: a world-space force on local particles is turned into their space, and the other way.
        Matrix4 turn = forceSpace == simulationSpace ? Matrix4.Identity
            : forceSpace == ParticleSimulationSpace.World ? fromWorld : toWorld;
        bool plain = forceX.IsConstant && forceY.IsConstant && forceZ.IsConstant && !forceRandomised;
        for (int i = 0; i < n; i++)
        {
            float a = b.age[i];
            uint seed = forceRandomised ? random.NextUInt() : b.seed[i];
            Vector3 f = new(forceX.Evaluate(a, ParticleRandom.Of(seed, 40)), forceY.Evaluate(a, ParticleRandom.Of(seed, 41)), forceZ.Evaluate(a, ParticleRandom.Of(seed, 42)));
            if (!plain || forceSpace != simulationSpace)
                f = turn.MultiplyVector(f);
            b.vx[i] += f.x * dt;
            b.vy[i] += f.y * dt;
            b.vz[i] += f.z * dt;
        }
    }

    void LimitVelocity(ParticleBuffer b, int n, float dt)
    {
        float dampen = Math.Clamp(float.IsFinite(limitDampen) ? limitDampen : 0f, 0f, 1f);
        bool drag = limitDrag.Multiplier != 0f || !limitDrag.IsConstant;
        for (int i = 0; i < n; i++)
        {
            float a = b.age[i];
            uint seed = b.seed[i];
            float x = b.vx[i], y = b.vy[i], z = b.vz[i];
            if (limitSeparateAxes)
            {
                x = Limit(x, limitLimit.Evaluate(a, ParticleRandom.Of(seed, 50)), dampen);
                y = Limit(y, limitLimitY.Evaluate(a, ParticleRandom.Of(seed, 51)), dampen);
                z = Limit(z, limitLimitZ.Evaluate(a, ParticleRandom.Of(seed, 52)), dampen);
            }
            else
            {
                float speed = MathF.Sqrt(x * x + y * y + z * z);
                float most = Math.Max(0f, limitLimit.Evaluate(a, ParticleRandom.Of(seed, 50)));
                if (speed > most && speed > 0f)
                {
                    float k = 1f - dampen * (1f - most / speed);
                    x *= k; y *= k; z *= k;
                }
            }
            if (drag)
            {
                float d = limitDrag.Evaluate(a, ParticleRandom.Of(seed, 53));
                if (limitMultiplyDragByParticleSize)
                    d *= Math.Max(b.sizeX[i], Math.Max(b.sizeY[i], b.sizeZ[i]));
                if (limitMultiplyDragByParticleVelocity)
                    d *= MathF.Sqrt(x * x + y * y + z * z);
                float k = Math.Max(0f, 1f - d * dt);
                x *= k; y *= k; z *= k;
            }
            b.vx[i] = x; b.vy[i] = y; b.vz[i] = z;
        }
    }

    static float Limit(float v, float most, float dampen)
    {
        most = Math.Max(0f, most);
        float speed = MathF.Abs(v);
        return speed > most ? v * (1f - dampen * (1f - most / speed)) : v;
    }

    void AnimateVelocity(ParticleBuffer b, int n, float dt, in Matrix4 emitter)
    {
        bool orbit = velocityOrbitalX.Multiplier != 0f || velocityOrbitalY.Multiplier != 0f || velocityOrbitalZ.Multiplier != 0f;
        bool radial = velocityRadial.Multiplier != 0f || !velocityRadial.IsConstant;
        Matrix4 turn = velocitySpace == simulationSpace || velocitySpace != ParticleSimulationSpace.World ? Matrix4.Identity : SimulationToWorld(emitter).Inverse;
        for (int i = 0; i < n; i++)
        {
            float a = b.age[i];
            uint seed = b.seed[i];
            Vector3 v = new(velocityX.Evaluate(a, ParticleRandom.Of(seed, 60)), velocityY.Evaluate(a, ParticleRandom.Of(seed, 61)), velocityZ.Evaluate(a, ParticleRandom.Of(seed, 62)));
            v = turn.MultiplyVector(v);
            if (orbit || radial)
            {
                Vector3 centre = new(velocityOrbitalOffsetX.Evaluate(a, 0.5f), velocityOrbitalOffsetY.Evaluate(a, 0.5f), velocityOrbitalOffsetZ.Evaluate(a, 0.5f));
                Vector3 from = new Vector3(b.px[i], b.py[i], b.pz[i]) - centre;
                if (orbit)
                {
                    // Turning about the centre by the orbital speeds (radians per second), as a velocity over this step.
                    Vector3 w = new(velocityOrbitalX.Evaluate(a, ParticleRandom.Of(seed, 63)), velocityOrbitalY.Evaluate(a, ParticleRandom.Of(seed, 64)), velocityOrbitalZ.Evaluate(a, ParticleRandom.Of(seed, 65)));
                    Quaternion q = Quaternion.EulerRadians(w.x * dt, w.y * dt, w.z * dt);
                    Vector3 to = q * from;
                    if (dt > 0f)
                        v += (to - from) / dt;
                }
                if (radial && from.SqrMagnitude > 0f)
                    v += from.Normalized * velocityRadial.Evaluate(a, ParticleRandom.Of(seed, 66));
            }
            b.avx[i] += v.x;
            b.avy[i] += v.y;
            b.avz[i] += v.z;
        }
    }

    void ApplyNoise(ParticleBuffer b, int n, float dt)
    {
        float frequency = float.IsFinite(noiseFrequency) && noiseFrequency > 0f ? noiseFrequency : 0.0001f;
        float scroll = noiseScrollSpeed.Evaluate(time / Duration, 0.5f) * noiseTime;
        int octaves = Math.Clamp(noiseOctaveCount, 1, 4);
        bool rotate = noiseRotationAmount.Multiplier != 0f, resize = noiseSizeAmount.Multiplier != 0f;
        for (int i = 0; i < n; i++)
        {
            float a = b.age[i];
            uint seed = b.seed[i];
            float x = b.px[i] * frequency + scroll, y = b.py[i] * frequency + scroll, z = b.pz[i] * frequency + scroll;
            // Lower qualities read a field that varies along fewer axes: along x only, or across x and y.
            if (noiseQuality == ParticleNoiseQuality.Low)
                y = z = 0f;
            else if (noiseQuality == ParticleNoiseQuality.Medium)
                z = 0f;
            Vector3 noise = Vector3.Zero;
            float weight = 1f, scale = 1f;
            for (int o = 0; o < octaves; o++)
            {
                noise += new Vector3(Signed(y * scale, z * scale + 17.1f), Signed(z * scale + 31.7f, x * scale), Signed(x * scale + 53.3f, y * scale + 9.2f)) * weight;
                weight *= noiseOctaveMultiplier;
                scale *= noiseOctaveScale;
            }
            if (noiseRemapEnabled)
                noise = new Vector3(noiseRemap.Evaluate(noise.x * 0.5f + 0.5f, 0.5f), noiseRemapY.Evaluate(noise.y * 0.5f + 0.5f, 0.5f), noiseRemapZ.Evaluate(noise.z * 0.5f + 0.5f, 0.5f));
            float sx = noiseStrength.Evaluate(a, ParticleRandom.Of(seed, 70));
            Vector3 strength = noiseSeparateAxes ? new Vector3(sx, noiseStrengthY.Evaluate(a, ParticleRandom.Of(seed, 71)), noiseStrengthZ.Evaluate(a, ParticleRandom.Of(seed, 72))) : new Vector3(sx, sx, sx);
            // With damping, strength is in units per noise cell, so higher frequencies do not make the motion wilder.
            if (noiseDamping)
                strength *= Math.Min(1f, frequency * 2f);
            float amount = noisePositionAmount.Evaluate(a, 0.5f);
            b.avx[i] += noise.x * strength.x * amount;
            b.avy[i] += noise.y * strength.y * amount;
            b.avz[i] += noise.z * strength.z * amount;
            if (rotate)
                b.rz[i] += noise.x * noiseRotationAmount.Evaluate(a, 0.5f) * dt;
            if (resize)
            {
                float k = Math.Max(0f, 1f + noise.y * noiseSizeAmount.Evaluate(a, 0.5f));
                b.sizeX[i] *= k; b.sizeY[i] *= k; b.sizeZ[i] *= k;
            }
        }
    }

    static float Signed(float x, float y) => GradientNoise.At(x, y) * 2f - 1f;

    // Set once a particle with its own spin was made; the step then looks whether any still has one.
    bool spinning;

    bool HasSpin(ParticleBuffer b, int n)
    {
        for (int i = 0; i < n; i++)
        {
            if (b.wx[i] != 0f || b.wy[i] != 0f || b.wz[i] != 0f)
                return true;
        }
        spinning = false;
        return false;
    }

    void Rotate(ParticleBuffer b, int n, float dt)
    {
        for (int i = 0; i < n; i++)
        {
            float a = b.age[i];
            uint seed = b.seed[i];
            float x = b.wx[i], y = b.wy[i], z = b.wz[i];
            if (rotationOverLifetimeEnabled)
            {
                z += rotationOverLifetimeZ.Evaluate(a, ParticleRandom.Of(seed, 80));
                if (rotationOverLifetimeSeparateAxes)
                {
                    x += rotationOverLifetimeX.Evaluate(a, ParticleRandom.Of(seed, 81));
                    y += rotationOverLifetimeY.Evaluate(a, ParticleRandom.Of(seed, 82));
                }
            }
            if (rotationBySpeedEnabled)
            {
                float s = SpeedIn(b, i, rotationBySpeedSpeedRange);
                z += rotationBySpeedZ.Evaluate(s, ParticleRandom.Of(seed, 83));
                if (rotationBySpeedSeparateAxes)
                {
                    x += rotationBySpeedX.Evaluate(s, ParticleRandom.Of(seed, 84));
                    y += rotationBySpeedY.Evaluate(s, ParticleRandom.Of(seed, 85));
                }
            }
            b.rx[i] += x * dt;
            b.ry[i] += y * dt;
            b.rz[i] += z * dt;
        }
    }

    /// <summary>The particle's speed as a fraction of the range (0 at its start, 1 at its end).</summary>
    static float SpeedIn(ParticleBuffer b, int i, Vector2 range)
    {
        float x = b.vx[i] + b.avx[i], y = b.vy[i] + b.avy[i], z = b.vz[i] + b.avz[i];
        float span = range.y - range.x;
        return span != 0f ? (MathF.Sqrt(x * x + y * y + z * z) - range.x) / span : 0f;
    }

    void UpdateSize(ParticleBuffer b, int n)
    {
        float[] sx = b.sizeX, sy = b.sizeY, sz = b.sizeZ, s0x = b.startSizeX, s0y = b.startSizeY, s0z = b.startSizeZ, age = b.age;
        if (!sizeOverLifetimeEnabled && !sizeBySpeedEnabled)
        {
            if (!noiseEnabled || noiseSizeAmount.Multiplier == 0f)
            {
                Array.Copy(s0x, sx, n);
                Array.Copy(s0y, sy, n);
                Array.Copy(s0z, sz, n);
            }
            return;
        }
        bool separate = sizeOverLifetimeSeparateAxes;
        if (sizeOverLifetimeEnabled && !sizeBySpeedEnabled && !separate && sizeOverLifetimeSize.samples is { } table && sizeOverLifetimeSize.mode == ParticleCurveMode.Curve)
        {
            // The common case, kept tight: one sampled curve over life scales all three axes.
            const int last = ParticleCurve.Samples;
            float m = sizeOverLifetimeSize.multiplier;
            for (int i = 0; i < n; i++)
            {
                float at = age[i] * last;
                int k = (int)at;
                if (k >= last) k = last - 1;
                else if (k < 0) k = 0;
                float f = at - k;
                float v = (table[last + 1 + k] + (table[last + 2 + k] - table[last + 1 + k]) * f) * m;
                sx[i] = s0x[i] * v;
                sy[i] = s0y[i] * v;
                sz[i] = s0z[i] * v;
            }
            return;
        }
        for (int i = 0; i < n; i++)
        {
            uint seed = b.seed[i];
            float kx = 1f, ky = 1f, kz = 1f;
            if (sizeOverLifetimeEnabled)
            {
                kx = sizeOverLifetimeSize.Evaluate(age[i], ParticleRandom.Of(seed, 90));
                ky = separate ? sizeOverLifetimeY.Evaluate(age[i], ParticleRandom.Of(seed, 91)) : kx;
                kz = separate ? sizeOverLifetimeZ.Evaluate(age[i], ParticleRandom.Of(seed, 92)) : kx;
            }
            if (sizeBySpeedEnabled)
            {
                float s = SpeedIn(b, i, sizeBySpeedSpeedRange);
                float x = sizeBySpeedSize.Evaluate(s, ParticleRandom.Of(seed, 93));
                kx *= x;
                ky *= sizeBySpeedSeparateAxes ? sizeBySpeedY.Evaluate(s, ParticleRandom.Of(seed, 94)) : x;
                kz *= sizeBySpeedSeparateAxes ? sizeBySpeedZ.Evaluate(s, ParticleRandom.Of(seed, 95)) : x;
            }
            sx[i] = s0x[i] * kx;
            sy[i] = s0y[i] * ky;
            sz[i] = s0z[i] * kz;
        }
    }

    void UpdateColor(ParticleBuffer b, int n)
    {
        Color[] colour = b.color, start = b.startColor;
        if (!colorOverLifetimeEnabled && !colorBySpeedEnabled)
        {
            Array.Copy(start, colour, n);
            return;
        }
        float[] age = b.age;
        if (colorOverLifetimeEnabled && !colorBySpeedEnabled && colorOverLifetimeColor.samples is { } table && colorOverLifetimeColor.mode == ParticleGradientMode.Gradient)
        {
            const int last = ParticleCurve.Samples;
            for (int i = 0; i < n; i++)
            {
                float at = age[i] * last;
                int k = (int)at;
                if (k >= last) k = last - 1;
                else if (k < 0) k = 0;
                float f = at - k;
                Color lo = table[last + 1 + k], hi = table[last + 2 + k], s = start[i];
                colour[i] = new Color(s.r * (lo.r + (hi.r - lo.r) * f), s.g * (lo.g + (hi.g - lo.g) * f), s.b * (lo.b + (hi.b - lo.b) * f), s.a * (lo.a + (hi.a - lo.a) * f));
            }
            return;
        }
        for (int i = 0; i < n; i++)
        {
            uint seed = b.seed[i];
            Color c = start[i];
            if (colorOverLifetimeEnabled)
                c *= colorOverLifetimeColor.Evaluate(age[i], ParticleRandom.Of(seed, 100));
            if (colorBySpeedEnabled)
                c *= colorBySpeedColor.Evaluate(SpeedIn(b, i, colorBySpeedSpeedRange), ParticleRandom.Of(seed, 101));
            colour[i] = c;
        }
    }

    void UpdateCustomData(ParticleBuffer b, int n)
    {
        for (int s = 0; s < 2; s++)
        {
            ParticleCustomDataMode mode = customDataModes[s];
            if (mode == ParticleCustomDataMode.Disabled)
                continue;
            Vector4[] into = s == 0 ? b.custom0 : b.custom1;
            for (int i = 0; i < n; i++)
            {
                float a = b.age[i];
                uint seed = b.seed[i];
                if (mode == ParticleCustomDataMode.Color)
                {
                    Color c = customDataColors[s].Evaluate(a, ParticleRandom.Of(seed, 110u + (uint)s));
                    into[i] = new Vector4(c.r, c.g, c.b, c.a);
                    continue;
                }
                int count = customDataComponentCounts[s];
                into[i] = new Vector4(
                    count > 0 ? customDataVectors[s * 4].Evaluate(a, ParticleRandom.Of(seed, 112)) : 0f,
                    count > 1 ? customDataVectors[s * 4 + 1].Evaluate(a, ParticleRandom.Of(seed, 113)) : 0f,
                    count > 2 ? customDataVectors[s * 4 + 2].Evaluate(a, ParticleRandom.Of(seed, 114)) : 0f,
                    count > 3 ? customDataVectors[s * 4 + 3].Evaluate(a, ParticleRandom.Of(seed, 115)) : 0f);
            }
        }
    }

    internal static int StreamIndex(ParticleCustomDataStream stream) =>
        (uint)stream < 2u ? (int)stream : throw new ArgumentOutOfRangeException(nameof(stream), (int)stream, "There are two custom data streams, 0 and 1.");

    internal static int ComponentIndex(ParticleCustomDataStream stream, int component) =>
        (uint)component < 4u ? StreamIndex(stream) * 4 + component : throw new ArgumentOutOfRangeException(nameof(component), component, "A custom data vector has components 0 to 3.");
}
