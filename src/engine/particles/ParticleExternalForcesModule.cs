using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The external forces module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleExternalForcesModule
{
    readonly ParticleSystem? system;

    public ParticleExternalForcesModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleExternalForcesModule");

    public readonly bool Enabled { get => S.externalForcesEnabled; set => S.externalForcesEnabled = value; }
    public readonly float Multiplier { get => S.externalForcesMultiplierCurve.Multiplier; set => S.externalForcesMultiplierCurve.Multiplier = value; }
    public readonly ParticleCurve MultiplierCurve { get => S.externalForcesMultiplierCurve; set => S.externalForcesMultiplierCurve = value.Sampled(); }
    public readonly ParticleSceneObjectFilter InfluenceFilter { get => S.externalForcesInfluenceFilter; set => S.externalForcesInfluenceFilter = value; }
    public readonly LayerMask InfluenceMask { get => S.externalForcesInfluenceMask; set => S.externalForcesInfluenceMask = value; }
    public readonly int InfluenceCount => S.externalForcesInfluences.Count;

    /// <summary>Whether the force field acts on these particles: by the filter, through the list, the layer mask or both.</summary>
    public readonly bool IsAffectedBy(ParticleForceField? field) => S.IsAffectedBy(field);

    public readonly void AddInfluence(ParticleForceField? field) => S.externalForcesInfluences.Add(field ?? throw new System.ArgumentNullException(nameof(field), "No force field was given."));

    public readonly void RemoveInfluenceAt(int index) => S.externalForcesInfluences.RemoveAt(ParticleLists.At(S.externalForcesInfluences, index, "force fields of influence"));

    public readonly void RemoveInfluence(ParticleForceField? field) => S.externalForcesInfluences.Remove(field);

    public readonly void RemoveAllInfluences() => S.externalForcesInfluences.Clear();

    public readonly void SetInfluence(int index, ParticleForceField? field) => S.externalForcesInfluences[ParticleLists.At(S.externalForcesInfluences, index, "force fields of influence")] = field;

    public readonly ParticleForceField? GetInfluence(int index) => S.externalForcesInfluences[ParticleLists.At(S.externalForcesInfluences, index, "force fields of influence")];
}
