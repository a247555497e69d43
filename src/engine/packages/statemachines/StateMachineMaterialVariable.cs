namespace KilnEngine;

/// <summary>A state-machine variable holding a material.</summary>
public class StateMachineMaterialVariable : StateMachineObjectVariable
{
}
