namespace KilnEngine;

/// <summary>Where an event with a target goes.</summary>
public enum StateMachineEventTargetKind
{
    /// <summary>The sending machine itself.</summary>
    Self = 0,

    /// <summary>Every machine on a scene object, and on its children when asked.</summary>
    SceneObject = 1,

    /// <summary>The machine of a given name on a scene object.</summary>
    MachineOnSceneObject = 2,

    /// <summary>The machine of one state-machine component.</summary>
    MachineComponent = 3,

    /// <summary>Every machine of the package.</summary>
    Broadcast = 4,

    /// <summary>The machine that holds the sender as a sub-machine.</summary>
    HostMachine = 5,

    /// <summary>The sender's sub-machines.</summary>
    SubMachines = 6,
}
