using KilnEngine;
using Orvik;

/// <summary>
/// A test panel for ads: five immediate-mode buttons that show and load rewarded videos, interstitials and
/// banners, and a log line for every event of the ads network. The application key is a setting
/// (<see cref="SampleSettings.AdsAppKey"/>). The handlers are taken off again when the panel is disabled, so that
/// enabling it again does not hear each event twice.
/// </summary>
public class Test2 : ScriptComponent
{
    const string Prefix = "kiln-script: ";

    static AdsAgent Agent => AdsAgent.Agent;

    protected override void OnStart()
    {
        Log.Write(Prefix + "ValidateIntegration");
        Agent.ValidateIntegration();
        Log.Write(Prefix + "kiln version" + AdsAgent.PluginVersion);
        string? key = SampleSettings.AdsAppKey;
        if (key is not { Length: 9 } || !IsLowerHex(key))
        {
            Log.Warning(Prefix + "no ads application key of 9 lower-case hexadecimal digits is set (samples.adsAppKey); the ads are not started");
            return;
        }
        Log.Write(Prefix + "Init");
        Agent.Init(key);
    }

    static bool IsLowerHex(string text)
    {
        foreach (char c in text)
        {
            if (c is not ((>= '0' and <= '9') or (>= 'a' and <= 'f')))
                return false;
        }
        return true;
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    void Listen(bool on)
    {
        if (on)
        {
            AdsEventHub.SdkInitializationCompleted += SdkInitializationCompleted;
            AdsEventHub.ImpressionDataReady += ImpressionDataReady;
            AdsRewardedVideoEventHub.AdOpened += RewardedOpened;
            AdsRewardedVideoEventHub.AdClosed += RewardedClosed;
            AdsRewardedVideoEventHub.AdAvailable += RewardedAvailable;
            AdsRewardedVideoEventHub.AdUnavailable += RewardedUnavailable;
            AdsRewardedVideoEventHub.AdShowFailed += RewardedShowFailed;
            AdsRewardedVideoEventHub.AdRewarded += Rewarded;
            AdsRewardedVideoEventHub.AdClicked += RewardedClicked;
            AdsInterstitialEventHub.AdReady += InterstitialReady;
            AdsInterstitialEventHub.AdLoadFailed += InterstitialLoadFailed;
            AdsInterstitialEventHub.AdOpened += InterstitialOpened;
            AdsInterstitialEventHub.AdClicked += InterstitialClicked;
            AdsInterstitialEventHub.AdShowSucceeded += InterstitialShowSucceeded;
            AdsInterstitialEventHub.AdShowFailed += InterstitialShowFailed;
            AdsInterstitialEventHub.AdClosed += InterstitialClosed;
            AdsBannerEventHub.AdLoaded += BannerLoaded;
            AdsBannerEventHub.AdLoadFailed += BannerLoadFailed;
            AdsBannerEventHub.AdClicked += BannerClicked;
            AdsBannerEventHub.AdScreenPresented += BannerScreenPresented;
            AdsBannerEventHub.AdScreenDismissed += BannerScreenDismissed;
            AdsBannerEventHub.AdLeftApplication += BannerLeftApplication;
        }
        else
        {
            AdsEventHub.SdkInitializationCompleted -= SdkInitializationCompleted;
            AdsEventHub.ImpressionDataReady -= ImpressionDataReady;
            AdsRewardedVideoEventHub.AdOpened -= RewardedOpened;
            AdsRewardedVideoEventHub.AdClosed -= RewardedClosed;
            AdsRewardedVideoEventHub.AdAvailable -= RewardedAvailable;
            AdsRewardedVideoEventHub.AdUnavailable -= RewardedUnavailable;
            AdsRewardedVideoEventHub.AdShowFailed -= RewardedShowFailed;
            AdsRewardedVideoEventHub.AdRewarded -= Rewarded;
            AdsRewardedVideoEventHub.AdClicked -= RewardedClicked;
            AdsInterstitialEventHub.AdReady -= InterstitialReady;
            AdsInterstitialEventHub.AdLoadFailed -= InterstitialLoadFailed;
            AdsInterstitialEventHub.AdOpened -= InterstitialOpened;
            AdsInterstitialEventHub.AdClicked -= InterstitialClicked;
            AdsInterstitialEventHub.AdShowSucceeded -= InterstitialShowSucceeded;
            AdsInterstitialEventHub.AdShowFailed -= InterstitialShowFailed;
            AdsInterstitialEventHub.AdClosed -= InterstitialClosed;
            AdsBannerEventHub.AdLoaded -= BannerLoaded;
            AdsBannerEventHub.AdLoadFailed -= BannerLoadFailed;
            AdsBannerEventHub.AdClicked -= BannerClicked;
            AdsBannerEventHub.AdScreenPresented -= BannerScreenPresented;
            AdsBannerEventHub.AdScreenDismissed -= BannerScreenDismissed;
            AdsBannerEventHub.AdLeftApplication -= BannerLeftApplication;
        }
    }

    protected override void OnPause(bool paused)
    {
        Log.Write(Prefix + "paused: " + (paused ? "True" : "False"));
        Agent.OnApplicationPause(paused);
    }

    protected override void OnImmediateGui()
    {
        float w = Screen.Width, h = Screen.Height;
        ImmediateGui.BackgroundColor = new Color(0f, 0f, 1f, 1f);
        ImmediateGui.ButtonStyle.FontSize = (int)(0.035f * w);
        if (ImmediateGui.Button(Place(0.1f, 0.15f, 0.8f, 0.08f, w, h), "Show Rewarded Video"))
        {
            Log.Write(Prefix + "ShowRewardedVideoButtonClicked");
            if (Agent.IsRewardedVideoAvailable())
                Agent.ShowRewardedVideo();
            else
                Log.Write(Prefix + "IsRewardedVideoAvailable - False");
        }
        if (ImmediateGui.Button(Place(0.1f, 0.25f, 0.35f, 0.08f, w, h), "Load Interstitial"))
        {
            Log.Write(Prefix + "LoadInterstitialButtonClicked");
            Agent.LoadInterstitial();
        }
        if (ImmediateGui.Button(Place(0.55f, 0.25f, 0.35f, 0.08f, w, h), "Show Interstitial"))
        {
            Log.Write(Prefix + "ShowInterstitialButtonClicked");
            if (Agent.IsInterstitialReady())
                Agent.ShowInterstitial();
            else
                Log.Write(Prefix + "IsInterstitialReady - False");
        }
        if (ImmediateGui.Button(Place(0.1f, 0.35f, 0.35f, 0.08f, w, h), "Load Banner"))
        {
            Log.Write(Prefix + "loadBannerButtonClicked");
            Agent.LoadBanner(AdsBannerSize.Banner, AdBannerPosition.Bottom);
        }
        if (ImmediateGui.Button(Place(0.55f, 0.35f, 0.35f, 0.08f, w, h), "Destroy Banner"))
            Agent.DestroyBanner();
    }

    static Rect Place(float left, float top, float width, float height, float w, float h) =>
        new() { x = left * w, y = top * h, width = width * w, height = height * h };

    static void SdkInitializationCompleted() => Log.Write(Prefix + "I got SdkInitializationCompletedEvent");

    static void ImpressionDataReady(AdImpressionData data)
    {
        Log.Write("kiln - script: I got ImpressionDataReadyEvent ToString(): " + data);
        Log.Write("kiln - script: I got ImpressionDataReadyEvent allData: " + data?.AllData);
    }

    static void RewardedOpened(AdInfo info) => Log.Write(Prefix + "I got RewardedVideoOnAdOpenedEvent With AdInfo " + info);
    static void RewardedClosed(AdInfo info) => Log.Write(Prefix + "I got RewardedVideoOnAdClosedEvent With AdInfo " + info);
    static void RewardedAvailable(AdInfo info) => Log.Write(Prefix + "I got RewardedVideoOnAdAvailable With AdInfo " + info);
    static void RewardedUnavailable() => Log.Write(Prefix + "I got RewardedVideoOnAdUnavailable");
    static void RewardedShowFailed(AdError error, AdInfo info) => Log.Write(Prefix + "I got RewardedVideoAdOpenedEvent With Error" + error + "And AdInfo " + info);
    static void Rewarded(AdPlacement placement, AdInfo info) => Log.Write(Prefix + "I got RewardedVideoOnAdRewardedEvent With Placement" + placement + "And AdInfo " + info);
    static void RewardedClicked(AdPlacement placement, AdInfo info) => Log.Write(Prefix + "I got RewardedVideoOnAdClickedEvent With Placement" + placement + "And AdInfo " + info);
    static void InterstitialReady(AdInfo info) => Log.Write(Prefix + "I got InterstitialOnAdReadyEvent With AdInfo " + info);
    static void InterstitialLoadFailed(AdError error) => Log.Write(Prefix + "I got InterstitialOnAdLoadFailed With Error " + error);
    static void InterstitialOpened(AdInfo info) => Log.Write(Prefix + "I got InterstitialOnAdOpenedEvent With AdInfo " + info);
    static void InterstitialClicked(AdInfo info) => Log.Write(Prefix + "I got InterstitialOnAdClickedEvent With AdInfo " + info);
    static void InterstitialShowSucceeded(AdInfo info) => Log.Write(Prefix + "I got InterstitialOnAdShowSucceededEvent With AdInfo " + info);
    static void InterstitialShowFailed(AdError error, AdInfo info) => Log.Write(Prefix + "I got InterstitialOnAdShowFailedEvent With Error " + error + " And AdInfo " + info);
    static void InterstitialClosed(AdInfo info) => Log.Write(Prefix + "I got InterstitialOnAdClosedEvent With AdInfo " + info);
    static void BannerLoaded(AdInfo info) => Log.Write(Prefix + "I got BannerOnAdLoadedEvent With AdInfo " + info);
    static void BannerLoadFailed(AdError error) => Log.Write(Prefix + "I got BannerOnAdLoadFailedEvent With Error " + error);
    static void BannerClicked(AdInfo info) => Log.Write(Prefix + "I got BannerOnAdClickedEvent With AdInfo " + info);
    static void BannerScreenPresented(AdInfo info) => Log.Write(Prefix + "I got BannerOnAdScreenPresentedEvent With AdInfo " + info);
    static void BannerScreenDismissed(AdInfo info) => Log.Write(Prefix + "I got BannerOnAdScreenDismissedEvent With AdInfo " + info);
    static void BannerLeftApplication(AdInfo info) => Log.Write(Prefix + "I got BannerOnAdLeftApplicationEvent With AdInfo " + info);
}
