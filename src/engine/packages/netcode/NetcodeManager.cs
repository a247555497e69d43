namespace KilnEngine;

/// <summary>Runs a netcode server, host or client and owns its transport.</summary>
public class NetcodeManager : ScriptComponent
{
}
