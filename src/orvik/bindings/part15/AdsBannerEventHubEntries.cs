/*
 * Subscribes and unsubscribes callbacks for banner ad events. The events are static members of
 * AdsBannerEventHub, so the Add and Remove methods take no hub and act on lists shared by the
 * whole process; New creates a hub object, but they do not use it. A subscribed callback stays
 * reachable until the matching Remove call is made.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>Banner events.</summary>
[Entries(Part = 15)]
static class AdsBannerEventHubEntries
{
    [Entry(133, "G13600", NewHandle = true)] public static AdsBannerEventHub New() => new();
    /// <summary>
    /// Five of the six events share ActionAdInfoCallback, so attaching to the wrong one would still
    /// compile; check the event name on both sides of a pair.
    /// </summary>
    [Entry(134, "G13601")] public static void AddAdLoaded(ActionAdInfoCallback? callback) => AdsBannerEventHub.AdLoaded += callback;
    [Entry(135, "G13603")] public static void RemoveAdLoaded(ActionAdInfoCallback? callback) => AdsBannerEventHub.AdLoaded -= callback;
    [Entry(136, "G13605")] public static void AddAdLeftApplication(ActionAdInfoCallback? callback) => AdsBannerEventHub.AdLeftApplication += callback;
    [Entry(137, "G13607")] public static void RemoveAdLeftApplication(ActionAdInfoCallback? callback) => AdsBannerEventHub.AdLeftApplication -= callback;
    [Entry(138, "G13609")] public static void AddAdScreenDismissed(ActionAdInfoCallback? callback) => AdsBannerEventHub.AdScreenDismissed += callback;
    [Entry(139, "G13611")] public static void RemoveAdScreenDismissed(ActionAdInfoCallback? callback) => AdsBannerEventHub.AdScreenDismissed -= callback;
    [Entry(140, "G13613")] public static void AddAdScreenPresented(ActionAdInfoCallback? callback) => AdsBannerEventHub.AdScreenPresented += callback;
    [Entry(141, "G13615")] public static void RemoveAdScreenPresented(ActionAdInfoCallback? callback) => AdsBannerEventHub.AdScreenPresented -= callback;
    [Entry(142, "G13617")] public static void AddAdClicked(ActionAdInfoCallback? callback) => AdsBannerEventHub.AdClicked += callback;
    [Entry(143, "G13618")] public static void RemoveAdClicked(ActionAdInfoCallback? callback) => AdsBannerEventHub.AdClicked -= callback;
    /// <summary>
    /// Load failure takes ActionAdErrorCallback, so a handler written for the other banner events
    /// does not fit.
    /// </summary>
    [Entry(144, "G13619")] public static void AddAdLoadFailed(ActionAdErrorCallback? callback) => AdsBannerEventHub.AdLoadFailed += callback;
    [Entry(145, "G13620")] public static void RemoveAdLoadFailed(ActionAdErrorCallback? callback) => AdsBannerEventHub.AdLoadFailed -= callback;
}
