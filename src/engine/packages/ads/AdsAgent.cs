using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The ads mediation agent: one for the process, made on first use. It keeps the player's settings (ids,
/// consent, segment, meta data) and hands loading and showing to its network; a platform marked unsupported
/// before the agent exists gets an agent whose network is <see cref="UnavailableAdsNetwork"/> for good.
/// </summary>
public sealed class AdsAgent
{
    internal static Kept State => AreaState<ServicesState>.Current.AdsAgent;

    /// <summary>What AdsAgent keeps in one engine run, part of <see cref="ServicesState"/>.</summary>
    internal sealed class Kept
    {
        public AdsAgent? agent;
        public bool unsupported;
        public IAdsNetwork network = new UnavailableAdsNetwork();
    }

    /// <summary>The version of the mediation layer: this engine's own, with no vendor behind it.</summary>
    public const string PluginVersion = "1.0.0";

    readonly bool inactive;

    AdsAgent(bool inactive) => this.inactive = inactive;

    public static AdsAgent Agent => State.agent ??= new AdsAgent(State.unsupported);

    /// <summary>The network ads come from; a desktop has none. Tests and other builds put in their own.</summary>
    public static IAdsNetwork Network
    {
        get => State.network;
        set => State.network = value ?? new UnavailableAdsNetwork();
    }

    IAdsNetwork Ads => inactive ? Inactive : State.network;

    static readonly UnavailableAdsNetwork Inactive = new();

    public static string EngineVersion => typeof(AdsAgent).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public static void SetUnsupportedPlatform() => State.unsupported = true;

    public bool Paused { get; private set; }
    public bool TrackNetworkState { get; private set; }
    public string? DynamicUserId { get; private set; }
    public string? UserId { get; private set; }
    public bool AdaptersDebug { get; private set; }
    public bool ManualLoadRewardedVideo { get; private set; }
    public bool PauseGame { get; private set; }
    public bool? Consent { get; private set; }
    public AdsUserSegment? Segment { get; private set; }
    public string? AppKey { get; private set; }
    public Dictionary<string, string[]> MetaData { get; } = [];
    public Dictionary<string, string?> NetworkData { get; } = [];

    public void OnApplicationPause(bool paused) => Paused = paused;

    /// <summary>The advertiser id of the device: a desktop has none.</summary>
    public string GetAdvertiserId() => "";

    public void ValidateIntegration() => Log.Write("Ads integration: network " + Ads.GetType().Name);

    public void ShouldTrackNetworkState(bool track) => TrackNetworkState = track;

    /// <summary>Taken only by a network that serves ads; false otherwise.</summary>
    public bool SetDynamicUserId(string? id)
    {
        if (Ads is UnavailableAdsNetwork)
            return false;
        DynamicUserId = id;
        return true;
    }

    public void SetAdaptersDebug(bool on) => AdaptersDebug = on;

    public void SetMetaData(string? key, string? value) => SetMetaData(key, value is null ? [] : [value]);

    public void SetMetaData(string? key, string[]? values)
    {
        if (key is not null)
            MetaData[key] = values ?? [];
    }

    public void SetManualLoadRewardedVideo(bool manual) => ManualLoadRewardedVideo = manual;

    public void SetNetworkData(string? networkKey, string? data)
    {
        if (networkKey is not null)
            NetworkData[networkKey] = data;
    }

    public void SetPauseGame(bool pause) => PauseGame = pause;

    public void SetUserId(string? id) => UserId = id;

    public void Init(string? appKey) => Init(appKey, null);

    public void Init(string? appKey, string[]? adUnits)
    {
        AppKey = appKey;
        Ads.Init(appKey ?? "", adUnits);
    }

    public void LoadRewardedVideo() => Ads.LoadRewardedVideo();
    public void ShowRewardedVideo() => Ads.ShowRewardedVideo(null);
    public void ShowRewardedVideo(string? placement) => Ads.ShowRewardedVideo(placement);
    public AdPlacement? GetPlacementInfo(string? placement) => Ads.GetPlacementInfo(placement);
    public bool IsRewardedVideoAvailable() => Ads.IsRewardedVideoAvailable;
    public bool IsRewardedVideoPlacementCapped(string? placement) => Ads.IsPlacementCapped(placement);

    public void ClearRewardedVideoServerParameters()
    {
    }

    public void LoadInterstitial() => Ads.LoadInterstitial();
    public void ShowInterstitial() => Ads.ShowInterstitial(null);
    public void ShowInterstitial(string? placement) => Ads.ShowInterstitial(placement);
    public bool IsInterstitialReady() => Ads.IsInterstitialReady;
    public bool IsInterstitialPlacementCapped(string? placement) => Ads.IsPlacementCapped(placement);
    public void LoadBanner(AdsBannerSize? size, AdBannerPosition position) => Ads.LoadBanner(size, position, null);
    public void LoadBanner(AdsBannerSize? size, AdBannerPosition position, string? placement) => Ads.LoadBanner(size, position, placement);
    public void DestroyBanner() => Ads.DestroyBanner();
    public void DisplayBanner() => Ads.DisplayBanner();
    public void HideBanner() => Ads.HideBanner();
    public bool IsBannerPlacementCapped(string? placement) => Ads.IsPlacementCapped(placement);

    /// <summary>The tallest adaptive banner for a width, in points: the standard ratio of 50 to 320.</summary>
    public float GetMaximalAdaptiveHeight(float width) => width > 0f ? width * 50f / 320f : 0f;

    public float GetDeviceScreenWidth() => Screen.Width;

    public void SetSegment(AdsUserSegment? segment) => Segment = segment;

    public void SetConsent(bool consent) => Consent = consent;

    /// <summary>There is no consent view without a network: it is neither loaded nor shown, and no event follows.</summary>
    public void LoadConsentViewWithType(string? type)
    {
    }

    public void ShowConsentViewWithType(string? type)
    {
    }

    public void LaunchTestSuite() => Log.Warning("The ads test suite is unavailable: this system has no ads network");

}
