namespace KilnEngine;

/// <summary>
/// A move to another state on an event. The target is named by <see cref="ToState"/>; the machine finds the
/// state itself when it initialises, or takes <see cref="ToStateObject"/> when one is set. Setting the state
/// also names it, so whichever of the two was written last is where the transition leads.
/// </summary>
public class StateMachineTransition
{
    public StateMachineTransition() { }

    /// <summary>A copy that shares the event and the target state.</summary>
    public StateMachineTransition(StateMachineTransition? source)
    {
        if (source is null)
            return;
        Event = source.Event;
        toState = source.toState;
        toStateObject = source.toStateObject;
        LinkStyle = source.LinkStyle;
        LinkConstraint = source.LinkConstraint;
        LinkTarget = source.LinkTarget;
        colorIndex = source.colorIndex;
    }

    /// <summary>The event that fires the transition, matched by name.</summary>
    public StateMachineEvent? Event { get; set; }

    string? toState;
    StateMachineState? toStateObject;

    /// <summary>The name of the state the transition leads to. Naming another state than the one it was given lets that one go.</summary>
    public string? ToState
    {
        get => toState;
        set
        {
            toState = value;
            if (toStateObject is not null && toStateObject.Name != value)
                toStateObject = null;
        }
    }

    /// <summary>The state the transition leads to, once found; setting a state takes its name as well.</summary>
    public StateMachineState? ToStateObject
    {
        get => toStateObject;
        set
        {
            toStateObject = value;
            if (value is not null)
                toState = value.Name;
        }
    }

    public TransitionLinkStyle LinkStyle { get; set; }
    public TransitionLinkConstraint LinkConstraint { get; set; }
    public TransitionLinkTarget LinkTarget { get; set; }

    byte colorIndex;

    /// <summary>The colour of the drawn link, 0 to 255; a value outside is clamped.</summary>
    public int ColorIndex
    {
        get => colorIndex;
        set => colorIndex = (byte)System.Math.Clamp(value, 0, 255);
    }

    /// <summary>The name of the event, or the empty text when there is none.</summary>
    public string EventName => Event?.Name ?? "";

    public override string ToString() => EventName + " -> " + ToState;
}
