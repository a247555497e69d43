/*
 * Drives ads from scripts: identity and consent settings, initialisation, then loading, showing
 * and querying rewarded videos, interstitials and banners. A script first calls GetAgent and
 * passes the result to the instance entries; only the version queries and SetUnsupportedPlatform
 * need no agent. Loads and shows return nothing, so a script polls the availability queries or
 * listens for events to learn the result. The entries add no ordering or state of their own and
 * leave both to AdsAgent.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The ads mediation agent: settings are kept; loads and shows go to its network, whose answers come through the event hubs.</summary>
[Entries(Part = 10)]
static class AdsAgentEntries
{
    /// <summary>
    /// This is the one source of an agent here, as there is no New entry.
    /// </summary>
    [Entry(937, "G7163")] public static AdsAgent GetAgent() => AdsAgent.Agent;
    [Entry(938, "G7164")] public static string GetPluginVersion() => AdsAgent.PluginVersion;
    [Entry(939, "G7165")] public static string GetEngineVersion() => AdsAgent.EngineVersion;
    [Entry(940, "G7166")] public static void SetUnsupportedPlatform() => AdsAgent.SetUnsupportedPlatform();
    /// <summary>
    /// The script has to forward pauses itself by calling this with the new state; nothing in this
    /// class watches for them.
    /// </summary>
    [Entry(941, "G7167")] public static void OnApplicationPause(AdsAgent self, bool paused) => self.OnApplicationPause(paused);
    [Entry(942, "G7168")] public static string GetAdvertiserId(AdsAgent self) => self.GetAdvertiserId();
    [Entry(943, "G7169")] public static void ValidateIntegration(AdsAgent self) => self.ValidateIntegration();
    [Entry(944, "G7170")] public static void ShouldTrackNetworkState(AdsAgent self, bool track) => self.ShouldTrackNetworkState(track);
    /// <summary>
    /// The boolean result is the only report of whether the id was accepted, while SetUserId gives
    /// none.
    /// </summary>
    [Entry(945, "G7171")] public static bool SetDynamicUserId(AdsAgent self, string? id) => self.SetDynamicUserId(id);
    [Entry(946, "G7172")] public static void SetAdaptersDebug(AdsAgent self, bool on) => self.SetAdaptersDebug(on);
    [Entry(947, "G7173")] public static void SetMetaData(AdsAgent self, string? key, string? value) => self.SetMetaData(key, value);
    /// <summary>
    /// The array form has its own entry name, though both call SetMetaData and the type of the
    /// value picks the overload. A null here is typed as string[], so the call stays unambiguous.
    /// </summary>
    [Entry(948, "G7174")] public static void SetMetaDataValues(AdsAgent self, string? key, string[]? values) => self.SetMetaData(key, values);
    [Entry(949, "G7175")] public static void SetManualLoadRewardedVideo(AdsAgent self, bool manual) => self.SetManualLoadRewardedVideo(manual);
    [Entry(950, "G7176")] public static void SetNetworkData(AdsAgent self, string? networkKey, string? data) => self.SetNetworkData(networkKey, data);
    [Entry(951, "G7177")] public static void SetPauseGame(AdsAgent self, bool pause) => self.SetPauseGame(pause);
    [Entry(952, "G7178")] public static void SetUserId(AdsAgent self, string? id) => self.SetUserId(id);
    [Entry(953, "G7179")] public static void Init(AdsAgent self, string? appKey) => self.Init(appKey);
    /// <summary>
    /// Names the ad units to start, whereas Init passes only the app key and leaves that choice to
    /// the agent.
    /// </summary>
    [Entry(954, "G7180")] public static void InitAdUnits(AdsAgent self, string? appKey, string[]? adUnits) => self.Init(appKey, adUnits);
    [Entry(955, "G7181")] public static void LoadRewardedVideo(AdsAgent self) => self.LoadRewardedVideo();
    [Entry(956, "G7182")] public static void ShowRewardedVideo(AdsAgent self) => self.ShowRewardedVideo();
    /// <summary>
    /// An explicit null placement still calls the overload that takes a placement. It is not turned
    /// into the plain ShowRewardedVideo call.
    /// </summary>
    [Entry(957, "G7183")] public static void ShowRewardedVideoPlacement(AdsAgent self, string? placement) => self.ShowRewardedVideo(placement);
    /// <summary>
    /// May return null, so check the placement before reading its reward through
    /// AdPlacementEntries.
    /// </summary>
    [Entry(958, "G7184")] public static AdPlacement? GetPlacementInfo(AdsAgent self, string? placement) => self.GetPlacementInfo(placement);
    [Entry(959, "G7185")] public static bool IsRewardedVideoAvailable(AdsAgent self) => self.IsRewardedVideoAvailable();
    /// <summary>
    /// Being capped is a separate question from being available, so a script that shows a given
    /// placement may need to ask both.
    /// </summary>
    [Entry(960, "G7186")] public static bool IsRewardedVideoPlacementCapped(AdsAgent self, string? placement) => self.IsRewardedVideoPlacementCapped(placement);
    [Entry(961, "G7187")] public static void ClearRewardedVideoServerParameters(AdsAgent self) => self.ClearRewardedVideoServerParameters();
    [Entry(962, "G7188")] public static void LoadInterstitial(AdsAgent self) => self.LoadInterstitial();
    [Entry(963, "G7189")] public static void ShowInterstitial(AdsAgent self) => self.ShowInterstitial();
    [Entry(964, "G7190")] public static void ShowInterstitialPlacement(AdsAgent self, string? placement) => self.ShowInterstitial(placement);
    [Entry(965, "G7191")] public static bool IsInterstitialReady(AdsAgent self) => self.IsInterstitialReady();
    [Entry(966, "G7192")] public static bool IsInterstitialPlacementCapped(AdsAgent self, string? placement) => self.IsInterstitialPlacementCapped(placement);
    /// <summary>
    /// Size and position are fixed at load, since neither DisplayBanner nor HideBanner takes them.
    /// Changing them means another load.
    /// </summary>
    [Entry(967, "G7193")] public static void LoadBanner(AdsAgent self, AdsBannerSize? size, AdBannerPosition position) => self.LoadBanner(size, position);
    [Entry(968, "G7194")] public static void LoadBannerPlacement(AdsAgent self, AdsBannerSize? size, AdBannerPosition position, string? placement) => self.LoadBanner(size, position, placement);
    /// <summary>
    /// Destroying and hiding are separate calls to the agent. HideBanner is the counterpart of
    /// DisplayBanner, and this is the counterpart of loading.
    /// </summary>
    [Entry(969, "G7195")] public static void DestroyBanner(AdsAgent self) => self.DestroyBanner();
    [Entry(970, "G7196")] public static void DisplayBanner(AdsAgent self) => self.DisplayBanner();
    [Entry(971, "G7197")] public static void HideBanner(AdsAgent self) => self.HideBanner();
    [Entry(972, "G7198")] public static bool IsBannerPlacementCapped(AdsAgent self, string? placement) => self.IsBannerPlacementCapped(placement);
    /// <summary>
    /// The caller supplies the width, and the agent answers with a height for it;
    /// GetDeviceScreenWidth can provide that width.
    /// </summary>
    [Entry(973, "G7199")] public static float GetMaximalAdaptiveHeight(AdsAgent self, float width) => self.GetMaximalAdaptiveHeight(width);
    [Entry(974, "G7200")] public static float GetDeviceScreenWidth(AdsAgent self) => self.GetDeviceScreenWidth();
    /// <summary>
    /// Takes a whole segment object, which may be null, and not its separate fields.
    /// </summary>
    [Entry(975, "G7201")] public static void SetSegment(AdsAgent self, AdsUserSegment? segment) => self.SetSegment(segment);
    [Entry(976, "G7202")] public static void SetConsent(AdsAgent self, bool consent) => self.SetConsent(consent);
    [Entry(977, "G7203")] public static void LoadConsentViewWithType(AdsAgent self, string? type) => self.LoadConsentViewWithType(type);
    /// <summary>
    /// Loading and showing a consent view are two calls tied together only by the type string, so
    /// pass the same one to both.
    /// </summary>
    [Entry(978, "G7204")] public static void ShowConsentViewWithType(AdsAgent self, string? type) => self.ShowConsentViewWithType(type);
    [Entry(979, "G7205")] public static void LaunchTestSuite(AdsAgent self) => self.LaunchTestSuite();
}
