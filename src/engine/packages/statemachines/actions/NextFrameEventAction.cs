namespace KilnEngine;

/// <summary>Sends an event on the first frame step after the state was entered, then finishes.</summary>
public class NextFrameEventAction : StateMachineAction
{
    public string? EventName;

    public override void OnFrame()
    {
        Finish();
        Send(EventName);
    }
}
