using System.Collections.Generic;

namespace KilnEngine;

/// <summary>A layer of a controller: its states with the one it starts in, the transitions from any state, and how it mixes over the layers below.</summary>
public sealed class ControllerLayer
{
    public string Name { get; set; } = "";
    public float DefaultWeight { get; set; } = 1f;
    public AnimationBlendMode Blending { get; set; }
    public string DefaultState { get; set; } = "";
    public List<ControllerState> States { get; } = [];
    public List<ControllerTransition> AnyStateTransitions { get; } = [];

    internal int DefaultIndex;
}
