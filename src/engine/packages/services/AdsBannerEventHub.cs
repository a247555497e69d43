namespace KilnEngine;

/// <summary>Raises the events of banner ads.</summary>
public class AdsBannerEventHub : ScriptComponent
{
}
