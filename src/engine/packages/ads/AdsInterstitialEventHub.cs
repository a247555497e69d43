namespace KilnEngine;

/// <summary>The events of interstitial ads; they belong to the kind, not to one hub.</summary>
public class AdsInterstitialEventHub : ScriptComponent
{
    public static event ActionAdInfoCallback? AdReady;
    public static event ActionAdErrorCallback? AdLoadFailed;
    public static event ActionAdInfoCallback? AdOpened;
    public static event ActionAdInfoCallback? AdClosed;
    public static event ActionAdInfoCallback? AdShowSucceeded;
    public static event ActionAdInfoCallback? AdClicked;
    public static event System.Action<AdError, AdInfo>? AdShowFailed;

    public static void RaiseAdReady(AdInfo info) => AdReady?.Invoke(info);
    public static void RaiseAdLoadFailed(AdError error) => AdLoadFailed?.Invoke(error);
    public static void RaiseAdOpened(AdInfo info) => AdOpened?.Invoke(info);
    public static void RaiseAdClosed(AdInfo info) => AdClosed?.Invoke(info);
    public static void RaiseAdShowSucceeded(AdInfo info) => AdShowSucceeded?.Invoke(info);
    public static void RaiseAdClicked(AdInfo info) => AdClicked?.Invoke(info);
    public static void RaiseAdShowFailed(AdError error, AdInfo info) => AdShowFailed?.Invoke(error, info);

    internal static void Reset()
    {
        AdReady = null;
        AdLoadFailed = null;
        AdOpened = null;
        AdClosed = null;
        AdShowSucceeded = null;
        AdClicked = null;
        AdShowFailed = null;
    }
}
