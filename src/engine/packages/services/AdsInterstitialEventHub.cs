namespace KilnEngine;

/// <summary>Raises the events of interstitial ads.</summary>
public class AdsInterstitialEventHub : ScriptComponent
{
}
