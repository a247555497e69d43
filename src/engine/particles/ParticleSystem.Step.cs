using System;

namespace KilnEngine;

public partial class ParticleSystem
{
    internal Vector3 measuredEmitterVelocity;
    Vector3 lastStepEmitterPosition;
    bool hasLastStepEmitterPosition;

    readonly ParticleStepFrame stepFrame = new();
    // Whether the last step left animated velocity on the particles.
    bool animatedLeft;
    readonly ParticleRotationStep rotationStep;
    readonly ParticleTrailStep trailStep;
    readonly ParticleLightStep lightStep;

    // The modules of the step, in the order they run: forces on the velocity, then motion, then what meets the
    // world, then what the particles look like, then what follows them.
    readonly ParticleStepModule[] stepModules;

    ParticleStepModule[] MakeStepModules() =>
    [
        new ParticleGravityStep(this),
        new ParticleForceStep(this),
        new ParticleForceFieldStep(this),
        new ParticleLimitVelocityStep(this),
        new ParticleInheritVelocityStep(this),
        new ParticleVelocityStep(this),
        new ParticleNoiseStep(this),
        new ParticleMotionStep(this),
        new ParticleCollisionStep(this),
        new ParticleTriggerStep(this),
        rotationStep,
        new ParticleSizeStep(this),
        new ParticleColorStep(this),
        new ParticleCustomDataStep(this),
        trailStep,
        lightStep,
    ];

    /// <summary>
    /// Moves every particle on by <paramref name="dt"/> seconds: particles whose life is over leave first, then each
    /// module that is on runs its loop over the arrays, in the order of <see cref="stepModules"/>.
    /// </summary>
    void StepParticles(float dt, in Matrix4 emitter)
    {
        MeasureEmitter(dt, emitter);
        ParticleBuffer b = particles;
        Matrix4 toWorld = SimulationToWorld(emitter);
        stepToWorld = toWorld;
        Age(b, dt);
        ParticleStepFrame step = stepFrame;
        step.Particles = b;
        step.Dt = dt;
        step.Emitter = emitter;
        step.ToWorld = toWorld;
        // Lights follow live particles only while the module is on.
        if (b.Count == 0 || !lightStep.IsOn)
            lightStep.SwitchOff();
        if (b.Count == 0)
        {
            // Trails left by dead particles fade on with none alive.
            if (looseTrails.Count > 0)
                trailStep.Run(step);
            return;
        }
        step.FromWorld = simulationSpace == ParticleSimulationSpace.World ? Matrix4.Identity : toWorld.Inverse;
        step.Animated = velocityEnabled || noiseEnabled;
        step.AnimatedCleared = false;
        // Once neither module adds animated velocity, what the last of them added goes: it would still count in
        // speeds, collisions, stretched particles and the particles read out.
        if (!step.Animated && animatedLeft)
            step.ClearAnimated();
        animatedLeft = step.Animated;
        ParticleStepModule[] modules = stepModules;
        for (int m = 0; m < modules.Length; m++)
        {
            ParticleStepModule module = modules[m];
            if (module.IsOn)
                module.Run(step);
        }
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

    internal static int StreamIndex(ParticleCustomDataStream stream) =>
        (uint)stream < 2u ? (int)stream : throw new ArgumentOutOfRangeException(nameof(stream), (int)stream, "There are two custom data streams, 0 and 1.");

    internal static int ComponentIndex(ParticleCustomDataStream stream, int component) =>
        (uint)component < 4u ? StreamIndex(stream) * 4 + component : throw new ArgumentOutOfRangeException(nameof(component), component, "A custom data vector has components 0 to 3.");
}
