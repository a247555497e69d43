namespace KilnEngine;

/// <summary>
/// An event that a machine sends after a delay, in game seconds of the package's clock. It is stepped with
/// the machine's pending delayed events and sent once, when its timer reaches the delay.
/// </summary>
public class StateMachineDelayedEvent
{
    readonly StateMachineEventData data;

    internal StateMachineDelayedEvent(StateMachine machine, StateMachineEventTarget? target, StateMachineEvent e, float delay, StateMachineEventData? data)
    {
        Machine = machine;
        Target = target;
        Event = e;
        Delay = delay;
        this.data = new StateMachineEventData(data);
    }

    public StateMachine Machine { get; }
    public StateMachineEventTarget? Target { get; }
    public StateMachineEvent Event { get; }

    /// <summary>Seconds from scheduling to sending.</summary>
    public float Delay { get; }

    /// <summary>Seconds stepped so far.</summary>
    public float Timer { get; private set; }

    /// <summary>True once the event has been sent or cancelled.</summary>
    public bool Finished { get; private set; }

    /// <summary>Advances the timer; sends the event once it is due. Returns whether it is finished.</summary>
    internal bool Step(float deltaTime)
    {
        if (Finished)
            return true;
        Timer += deltaTime;
        if (Timer < Delay)
            return false;
        Finished = true;
        Machine.SendEvent(Target, Event, data);
        return true;
    }

    internal void Cancel() => Finished = true;
}
