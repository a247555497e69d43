namespace KilnEngine;

/// <summary>Names the machines an event goes to: the sender, machines on a scene object, all machines and so on.</summary>
public class StateMachineEventTarget
{
    public StateMachineEventTarget() { }

    public StateMachineEventTarget(StateMachineEventTargetKind target) => Target = target;

    public StateMachineEventTargetKind Target;

    /// <summary>The scene object of <see cref="StateMachineEventTargetKind.SceneObject"/> and <see cref="StateMachineEventTargetKind.MachineOnSceneObject"/>; null means the sender's own.</summary>
    public SceneObject? SceneObject;

    /// <summary>The machine name of <see cref="StateMachineEventTargetKind.MachineOnSceneObject"/>.</summary>
    public string? MachineName;

    public StateMachineComponent? MachineComponent;

    public bool SendToChildren;

    /// <summary>Leaves the sender out of a broadcast.</summary>
    public bool ExcludeSelf;

    /// <summary>The target of an event sent to the sender itself.</summary>
    public static StateMachineEventTarget Self { get; } = new(StateMachineEventTargetKind.Self);
}
