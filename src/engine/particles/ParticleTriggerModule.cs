/*
 * Passes trigger settings and collider list edits on to one ParticleSystem, which owns the values
 * and the list. S guards that access by throwing when the record has no system. Colliders are
 * added and removed by value or handled by index, and an index goes through ParticleLists.At
 * first.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The trigger module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleTriggerModule
{
    readonly ParticleSystem? system;

    public ParticleTriggerModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleTriggerModule");

    public readonly bool Enabled { get => S.triggerEnabled; set => S.triggerEnabled = value; }
    public readonly ParticleOverlapAction InsideAction { get => S.triggerInsideAction; set => S.triggerInsideAction = value; }
    public readonly ParticleOverlapAction OutsideAction { get => S.triggerOutsideAction; set => S.triggerOutsideAction = value; }
    public readonly ParticleOverlapAction EnterAction { get => S.triggerEnterAction; set => S.triggerEnterAction = value; }
    public readonly ParticleOverlapAction ExitAction { get => S.triggerExitAction; set => S.triggerExitAction = value; }
    public readonly ParticleColliderQueryMode ColliderQueryMode { get => S.triggerColliderQueryMode; set => S.triggerColliderQueryMode = value; }
    public readonly float RadiusScale { get => S.triggerRadiusScale; set => S.triggerRadiusScale = value; }
    public readonly int ColliderCount => S.triggerColliders.Count;

    public readonly void AddCollider(Component? value) => S.triggerColliders.Add(value ?? throw new System.ArgumentNullException(nameof(value), "No collider was given."));

    /// <summary>
    /// Later colliders move down one place: removing index 1 from A, B, C leaves C at index 1, so a
    /// loop that removes as it goes should run from the end.
    /// </summary>
    public readonly void RemoveColliderAt(int index) => S.triggerColliders.RemoveAt(ParticleLists.At(S.triggerColliders, index, "trigger colliders"));

    /// <summary>
    /// Takes out the first match only, and a value not in the list changes nothing. Null is not
    /// refused: it removes the first slot that SetCollider emptied, if there is one.
    /// </summary>
    public readonly void RemoveCollider(Component? value) => S.triggerColliders.Remove(value);

    public readonly void SetCollider(int index, Component? value) => S.triggerColliders[ParticleLists.At(S.triggerColliders, index, "trigger colliders")] = value;

    public readonly Component? GetCollider(int index) => S.triggerColliders[ParticleLists.At(S.triggerColliders, index, "trigger colliders")];
}
