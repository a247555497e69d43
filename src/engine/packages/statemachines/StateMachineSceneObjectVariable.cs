namespace KilnEngine;

/// <summary>A state-machine variable holding a scene object.</summary>
public class StateMachineSceneObjectVariable : StateMachineVariable
{
}
