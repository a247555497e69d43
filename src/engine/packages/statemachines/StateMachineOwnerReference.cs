namespace KilnEngine;

/// <summary>Names a scene object for an action: the machine's own owner, or another given one.</summary>
public class StateMachineOwnerReference
{
    public bool UseOwner = true;
    public SceneObject? SceneObject;
}
