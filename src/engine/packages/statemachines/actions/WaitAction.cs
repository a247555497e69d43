namespace KilnEngine;

/// <summary>Waits a number of seconds of the state's time, then sends its finish event (if any) and finishes.</summary>
public class WaitAction : StateMachineAction
{
    public float Time;
    public string? FinishEvent;

    float waited;

    public override void OnEnter()
    {
        waited = 0f;
        if (Time <= 0f)
            Done();
    }

    public override void OnFrame()
    {
        waited += DeltaTime;
        if (waited >= Time)
            Done();
    }

    void Done()
    {
        Finish();
        Send(FinishEvent);
    }
}
