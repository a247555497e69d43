namespace KilnEngine;

/// <summary>An action that does its work on entering the state and finishes, or with <see cref="EveryFrame"/> each frame too.</summary>
public abstract class RepeatingAction : StateMachineAction
{
    public string? Variable;
    public bool EveryFrame;

    public override void OnEnter()
    {
        Run();
        if (!EveryFrame)
            Finish();
    }

    public override void OnFrame() => Run();

    protected abstract void Run();
}
