/*
 * Adds and removes handlers on the static events of AdsRewardedVideoEventHub, with one numbered
 * method for each direction. This class keeps no list of its own: the hub holds the subscriptions,
 * and they are common to all callers whether or not New was ever called. The delegate type differs
 * by event, so a handler has to be built for the event it is meant for.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>Rewarded video events.</summary>
[Entries(Part = 15)]
static class AdsRewardedVideoEventHubEntries
{
    [Entry(107, "G13558", NewHandle = true)] public static AdsRewardedVideoEventHub New() => new();
    [Entry(108, "G13559")] public static void AddAdOpened(ActionAdInfoCallback? callback) => AdsRewardedVideoEventHub.AdOpened += callback;
    /// <summary>
    /// With ordinary delegate combination, adding the same callback twice makes it run twice, and
    /// one Remove takes off just one of the two.
    /// </summary>
    [Entry(109, "G13561")] public static void RemoveAdOpened(ActionAdInfoCallback? callback) => AdsRewardedVideoEventHub.AdOpened -= callback;
    [Entry(110, "G13563")] public static void AddAdClosed(ActionAdInfoCallback? callback) => AdsRewardedVideoEventHub.AdClosed += callback;
    [Entry(111, "G13565")] public static void RemoveAdClosed(ActionAdInfoCallback? callback) => AdsRewardedVideoEventHub.AdClosed -= callback;
    [Entry(112, "G13567")] public static void AddAdAvailable(ActionAdInfoCallback? callback) => AdsRewardedVideoEventHub.AdAvailable += callback;
    [Entry(113, "G13569")] public static void RemoveAdAvailable(ActionAdInfoCallback? callback) => AdsRewardedVideoEventHub.AdAvailable -= callback;
    /// <summary>
    /// The callback type is ActionCallback here, not the ActionAdInfoCallback of AddAdAvailable, so
    /// the two opposite events need separate delegates.
    /// </summary>
    [Entry(114, "G13571")] public static void AddAdUnavailable(ActionCallback? callback) => AdsRewardedVideoEventHub.AdUnavailable += callback;
    [Entry(115, "G13573")] public static void RemoveAdUnavailable(ActionCallback? callback) => AdsRewardedVideoEventHub.AdUnavailable -= callback;
    [Entry(116, "G13575")] public static void AddAdLoadFailed(ActionAdErrorCallback? callback) => AdsRewardedVideoEventHub.AdLoadFailed += callback;
    [Entry(117, "G13577")] public static void RemoveAdLoadFailed(ActionAdErrorCallback? callback) => AdsRewardedVideoEventHub.AdLoadFailed -= callback;
    [Entry(118, "G13579")] public static void AddAdReady(ActionAdInfoCallback? callback) => AdsRewardedVideoEventHub.AdReady += callback;
    [Entry(119, "G13581")] public static void RemoveAdReady(ActionAdInfoCallback? callback) => AdsRewardedVideoEventHub.AdReady -= callback;
}
