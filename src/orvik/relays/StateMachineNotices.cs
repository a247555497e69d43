using System.Text;
using KilnEngine;
using NativeScript;

namespace Orvik;

/// <summary>
/// Carries what the state machines tell the program to the native side, the way component events travel:
/// the event name in lower case, and a text of the sender's kind,value item (the machine's scene object)
/// followed by "|" and the kind,value item of each argument. A machine's notice arrives as its notice name
/// with its text; a remote event as "onremotefsmevent" with the event name and its data text. A machine
/// that halts on an error is logged.
/// </summary>
static class StateMachineNotices
{
    public const string RemoteEventName = "onremotefsmevent";

    /// <summary>Starts relaying; a second call changes nothing.</summary>
    public static void Install()
    {
        StateMachine.NoticeSent -= OnNotice;
        StateMachine.NoticeSent += OnNotice;
        StateMachineComponent.RemoteEventSent -= OnRemoteEvent;
        StateMachineComponent.RemoteEventSent += OnRemoteEvent;
        StateMachine.ErrorReported -= OnError;
        StateMachine.ErrorReported += OnError;
        StateMachineRuntime.StepFailed -= OnStepFailed;
        StateMachineRuntime.StepFailed += OnStepFailed;
    }

    public static void Uninstall()
    {
        StateMachine.NoticeSent -= OnNotice;
        StateMachineComponent.RemoteEventSent -= OnRemoteEvent;
        StateMachine.ErrorReported -= OnError;
        StateMachineRuntime.StepFailed -= OnStepFailed;
    }

    static void OnNotice(StateMachine machine, string notice, string? text) => Send(notice, machine.OwnerSceneObject, text);

    static void OnRemoteEvent(StateMachineComponent component, string eventName, string? data) =>
        Send(RemoteEventName, component.SceneObject, eventName, data);

    static void OnError(StateMachine machine, string error) => Log.Error(error);

    static void OnStepFailed(StateMachine machine, System.Exception failure) =>
        Log.Error($"The state machine '{StateMachine.FullLabel(machine)}' failed in its step: {failure.Message}");

    static void Send(string eventName, SceneObject? sender, params string?[] arguments)
    {
        if (!NativeTypedDelegates.canSendEventsToOrvik)
            return;
        var text = new StringBuilder(UReflection.GetStringFromObject(sender));
        foreach (var argument in arguments)
            text.Append('|').Append(UReflection.GetStringFromObject(argument));
        NativeTypedDelegates.MessageReceiveFromComponent(eventName.ToLowerInvariant(), text.ToString());
    }
}
