/*
 * Passes general ads events from whoever calls the static Raise methods to handlers added through
 * the static events. Both sides meet in one Kept object, held by the current ServicesState rather
 * than by a hub instance, so no hub has to exist to subscribe or raise. A raise runs the handlers
 * synchronously, in the order they were added, and stores nothing: a handler added afterwards
 * isn't told of it.
 */
namespace KilnEngine;

/// <summary>The general events of the ads mediation service; they belong to the kind, not to one hub.</summary>
public class AdsEventHub : ScriptComponent
{
    /// <summary>
    /// Looked up afresh on each access: once the engine swaps in a new ServicesState, handlers
    /// added before are no longer reached and must subscribe again. Caching this object in a static
    /// field would carry them over.
    /// </summary>
    internal static Kept State => AreaState<ServicesState>.Current.AdsEventHub;

    /// <summary>What AdsEventHub keeps in one engine run, part of <see cref="ServicesState"/>.</summary>
    internal sealed class Kept
    {
        /// <summary>
        /// Null until a handler is added, and null again once the last one is removed.
        /// </summary>
        public ActionCallback? SdkInitializationCompleted;
        public ActionStringCallback? UserSegmentReceived;
        public ActionAdImpressionCallback? ImpressionDataReady;
        public ActionStringCallback? ConsentViewAccepted;
        public ActionStringCallback? ConsentViewDismissed;
        public ActionStringCallback? ConsentViewLoaded;
        public ActionStringCallback? ConsentViewShown;
    }

    public static event ActionCallback? SdkInitializationCompleted
    {
        // Adding the same handler twice makes one raise call it twice; a single remove then leaves
        // one call.
        add => State.SdkInitializationCompleted += value;
        remove => State.SdkInitializationCompleted -= value;
    }
    public static event ActionStringCallback? UserSegmentReceived
    {
        add => State.UserSegmentReceived += value;
        remove => State.UserSegmentReceived -= value;
    }
    public static event ActionAdImpressionCallback? ImpressionDataReady
    {
        add => State.ImpressionDataReady += value;
        remove => State.ImpressionDataReady -= value;
    }
    public static event ActionStringCallback? ConsentViewAccepted
    {
        add => State.ConsentViewAccepted += value;
        remove => State.ConsentViewAccepted -= value;
    }
    public static event ActionStringCallback? ConsentViewDismissed
    {
        add => State.ConsentViewDismissed += value;
        remove => State.ConsentViewDismissed -= value;
    }
    public static event ActionStringCallback? ConsentViewLoaded
    {
        add => State.ConsentViewLoaded += value;
        remove => State.ConsentViewLoaded -= value;
    }
    public static event ActionStringCallback? ConsentViewShown
    {
        add => State.ConsentViewShown += value;
        remove => State.ConsentViewShown -= value;
    }

    /// <summary>
    /// With no handler the field is null and the raise does nothing. An exception from a handler
    /// reaches the caller and keeps the handlers after it from running.
    /// </summary>
    public static void RaiseSdkInitializationCompleted() => State.SdkInitializationCompleted?.Invoke();
    public static void RaiseUserSegmentReceived(string? segment) => State.UserSegmentReceived?.Invoke(segment);
    public static void RaiseImpressionDataReady(AdImpressionData data) => State.ImpressionDataReady?.Invoke(data);
    public static void RaiseConsentViewAccepted(string? type) => State.ConsentViewAccepted?.Invoke(type);
    public static void RaiseConsentViewDismissed(string? type) => State.ConsentViewDismissed?.Invoke(type);
    public static void RaiseConsentViewLoaded(string? type) => State.ConsentViewLoaded?.Invoke(type);
    public static void RaiseConsentViewShown(string? type) => State.ConsentViewShown?.Invoke(type);

}
