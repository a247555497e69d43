namespace KilnEngine;

/// <summary>
/// All that the ads service keeps for one engine run: its agent and network, the banner sizes and who hears its events. The services area makes it fresh with every start and shutdown of the engine.
/// </summary>
sealed class ServicesState
{
    public readonly AdsAgent.Kept AdsAgent = new();
    public readonly AdsBannerSize.Kept AdsBannerSize = new();
    public readonly AdsEventHub.Kept AdsEventHub = new();
    public readonly AdsBannerEventHub.Kept AdsBannerEventHub = new();
    public readonly AdsInterstitialEventHub.Kept AdsInterstitialEventHub = new();
    public readonly AdsRewardedVideoEventHub.Kept AdsRewardedVideoEventHub = new();
}
