/*
 * Turns a controller put together from names into one whose transitions and layer starts are list
 * positions. Seal goes layer by layer: it maps the state names to their indices, checks the
 * parameters the states use, then has Resolve look up each transition, and throws at the first
 * name that doesn't fit. Run it once the lists are filled, and again after states are added,
 * removed or reordered, because the stored indices are positions in States.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The layers, states, transitions and parameters that an animator plays. Asset archives carry them; once made,
/// <see cref="Seal"/> checks the names and resolves the transitions, and an animator takes it as it stands.
/// </summary>
public class AnimatorController : EngineObject
{
    /// <summary>
    /// A parameter's position here is its slot in AnimatorParameterValues, so the order matters to
    /// values already bound.
    /// </summary>
    public List<AnimatorParameter> Parameters { get; } = [];

    public List<ControllerLayer> Layers { get; } = [];

    /// <summary>Checks that every transition, default state and condition names something that exists, and resolves them.</summary>
    public void Seal()
    {
        // Cleared first, so a check that throws leaves the controller unsealed even if an earlier
        // call succeeded. Hashes and indices written before the throw stay.
        Sealed = false;
        if (Layers.Count == 0)
            throw new InvalidOperationException($"The controller {Name} has no layer.");
        var parameters = new HashSet<string>();
        foreach (AnimatorParameter p in Parameters)
            if (!parameters.Add(p.Name))
                throw new InvalidOperationException($"The controller {Name} has two parameters named {p.Name}.");
        foreach (ControllerLayer layer in Layers)
        {
            if (layer.States.Count == 0)
                throw new InvalidOperationException($"The layer {layer.Name} of {Name} has no state.");
            // Made anew for each layer: two layers may use the same state name, and a transition
            // can only reach a state of its own layer.
            var index = new Dictionary<string, int>();
            for (int i = 0; i < layer.States.Count; i++)
            {
                ControllerState s = layer.States[i];
                if (!index.TryAdd(s.Name, i))
                    throw new InvalidOperationException($"The layer {layer.Name} of {Name} has two states named {s.Name}.");
                // State "Run" in layer "Base" gets the hash of "Base.Run".
                s.FullPathHash = NameHash.Of(layer.Name + "." + s.Name);
                if (s.IsBlend && !parameters.Contains(s.BlendParameter))
                    throw new InvalidOperationException($"The state {s.Name} blends by {s.BlendParameter}, which is no parameter of {Name}.");
                if (s.IsBlend2D && !parameters.Contains(s.BlendParameterY))
                    throw new InvalidOperationException($"The state {s.Name} blends by {s.BlendParameterY}, which is no parameter of {Name}.");
                if (s.SpeedParameter.Length > 0 && !parameters.Contains(s.SpeedParameter))
                    throw new InvalidOperationException($"The state {s.Name} takes its speed from {s.SpeedParameter}, which is no parameter of {Name}.");
            }
            // With no default named, the layer starts in state 0, which exists because an empty
            // layer was refused above.
            layer.DefaultIndex = layer.DefaultState.Length == 0 ? 0
                : index.TryGetValue(layer.DefaultState, out int d) ? d : throw new InvalidOperationException($"The layer {layer.Name} of {Name} starts in {layer.DefaultState}, which is none of its states.");
            // Needs a pass of its own: a transition may lead to a state later in the list, so the
            // index must be complete.
            foreach (ControllerState s in layer.States)
                foreach (ControllerTransition t in s.Transitions)
                    Resolve(t, index, parameters, layer);
            foreach (ControllerTransition t in layer.AnyStateTransitions)
                Resolve(t, index, parameters, layer);
        }
        Sealed = true;
    }

    internal bool Sealed { get; private set; }

    /// <summary>A copy shares the original's parameters and layers, which are fixed once sealed.</summary>
    protected internal override void CopyDataFrom(EngineObject original)
    {
        var from = (AnimatorController)original;
        // Appends, so this object's lists should be empty beforehand. The elements are shared, so
        // sealing either controller rewrites the hashes and indices both use.
        Parameters.AddRange(from.Parameters);
        Layers.AddRange(from.Layers);
        Sealed = from.Sealed;
    }

    void Resolve(ControllerTransition t, Dictionary<string, int> states, HashSet<string> parameters, ControllerLayer layer)
    {
        t.DestinationIndex = states.TryGetValue(t.Destination, out int i) ? i
            : throw new InvalidOperationException($"A transition of the layer {layer.Name} of {Name} leads to {t.Destination}, which is none of its states.");
        foreach (TransitionCondition c in t.Conditions)
            if (!parameters.Contains(c.Parameter))
                throw new InvalidOperationException($"A transition to {t.Destination} tests {c.Parameter}, which is no parameter of {Name}.");
        if (!t.HasExitTime && t.Conditions.Count == 0)
            throw new InvalidOperationException($"A transition to {t.Destination} in {layer.Name} has neither an exit time nor a condition, so it would always be taken.");
        // NaN compares false with everything, so the test against 0 alone would let it through. A
        // zero duration passes, as do negative exit times and offsets.
        if (!float.IsFinite(t.Duration) || t.Duration < 0f || !float.IsFinite(t.ExitTime) || !float.IsFinite(t.Offset))
            throw new InvalidOperationException($"A transition to {t.Destination} in {layer.Name} has a duration, exit time or offset that is no finite number.");
    }

    /// <summary>Every clip that some state plays, once each, in the order the states name them.</summary>
    public AnimationClip[] AnimationClips
    {
        get
        {
            // Built on each read, so keep the result rather than reading it in a loop. A state
            // with clip A and a blend of A and B, then one with C, gives A, B, C.
            var clips = new List<AnimationClip>();
            foreach (ControllerLayer layer in Layers)
                foreach (ControllerState s in layer.States)
                {
                    if (s.Clip is { } c && !clips.Contains(c))
                        clips.Add(c);
                    foreach (var (clip, _, _) in s.Blend)
                        if (!clips.Contains(clip))
                            clips.Add(clip);
                }
            return clips.ToArray();
        }
    }
}
