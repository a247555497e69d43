/*
 * Carries interstitial ad outcomes from an ads network to game code through static events backed
 * by one Kept object per ServicesState. The network calls a Raise method, which runs the
 * subscribed handlers before it returns. No order between the events is checked here, so handlers
 * see them just as the network raises them.
 */
namespace KilnEngine;

/// <summary>The events of interstitial ads; they belong to the kind, not to one hub.</summary>
public class AdsInterstitialEventHub : ScriptComponent
{
    /// <summary>
    /// Add, remove and raise must all resolve the same current object; a handler removed after the
    /// engine has restarted is simply not found, which does no harm.
    /// </summary>
    internal static Kept State => AreaState<ServicesState>.Current.AdsInterstitialEventHub;

    /// <summary>What AdsInterstitialEventHub keeps in one engine run, part of <see cref="ServicesState"/>.</summary>
    internal sealed class Kept
    {
        public ActionAdInfoCallback? AdReady;
        public ActionAdErrorCallback? AdLoadFailed;
        public ActionAdInfoCallback? AdOpened;
        public ActionAdInfoCallback? AdClosed;
        public ActionAdInfoCallback? AdShowSucceeded;
        public ActionAdInfoCallback? AdClicked;
        /// <summary>
        /// The error comes first, then the ad; AdLoadFailed carries the error alone.
        /// </summary>
        public System.Action<AdError, AdInfo>? AdShowFailed;
    }

    public static event ActionAdInfoCallback? AdReady
    {
        add => State.AdReady += value;
        remove => State.AdReady -= value;
    }
    public static event ActionAdErrorCallback? AdLoadFailed
    {
        add => State.AdLoadFailed += value;
        remove => State.AdLoadFailed -= value;
    }
    public static event ActionAdInfoCallback? AdOpened
    {
        add => State.AdOpened += value;
        remove => State.AdOpened -= value;
    }
    public static event ActionAdInfoCallback? AdClosed
    {
        add => State.AdClosed += value;
        remove => State.AdClosed -= value;
    }
    public static event ActionAdInfoCallback? AdShowSucceeded
    {
        add => State.AdShowSucceeded += value;
        remove => State.AdShowSucceeded -= value;
    }
    public static event ActionAdInfoCallback? AdClicked
    {
        add => State.AdClicked += value;
        remove => State.AdClicked -= value;
    }
    public static event System.Action<AdError, AdInfo>? AdShowFailed
    {
        add => State.AdShowFailed += value;
        remove => State.AdShowFailed -= value;
    }

    public static void RaiseAdReady(AdInfo info) => State.AdReady?.Invoke(info);
    /// <summary>
    /// UnavailableAdsNetwork answers both a load and a show through here, so code waiting on a show
    /// must listen to AdLoadFailed as well as AdShowFailed.
    /// </summary>
    public static void RaiseAdLoadFailed(AdError error) => State.AdLoadFailed?.Invoke(error);
    public static void RaiseAdOpened(AdInfo info) => State.AdOpened?.Invoke(info);
    public static void RaiseAdClosed(AdInfo info) => State.AdClosed?.Invoke(info);
    public static void RaiseAdShowSucceeded(AdInfo info) => State.AdShowSucceeded?.Invoke(info);
    public static void RaiseAdClicked(AdInfo info) => State.AdClicked?.Invoke(info);
    /// <summary>
    /// Handlers added or removed while this runs count only from the next raise, since delegates
    /// are immutable.
    /// </summary>
    public static void RaiseAdShowFailed(AdError error, AdInfo info) => State.AdShowFailed?.Invoke(error, info);

}
