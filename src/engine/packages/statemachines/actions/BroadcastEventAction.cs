namespace KilnEngine;

/// <summary>Sends an event to every machine of the package on entering the state, optionally not to its own; then finishes.</summary>
public class BroadcastEventAction : StateMachineAction
{
    public string? EventName;
    public bool ExcludeSelf;

    public override void OnEnter()
    {
        Finish();
        if (!string.IsNullOrEmpty(EventName))
            Machine?.BroadcastEvent(EventName, ExcludeSelf);
    }
}
