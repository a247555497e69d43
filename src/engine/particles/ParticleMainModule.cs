/*
 * Exposes the general settings of a ParticleSystem, such as timing, start values, simulation space
 * and particle limit, through a struct whose only state is a reference to that system. A call to a
 * setting first resolves S, which throws when there is no system, and then reads or assigns the
 * matching member. Curves and the start colour are stored as the result of Sampled(); plain
 * numbers, flags, enums and vectors are stored as given. Settings that belong together are
 * independent here, so a caller who needs several must assign each one.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The main module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleMainModule
{
    /// <summary>
    /// Stays null in a default instance or array element, since those never run the constructor.
    /// System may still be read then, while the settings throw.
    /// </summary>
    readonly ParticleSystem? system;

    /// <summary>
    /// Keeps the reference without testing it, so a null forced in here shows up only when a
    /// setting is first used.
    /// </summary>
    public ParticleMainModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    /// <summary>
    /// The one null check for the settings. In a setter it runs before the right-hand side, so
    /// without a system Sampled() is not even called.
    /// </summary>
    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleMainModule");

    /// <summary>
    /// The setter can be readonly because it changes the system behind the reference and not this
    /// struct. EmitterVelocityMode is not touched by it.
    /// </summary>
    public readonly Vector3 EmitterVelocity { get => S.emitterVelocity; set => S.emitterVelocity = value; }
    public readonly float Duration { get => S.duration; set => S.duration = value; }
    public readonly bool Loop { get => S.loop; set => S.loop = value; }
    public readonly bool Prewarm { get => S.prewarm; set => S.prewarm = value; }
    public readonly ParticleCurve StartDelay { get => S.startDelay; set => S.startDelay = value.Sampled(); }
    /// <summary>
    /// Writes into the curve that StartDelay stored. Setting this to 2 and then assigning
    /// StartDelay loses the 2, because the new curve brings its own multiplier; the other order
    /// keeps it.
    /// </summary>
    public readonly float StartDelayMultiplier { get => S.startDelay.Multiplier; set => S.startDelay.Multiplier = value; }
    public readonly ParticleCurve StartLifetime { get => S.startLifetime; set => S.startLifetime = value.Sampled(); }
    public readonly float StartLifetimeMultiplier { get => S.startLifetime.Multiplier; set => S.startLifetime.Multiplier = value; }
    public readonly ParticleCurve StartSpeed { get => S.startSpeed; set => S.startSpeed = value.Sampled(); }
    public readonly float StartSpeedMultiplier { get => S.startSpeed.Multiplier; set => S.startSpeed.Multiplier = value; }
    /// <summary>
    /// Only the flag changes: switching it copies nothing between StartSize and the three axis
    /// curves.
    /// </summary>
    public readonly bool StartSize3D { get => S.startSize3D; set => S.startSize3D = value; }
    public readonly ParticleCurve StartSize { get => S.startSize; set => S.startSize = value.Sampled(); }
    public readonly float StartSizeMultiplier { get => S.startSize.Multiplier; set => S.startSize.Multiplier = value; }
    /// <summary>
    /// A curve of its own, not another name for StartSize, so a change to one does not show in the
    /// other.
    /// </summary>
    public readonly ParticleCurve StartSizeX { get => S.startSizeX; set => S.startSizeX = value.Sampled(); }
    public readonly float StartSizeXMultiplier { get => S.startSizeX.Multiplier; set => S.startSizeX.Multiplier = value; }
    public readonly ParticleCurve StartSizeY { get => S.startSizeY; set => S.startSizeY = value.Sampled(); }
    public readonly float StartSizeYMultiplier { get => S.startSizeY.Multiplier; set => S.startSizeY.Multiplier = value; }
    public readonly ParticleCurve StartSizeZ { get => S.startSizeZ; set => S.startSizeZ = value.Sampled(); }
    public readonly float StartSizeZMultiplier { get => S.startSizeZ.Multiplier; set => S.startSizeZ.Multiplier = value; }
    /// <summary>
    /// As with size, the flag moves no values between StartRotation and its X, Y and Z curves.
    /// </summary>
    public readonly bool StartRotation3D { get => S.startRotation3D; set => S.startRotation3D = value; }
    public readonly ParticleCurve StartRotation { get => S.startRotation; set => S.startRotation = value.Sampled(); }
    public readonly float StartRotationMultiplier { get => S.startRotation.Multiplier; set => S.startRotation.Multiplier = value; }
    public readonly ParticleCurve StartRotationX { get => S.startRotationX; set => S.startRotationX = value.Sampled(); }
    public readonly float StartRotationXMultiplier { get => S.startRotationX.Multiplier; set => S.startRotationX.Multiplier = value; }
    public readonly ParticleCurve StartRotationY { get => S.startRotationY; set => S.startRotationY = value.Sampled(); }
    public readonly float StartRotationYMultiplier { get => S.startRotationY.Multiplier; set => S.startRotationY.Multiplier = value; }
    public readonly ParticleCurve StartRotationZ { get => S.startRotationZ; set => S.startRotationZ = value.Sampled(); }
    public readonly float StartRotationZMultiplier { get => S.startRotationZ.Multiplier; set => S.startRotationZ.Multiplier = value; }
    public readonly float FlipRotation { get => S.flipRotation; set => S.flipRotation = value; }
    /// <summary>
    /// Sampled on assignment like the curves, but with no multiplier property beside it: to change
    /// the colour, assign a whole gradient.
    /// </summary>
    public readonly ParticleGradient StartColor { get => S.startColor; set => S.startColor = value.Sampled(); }
    public readonly ParticleGravitySource GravitySource { get => S.gravitySource; set => S.gravitySource = value; }
    public readonly ParticleCurve GravityModifier { get => S.gravityModifier; set => S.gravityModifier = value.Sampled(); }
    public readonly float GravityModifierMultiplier { get => S.gravityModifier.Multiplier; set => S.gravityModifier.Multiplier = value; }
    public readonly ParticleSimulationSpace SimulationSpace { get => S.simulationSpace; set => S.simulationSpace = value; }
    /// <summary>
    /// May be null. Assigning a transform does not switch SimulationSpace, which has to be set
    /// separately.
    /// </summary>
    public readonly Transform? CustomSimulationSpace { get => S.customSimulationSpace; set => S.customSimulationSpace = value; }
    public readonly float SimulationSpeed { get => S.simulationSpeed; set => S.simulationSpeed = value; }
    public readonly bool UseUnscaledTime { get => S.useUnscaledTime; set => S.useUnscaledTime = value; }
    public readonly ParticleScalingMode ScalingMode { get => S.scalingMode; set => S.scalingMode = value; }
    public readonly bool PlayAtCreation { get => S.playAtCreation; set => S.playAtCreation = value; }
    public readonly int MaximumParticles { get => S.maximumParticles; set => S.maximumParticles = value; }
    public readonly ParticleEmitterVelocityMode EmitterVelocityMode { get => S.emitterVelocityMode; set => S.emitterVelocityMode = value; }
    public readonly ParticleStopAction StopAction { get => S.stopAction; set => S.stopAction = value; }
    public readonly ParticleRingBufferMode RingBufferMode { get => S.ringBufferMode; set => S.ringBufferMode = value; }
    /// <summary>
    /// Stored whatever RingBufferMode is, and the order of the two components is not checked here.
    /// </summary>
    public readonly Vector2 RingBufferLoopRange { get => S.ringBufferLoopRange; set => S.ringBufferLoopRange = value; }
    public readonly ParticleCullingMode CullingMode { get => S.cullingMode; set => S.cullingMode = value; }
}
