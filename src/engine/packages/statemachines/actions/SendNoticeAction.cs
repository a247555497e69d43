namespace KilnEngine;

/// <summary>Hands a notice with a text to whoever listens to <see cref="StateMachine.NoticeSent"/> on entering the state; then finishes.</summary>
public class SendNoticeAction : StateMachineAction
{
    public string? Notice;
    public string? Text;

    public override void OnEnter()
    {
        Finish();
        if (Machine is { } machine && !string.IsNullOrEmpty(Notice))
            StateMachine.SendNotice(machine, Notice, Text);
    }
}
