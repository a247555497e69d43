namespace KilnEngine;

/// <summary>
/// The ads network behind the agent: it loads and shows ads and tells the outcome through the event hubs,
/// on the main thread. A network never reports a reward it did not see watched.
/// </summary>
public interface IAdsNetwork
{
    void Init(string appKey, string[]? adUnits);

    void LoadRewardedVideo();

    bool IsRewardedVideoAvailable { get; }

    void ShowRewardedVideo(string? placement);

    void LoadInterstitial();

    bool IsInterstitialReady { get; }

    void ShowInterstitial(string? placement);

    void LoadBanner(AdsBannerSize? size, AdBannerPosition position, string? placement);

    void DestroyBanner();

    void DisplayBanner();

    void HideBanner();

    /// <summary>The placement of that name, or none.</summary>
    AdPlacement? GetPlacementInfo(string? placement);

    bool IsPlacementCapped(string? placement);
}
