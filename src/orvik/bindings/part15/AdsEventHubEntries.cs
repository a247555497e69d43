/*
 * Manages callbacks for SDK start-up, user segment, impression data and consent view events. Each
 * Add method applies += to a static event and its Remove partner applies -= to the same one, so
 * subscriptions are shared across the process and last until removed. From 93 on, an odd Entry
 * number adds and the next even number removes: 99 and 100 serve ConsentViewAccepted.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The general ads events: they belong to the kind, so no hub object is needed to subscribe.</summary>
[Entries(Part = 15)]
static class AdsEventHubEntries
{
    [Entry(92, "G13529", NewHandle = true)] public static AdsEventHub New() => new();
    [Entry(93, "G13530")] public static void AddSdkInitializationCompleted(ActionCallback? callback) => AdsEventHub.SdkInitializationCompleted += callback;
    /// <summary>
    /// Removal needs a callback equal in target and method to the one added; otherwise the list
    /// stays unchanged.
    /// </summary>
    [Entry(94, "G13532")] public static void RemoveSdkInitializationCompleted(ActionCallback? callback) => AdsEventHub.SdkInitializationCompleted -= callback;
    [Entry(95, "G13534")] public static void AddUserSegmentReceived(ActionStringCallback? callback) => AdsEventHub.UserSegmentReceived += callback;
    [Entry(96, "G13536")] public static void RemoveUserSegmentReceived(ActionStringCallback? callback) => AdsEventHub.UserSegmentReceived -= callback;
    /// <summary>
    /// The only event here with ActionAdImpressionCallback; the user segment and consent events use
    /// the string callback.
    /// </summary>
    [Entry(97, "G13538")] public static void AddImpressionDataReady(ActionAdImpressionCallback? callback) => AdsEventHub.ImpressionDataReady += callback;
    [Entry(98, "G13540")] public static void RemoveImpressionDataReady(ActionAdImpressionCallback? callback) => AdsEventHub.ImpressionDataReady -= callback;
    /// <summary>
    /// The four consent events and UserSegmentReceived share one delegate type, so only the event
    /// name keeps their handlers apart.
    /// </summary>
    [Entry(99, "G13542")] public static void AddConsentViewAccepted(ActionStringCallback? callback) => AdsEventHub.ConsentViewAccepted += callback;
    [Entry(100, "G13544")] public static void RemoveConsentViewAccepted(ActionStringCallback? callback) => AdsEventHub.ConsentViewAccepted -= callback;
    [Entry(101, "G13546")] public static void AddConsentViewDismissed(ActionStringCallback? callback) => AdsEventHub.ConsentViewDismissed += callback;
    [Entry(102, "G13548")] public static void RemoveConsentViewDismissed(ActionStringCallback? callback) => AdsEventHub.ConsentViewDismissed -= callback;
    [Entry(103, "G13550")] public static void AddConsentViewLoaded(ActionStringCallback? callback) => AdsEventHub.ConsentViewLoaded += callback;
    [Entry(104, "G13552")] public static void RemoveConsentViewLoaded(ActionStringCallback? callback) => AdsEventHub.ConsentViewLoaded -= callback;
    [Entry(105, "G13554")] public static void AddConsentViewShown(ActionStringCallback? callback) => AdsEventHub.ConsentViewShown += callback;
    [Entry(106, "G13556")] public static void RemoveConsentViewShown(ActionStringCallback? callback) => AdsEventHub.ConsentViewShown -= callback;
}
