/*
 * Carries rewarded video outcomes from an ads network to game code, with the handlers kept in the
 * current ServicesState so that they last for one engine run. Availability, loading, showing and
 * the reward are separate events, and raising one never raises another. The network therefore has
 * to raise each event that applies, in the order handlers should see them; UnavailableAdsNetwork,
 * for one, reports a failed load and then that no ad is available.
 */
namespace KilnEngine;

/// <summary>The events of rewarded video ads; they belong to the kind, not to one hub.</summary>
public class AdsRewardedVideoEventHub : ScriptComponent
{
    /// <summary>
    /// Static access to per-run data: the hub component itself holds no handlers, so destroying one
    /// unsubscribes nobody.
    /// </summary>
    internal static Kept State => AreaState<ServicesState>.Current.AdsRewardedVideoEventHub;

    /// <summary>What AdsRewardedVideoEventHub keeps in one engine run, part of <see cref="ServicesState"/>.</summary>
    internal sealed class Kept
    {
        public ActionAdInfoCallback? AdOpened;
        public ActionAdInfoCallback? AdClosed;
        public ActionAdInfoCallback? AdAvailable;
        /// <summary>
        /// Carries no ad info, unlike AdAvailable.
        /// </summary>
        public ActionCallback? AdUnavailable;
        public ActionAdErrorCallback? AdLoadFailed;
        public ActionAdInfoCallback? AdReady;
        public System.Action<AdError, AdInfo>? AdShowFailed;
        public System.Action<AdPlacement, AdInfo>? AdClicked;
        /// <summary>
        /// The placement comes before the ad info, and AdClicked has the same signature, so the
        /// compiler won't notice if the two are swapped.
        /// </summary>
        public System.Action<AdPlacement, AdInfo>? AdRewarded;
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
    public static event ActionAdInfoCallback? AdAvailable
    {
        add => State.AdAvailable += value;
        remove => State.AdAvailable -= value;
    }
    public static event ActionCallback? AdUnavailable
    {
        add => State.AdUnavailable += value;
        remove => State.AdUnavailable -= value;
    }
    public static event ActionAdErrorCallback? AdLoadFailed
    {
        add => State.AdLoadFailed += value;
        remove => State.AdLoadFailed -= value;
    }
    public static event ActionAdInfoCallback? AdReady
    {
        add => State.AdReady += value;
        remove => State.AdReady -= value;
    }
    public static event System.Action<AdError, AdInfo>? AdShowFailed
    {
        add => State.AdShowFailed += value;
        remove => State.AdShowFailed -= value;
    }
    public static event System.Action<AdPlacement, AdInfo>? AdClicked
    {
        add => State.AdClicked += value;
        remove => State.AdClicked -= value;
    }

    /// <summary>The player earned the placement's reward.</summary>
    public static event System.Action<AdPlacement, AdInfo>? AdRewarded
    {
        add => State.AdRewarded += value;
        remove => State.AdRewarded -= value;
    }

    public static void RaiseAdOpened(AdInfo info) => State.AdOpened?.Invoke(info);
    public static void RaiseAdClosed(AdInfo info) => State.AdClosed?.Invoke(info);
    public static void RaiseAdAvailable(AdInfo info) => State.AdAvailable?.Invoke(info);
    public static void RaiseAdUnavailable() => State.AdUnavailable?.Invoke();
    /// <summary>
    /// A show can end here too: UnavailableAdsNetwork handles ShowRewardedVideo as a load, raising
    /// this and then AdUnavailable, but not AdShowFailed.
    /// </summary>
    public static void RaiseAdLoadFailed(AdError error) => State.AdLoadFailed?.Invoke(error);
    public static void RaiseAdReady(AdInfo info) => State.AdReady?.Invoke(info);
    public static void RaiseAdShowFailed(AdError error, AdInfo info) => State.AdShowFailed?.Invoke(error, info);
    public static void RaiseAdClicked(AdPlacement placement, AdInfo info) => State.AdClicked?.Invoke(placement, info);
    /// <summary>
    /// Passes on whatever it is given, without checking that an ad was opened or that this reward
    /// was already reported. The caller must raise it once per reward earned, as two calls run the
    /// handlers twice.
    /// </summary>
    public static void RaiseAdRewarded(AdPlacement placement, AdInfo info) => State.AdRewarded?.Invoke(placement, info);

}
