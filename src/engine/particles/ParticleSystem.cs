using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Emits, moves and draws particles. Its settings are grouped in modules, each read and written through a module
/// view (<see cref="Main"/>, <see cref="Emission"/> …) that refers to this system. While enabled on an active scene
/// object it runs in the particles position of every frame; a free-standing system runs only when simulated by hand.
/// The particles live in a <see cref="ParticleBuffer"/>; a module that is off costs nothing in a step.
/// </summary>
public partial class ParticleSystem : Component
{
    internal static Kept State => AreaState<ParticlesState>.Current.ParticleSystem;

    /// <summary>What ParticleSystem keeps in one engine run, part of <see cref="ParticlesState"/>.</summary>
    internal sealed partial class Kept
    {
        // The systems that run in the frame: enabled on an active scene object.
        public readonly List<ParticleSystem> running = [];
    }

    internal readonly ParticleBuffer particles = new();
    [Stored] uint randomSeed;
    [Stored] bool useAutoRandomSeed = true;
    internal ParticleRandom random = new(1u);

    public ParticleSystem()
    {
        rotationStep = new ParticleRotationStep(this);
        trailStep = new ParticleTrailStep(this);
        lightStep = new ParticleLightStep(this);
        stepModules = MakeStepModules();
    }

    internal static InvalidOperationException NoSystem(string module) =>
        new($"This {module} is the empty record: it belongs to no particle system.");

    public ParticleMainModule Main => new(this);
    public ParticleEmissionModule Emission => new(this);
    public ParticleShapeModule Shape => new(this);
    public ParticleVelocityOverLifetimeModule VelocityOverLifetime => new(this);
    public ParticleLimitVelocityOverLifetimeModule LimitVelocityOverLifetime => new(this);
    public ParticleInheritVelocityModule InheritVelocity => new(this);
    public ParticleLifetimeByEmitterSpeedModule LifetimeByEmitterSpeed => new(this);
    public ParticleForceOverLifetimeModule ForceOverLifetime => new(this);
    public ParticleColorOverLifetimeModule ColorOverLifetime => new(this);
    public ParticleColorBySpeedModule ColorBySpeed => new(this);
    public ParticleSizeOverLifetimeModule SizeOverLifetime => new(this);
    public ParticleSizeBySpeedModule SizeBySpeed => new(this);
    public ParticleRotationOverLifetimeModule RotationOverLifetime => new(this);
    public ParticleRotationBySpeedModule RotationBySpeed => new(this);
    public ParticleExternalForcesModule ExternalForces => new(this);
    public ParticleNoiseModule Noise => new(this);
    public ParticleCollisionModule Collision => new(this);
    public ParticleTriggerModule Trigger => new(this);
    public ParticleSubEmittersModule SubEmitters => new(this);
    public ParticleTextureSheetAnimationModule TextureSheetAnimation => new(this);
    public ParticleLightsModule Lights => new(this);
    public ParticleTrailModule Trails => new(this);
    public ParticleCustomDataModule CustomData => new(this);

    public int ParticleCount => particles.Count;

    /// <summary>The seed the next restart starts from; with an automatic seed, each restart picks a new one.</summary>
    public uint RandomSeed
    {
        get => randomSeed;
        set => randomSeed = value;
    }

    public bool UseAutoRandomSeed
    {
        get => useAutoRandomSeed;
        set => useAutoRandomSeed = value;
    }

    /// <summary>Every module can be stepped here on the processor.</summary>
    public bool HasProceduralSimulation => true;

    public bool Has3DParticleRotations => startRotation3D || rotationOverLifetimeSeparateAxes && rotationOverLifetimeEnabled || rotationBySpeedSeparateAxes && rotationBySpeedEnabled;

    public bool HasNonUniformParticleSizes => startSize3D || sizeOverLifetimeSeparateAxes && sizeOverLifetimeEnabled || sizeBySpeedSeparateAxes && sizeBySpeedEnabled;

    /// <summary>
    /// Raised once when the system has stopped and its particles are gone, with the stop action callback; the scene
    /// object's script components also hear "OnParticleSystemStopped".
    /// </summary>
    public event Action<ParticleSystem>? Stopped;

    internal override void CreateStep()
    {
        base.CreateStep();
        if (playAtCreation)
            Play(withChildren: false);
    }

    internal override void EnableStep()
    {
        base.EnableStep();
        if (!State.running.Contains(this))
            State.running.Add(this);
    }

    internal override void DisableStep()
    {
        State.running.Remove(this);
        base.DisableStep();
    }

    /// <summary>Adding a system by hand gives its scene object a particle renderer too, with the default material.</summary>
    internal override void OnAdded()
    {
        if (SceneObject is { } owner && owner.GetComponent<ParticleSystemRenderer>() is null)
            owner.AddComponent<ParticleSystemRenderer>();
    }

    protected internal override void OnStoredFieldsSet()
    {
        base.OnStoredFieldsSet();
        ResampleCurves();
    }

    /// <summary>The particles position of the frame: every running system steps by the frame's time.</summary>
    internal static void RunFrame()
    {
        for (int i = State.running.Count - 1; i >= 0; i--)
        {
            if (i >= State.running.Count)
                continue;
            ParticleSystem system = State.running[i];
            float dt = system.useUnscaledTime ? KilnEngine.Time.UnscaledDeltaTime : KilnEngine.Time.DeltaTime;
            try
            {
                system.RunFrameStep(dt);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    // A copy, or a system filled from a template's text, holds its curves without their samples (or with samples
    // of values since changed): each is sampled again, once, here.
    void ResampleCurves()
    {
        foreach (StoredField field in StoredFields.Of(typeof(ParticleSystem)).Fields)
        {
            object? value = field.GetValue(this);
            switch (value)
            {
                case ParticleCurve curve:
                    field.SetValue(this, curve.Sampled());
                    break;
                case ParticleGradient gradient:
                    field.SetValue(this, gradient.Sampled());
                    break;
                case ParticleCurve[] curves:
                    for (int i = 0; i < curves.Length; i++)
                        curves[i] = curves[i].Sampled();
                    break;
                case ParticleGradient[] gradients:
                    for (int i = 0; i < gradients.Length; i++)
                        gradients[i] = gradients[i].Sampled();
                    break;
            }
        }
        for (int i = 0; i < emissionBursts.Count; i++)
        {
            ParticleBurst burst = emissionBursts[i];
            burst.count = burst.count.Sampled();
            emissionBursts[i] = burst;
        }
        // The sub-emitters copied along are this system's now: each emits only for it.
        for (int i = 0; i < subEmitters.Count; i++)
        {
            if (subEmitters[i].System is { } emitter && emitter != this)
                emitter.parentUses++;
        }
    }
}
