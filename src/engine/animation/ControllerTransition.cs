using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// A way from one state (or from any state) to another: taken when all its conditions hold and, with an exit
/// time, once the state passes that normalised time. Its duration is in seconds when fixed, else in runs of the
/// state it leaves; the offset is where the next state starts, in runs of that state.
/// </summary>
public sealed class ControllerTransition
{
    public string Name { get; set; } = "";
    public string Destination { get; set; } = "";
    public bool HasExitTime { get; set; }
    public float ExitTime { get; set; } = 0.75f;
    public float Duration { get; set; } = 0.25f;
    public bool HasFixedDuration { get; set; } = true;
    public float Offset { get; set; }
    public List<TransitionCondition> Conditions { get; } = [];

    internal int DestinationIndex = -1;
}
