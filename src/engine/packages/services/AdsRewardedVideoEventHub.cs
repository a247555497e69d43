namespace KilnEngine;

/// <summary>Raises the events of rewarded video ads.</summary>
public class AdsRewardedVideoEventHub : ScriptComponent
{
}
