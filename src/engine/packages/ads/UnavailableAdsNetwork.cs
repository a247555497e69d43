namespace KilnEngine;

/// <summary>
/// Ads on a system without an ads network: every load and show answers with its load-failed event (code
/// <see cref="AdError.Unavailable"/>), nothing is ever ready or available, and no reward is given.
/// </summary>
public sealed class UnavailableAdsNetwork : IAdsNetwork
{
    public const string Description = "Ads are unavailable: this system has no ads network";

    static AdError Error => new(AdError.Unavailable, Description);

    public void Init(string appKey, string[]? adUnits)
    {
    }

    public void LoadRewardedVideo()
    {
        AdsRewardedVideoEventHub.RaiseAdLoadFailed(Error);
        AdsRewardedVideoEventHub.RaiseAdUnavailable();
    }

    public bool IsRewardedVideoAvailable => false;

    public void ShowRewardedVideo(string? placement) => LoadRewardedVideo();

    public void LoadInterstitial() => AdsInterstitialEventHub.RaiseAdLoadFailed(Error);

    public bool IsInterstitialReady => false;

    public void ShowInterstitial(string? placement) => LoadInterstitial();

    public void LoadBanner(AdsBannerSize? size, AdBannerPosition position, string? placement) => AdsBannerEventHub.RaiseAdLoadFailed(Error);

    public void DestroyBanner()
    {
    }

    public void DisplayBanner()
    {
    }

    public void HideBanner()
    {
    }

    public AdPlacement? GetPlacementInfo(string? placement) => null;

    public bool IsPlacementCapped(string? placement) => false;
}
