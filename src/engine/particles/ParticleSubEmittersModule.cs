/*
 * Edits the list of sub-emitters kept on a ParticleSystem, through a struct that holds just a
 * reference to it. Adding, removing and swapping systems are passed to the system's own methods,
 * while the other setters replace a list entry directly. Indices are places in that list.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The sub-emitters module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleSubEmittersModule
{
    readonly ParticleSystem? system;

    public ParticleSubEmittersModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    /// <summary>
    /// Throws for a struct without a system, before any list is touched.
    /// </summary>
    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleSubEmittersModule");

    public readonly bool Enabled { get => S.subEmittersEnabled; set => S.subEmittersEnabled = value; }
    public readonly int SubEmitterCount => S.subEmitters.Count;

    /// <summary>
    /// S is evaluated before the arguments, so a struct without a system reports that first, and a
    /// null emitter second. The probability defaults to 1.
    /// </summary>
    public readonly void AddSubEmitter(ParticleSystem? emitter, ParticleSubEmitterKind kind, ParticleSubEmitterProperties inherited, float emitProbability = 1f) =>
        S.AddSubEmitter(emitter ?? throw new System.ArgumentNullException(nameof(emitter), "No sub-emitter was given."), kind, inherited, emitProbability);

    public readonly void RemoveSubEmitterAt(int index) => S.RemoveSubEmitterAt(index);

    public readonly void RemoveSubEmitter(ParticleSystem? emitter) => S.RemoveSubEmitter(emitter);

    /// <summary>
    /// Passes a null emitter on to the system, where AddSubEmitter would throw.
    /// </summary>
    public readonly void SetSubEmitterSystem(int index, ParticleSystem? emitter) => S.SetSubEmitterSystem(index, emitter);

    /// <summary>
    /// The with expression makes a changed copy of the entry, so it has to be written back at the
    /// same index to take effect; the entry's other values are kept.
    /// </summary>
    public readonly void SetSubEmitterType(int index, ParticleSubEmitterKind kind) => S.subEmitters[index] = S.SubEmitterAt(index) with { Kind = kind };

    public readonly void SetSubEmitterProperties(int index, ParticleSubEmitterProperties inherited) => S.subEmitters[index] = S.SubEmitterAt(index) with { Inherited = inherited };

    public readonly void SetSubEmitterEmitProbability(int index, float probability) => S.subEmitters[index] = S.SubEmitterAt(index) with { EmitProbability = probability };

    public readonly ParticleSystem? GetSubEmitterSystem(int index) => S.SubEmitterAt(index).System;

    public readonly ParticleSubEmitterKind GetSubEmitterType(int index) => S.SubEmitterAt(index).Kind;

    public readonly ParticleSubEmitterProperties GetSubEmitterProperties(int index) => S.SubEmitterAt(index).Inherited;

    public readonly float GetSubEmitterEmitProbability(int index) => S.SubEmitterAt(index).EmitProbability;
}
