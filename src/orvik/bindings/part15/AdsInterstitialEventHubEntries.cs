/*
 * Wraps the events of AdsInterstitialEventHub in static methods, one to add and one to remove a
 * handler for each event, each tagged with its own Entry number and string. The events are reached
 * through the hub's type name, so subscriptions are shared by all callers and do not belong to the
 * object that New returns. A caller pairs each Add with the Remove of the same event.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>Interstitial events.</summary>
[Entries(Part = 15)]
static class AdsInterstitialEventHubEntries
{
    [Entry(120, "G13583", NewHandle = true)] public static AdsInterstitialEventHub New() => new();
    [Entry(121, "G13584")] public static void AddAdReady(ActionAdInfoCallback? callback) => AdsInterstitialEventHub.AdReady += callback;
    /// <summary>
    /// Delegate removal compares target and method, so the caller has to pass a delegate equal to
    /// the one it added.
    /// </summary>
    [Entry(122, "G13585")] public static void RemoveAdReady(ActionAdInfoCallback? callback) => AdsInterstitialEventHub.AdReady -= callback;
    /// <summary>
    /// Load failure takes an ActionAdErrorCallback, while the other five events take an
    /// ActionAdInfoCallback; one delegate object cannot serve both kinds.
    /// </summary>
    [Entry(123, "G13586")] public static void AddAdLoadFailed(ActionAdErrorCallback? callback) => AdsInterstitialEventHub.AdLoadFailed += callback;
    [Entry(124, "G13587")] public static void RemoveAdLoadFailed(ActionAdErrorCallback? callback) => AdsInterstitialEventHub.AdLoadFailed -= callback;
    [Entry(125, "G13588")] public static void AddAdOpened(ActionAdInfoCallback? callback) => AdsInterstitialEventHub.AdOpened += callback;
    [Entry(126, "G13589")] public static void RemoveAdOpened(ActionAdInfoCallback? callback) => AdsInterstitialEventHub.AdOpened -= callback;
    [Entry(127, "G13590")] public static void AddAdClosed(ActionAdInfoCallback? callback) => AdsInterstitialEventHub.AdClosed += callback;
    [Entry(128, "G13591")] public static void RemoveAdClosed(ActionAdInfoCallback? callback) => AdsInterstitialEventHub.AdClosed -= callback;
    [Entry(129, "G13592")] public static void AddAdShowSucceeded(ActionAdInfoCallback? callback) => AdsInterstitialEventHub.AdShowSucceeded += callback;
    [Entry(130, "G13594")] public static void RemoveAdShowSucceeded(ActionAdInfoCallback? callback) => AdsInterstitialEventHub.AdShowSucceeded -= callback;
    [Entry(131, "G13596")] public static void AddAdClicked(ActionAdInfoCallback? callback) => AdsInterstitialEventHub.AdClicked += callback;
    [Entry(132, "G13598")] public static void RemoveAdClicked(ActionAdInfoCallback? callback) => AdsInterstitialEventHub.AdClicked -= callback;
}
