namespace KilnEngine;

/// <summary>Raises the general events of the ads mediation service.</summary>
public class AdsEventHub : ScriptComponent
{
}
