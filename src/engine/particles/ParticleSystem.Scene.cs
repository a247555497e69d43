using System;
using System.Collections.Generic;

namespace KilnEngine;

// What the particles meet in the scene: force fields, colliders and triggers, and the lights that follow them.
// The step modules do the work; the system answers for them.
public partial class ParticleSystem
{
    /// <summary>Whether the force field acts on these particles: it is in the list, or on a layer of the mask, as the filter says.</summary>
    public bool IsAffectedBy(ParticleForceField? field)
    {
        if (field is not { IsAlive: true })
            return false;
        bool listed = externalForcesInfluences.Contains(field);
        bool masked = field.SceneObject is { } owner && (externalForcesInfluenceMask.value & (1 << owner.Layer)) != 0;
        return externalForcesInfluenceFilter switch
        {
            ParticleSceneObjectFilter.List => listed,
            ParticleSceneObjectFilter.LayerMaskAndList => listed || masked,
            _ => masked,
        };
    }

    /// <summary>The lights that follow particles now; those beyond the ones in use are switched off.</summary>
    public IReadOnlyList<Light> ParticleLights => lightStep.Lights;

    /// <summary>Collisions since the system last started: planes and world alike.</summary>
    public int CollisionCount { get; internal set; }

    internal readonly List<Component> triggerReport = [];

    /// <summary>
    /// The trigger colliders that particles calling back were inside in the last step, each once: the first one
    /// each particle is inside, or every one, as the collider query mode says; none while it is disabled.
    /// </summary>
    public IReadOnlyList<Component> TriggerReport => triggerReport;

    /// <summary>Raised in a step in which trigger colliders called back, with the number of particles that did.</summary>
    public event Action<ParticleSystem, int>? TriggerCallback;

    /// <summary>Tells the trigger callback and the scene object's script components that particles called back.</summary>
    internal void CalledBack(int callbacks)
    {
        TriggerCallback?.Invoke(this, callbacks);
        SceneObject?.SendMessage("OnParticleTrigger", null, MessageOptions.DontRequireReceiver);
    }
}
