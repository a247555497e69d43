namespace KilnEngine;

/// <summary>The events of rewarded video ads; they belong to the kind, not to one hub.</summary>
public class AdsRewardedVideoEventHub : ScriptComponent
{
    public static event ActionAdInfoCallback? AdOpened;
    public static event ActionAdInfoCallback? AdClosed;
    public static event ActionAdInfoCallback? AdAvailable;
    public static event ActionCallback? AdUnavailable;
    public static event ActionAdErrorCallback? AdLoadFailed;
    public static event ActionAdInfoCallback? AdReady;
    public static event System.Action<AdError, AdInfo>? AdShowFailed;
    public static event System.Action<AdPlacement, AdInfo>? AdClicked;

    /// <summary>The player earned the placement's reward.</summary>
    public static event System.Action<AdPlacement, AdInfo>? AdRewarded;

    public static void RaiseAdOpened(AdInfo info) => AdOpened?.Invoke(info);
    public static void RaiseAdClosed(AdInfo info) => AdClosed?.Invoke(info);
    public static void RaiseAdAvailable(AdInfo info) => AdAvailable?.Invoke(info);
    public static void RaiseAdUnavailable() => AdUnavailable?.Invoke();
    public static void RaiseAdLoadFailed(AdError error) => AdLoadFailed?.Invoke(error);
    public static void RaiseAdReady(AdInfo info) => AdReady?.Invoke(info);
    public static void RaiseAdShowFailed(AdError error, AdInfo info) => AdShowFailed?.Invoke(error, info);
    public static void RaiseAdClicked(AdPlacement placement, AdInfo info) => AdClicked?.Invoke(placement, info);
    public static void RaiseAdRewarded(AdPlacement placement, AdInfo info) => AdRewarded?.Invoke(placement, info);

    internal static void Reset()
    {
        AdOpened = null;
        AdClosed = null;
        AdAvailable = null;
        AdUnavailable = null;
        AdLoadFailed = null;
        AdReady = null;
        AdShowFailed = null;
        AdClicked = null;
        AdRewarded = null;
    }
}
