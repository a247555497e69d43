/*
 * Gives callers a handle on the limit and drag settings of a ParticleSystem while holding no
 * setting of its own. Each setting goes through S to reach the system and reads or writes one
 * member there. Curves pass through Sampled() on the way in, while a multiplier is written
 * straight into the curve already stored. Assign a curve before its multiplier, as a new curve
 * replaces the old one together with its multiplier.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The limit velocity over lifetime module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleLimitVelocityOverLifetimeModule
{
    readonly ParticleSystem? system;

    public ParticleLimitVelocityOverLifetimeModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    /// <summary>
    /// Settings come through here and not through System, so a default instance fails with the
    /// exception from NoSystem instead of a null reference.
    /// </summary>
    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleLimitVelocityOverLifetimeModule");

    public readonly bool Enabled { get => S.limitEnabled; set => S.limitEnabled = value; }
    public readonly ParticleCurve LimitX { get => S.limitLimitX; set => S.limitLimitX = value.Sampled(); }
    public readonly float LimitXMultiplier { get => S.limitLimitX.Multiplier; set => S.limitLimitX.Multiplier = value; }
    public readonly ParticleCurve LimitY { get => S.limitLimitY; set => S.limitLimitY = value.Sampled(); }
    public readonly float LimitYMultiplier { get => S.limitLimitY.Multiplier; set => S.limitLimitY.Multiplier = value; }
    public readonly ParticleCurve LimitZ { get => S.limitLimitZ; set => S.limitLimitZ = value.Sampled(); }
    public readonly float LimitZMultiplier { get => S.limitLimitZ.Multiplier; set => S.limitLimitZ.Multiplier = value; }
    /// <summary>
    /// Held apart from LimitX, LimitY and LimitZ: assigning it leaves those three and SeparateAxes
    /// as they were.
    /// </summary>
    public readonly ParticleCurve Limit { get => S.limitLimit; set => S.limitLimit = value.Sampled(); }
    public readonly float LimitMultiplier { get => S.limitLimit.Multiplier; set => S.limitLimit.Multiplier = value; }
    public readonly float Dampen { get => S.limitDampen; set => S.limitDampen = value; }
    public readonly bool SeparateAxes { get => S.limitSeparateAxes; set => S.limitSeparateAxes = value; }
    public readonly ParticleSimulationSpace Space { get => S.limitSpace; set => S.limitSpace = value; }
    public readonly ParticleCurve Drag { get => S.limitDrag; set => S.limitDrag = value.Sampled(); }
    /// <summary>
    /// Changes the stored drag curve in place, without a new call to Sampled().
    /// </summary>
    public readonly float DragMultiplier { get => S.limitDrag.Multiplier; set => S.limitDrag.Multiplier = value; }
    public readonly bool MultiplyDragByParticleSize { get => S.limitMultiplyDragByParticleSize; set => S.limitMultiplyDragByParticleSize = value; }
    public readonly bool MultiplyDragByParticleVelocity { get => S.limitMultiplyDragByParticleVelocity; set => S.limitMultiplyDragByParticleVelocity = value; }
}
