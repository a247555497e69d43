namespace KilnEngine;

/// <summary>Sends an event to its machine on entering the state, at once or after a delay in seconds; then finishes.</summary>
public class SendEventAction : StateMachineAction
{
    public string? EventName;
    public float Delay;

    public override void OnEnter()
    {
        Finish();
        if (string.IsNullOrEmpty(EventName) || Machine is not { } machine)
            return;
        if (Delay > 0f)
            machine.DelayedEvent(StateMachineEventTable.Get(EventName), Delay);
        else
            machine.SendEvent(EventName);
    }
}
