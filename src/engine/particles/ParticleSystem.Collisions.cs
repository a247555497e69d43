using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class ParticleSystem
{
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
