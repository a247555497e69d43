namespace KilnEngine;

/// <summary>A state-machine variable holding a texture.</summary>
public class StateMachineTextureVariable : StateMachineObjectVariable
{
}
