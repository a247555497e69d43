namespace KilnEngine;

/// <summary>Marks its scene object as one that netcode spawns and keeps in step across the network.</summary>
public class NetcodeObject : ScriptComponent
{
}
