/*
 * Banner notices pass from whoever calls a Raise method to the handlers subscribed to the matching
 * static event. The event accessors and the Raise methods both go through State to the same
 * delegate fields, so no hub instance is needed to subscribe or to raise.
 */
namespace KilnEngine;

/// <summary>The events of banner ads; they belong to the kind, not to one hub.</summary>
public class AdsBannerEventHub : ScriptComponent
{
    /// <summary>
    /// Looked up again on each access; a raise reaches a handler only if it finds the same Kept
    /// that the subscription wrote to.
    /// </summary>
    internal static Kept State => AreaState<ServicesState>.Current.AdsBannerEventHub;

    /// <summary>What AdsBannerEventHub keeps in one engine run, part of <see cref="ServicesState"/>.</summary>
    internal sealed class Kept
    {
        /// <summary>
        /// Null until the first handler is added, and null again once the last is removed.
        /// </summary>
        public ActionAdInfoCallback? AdLoaded;
        public ActionAdInfoCallback? AdLeftApplication;
        public ActionAdInfoCallback? AdScreenDismissed;
        public ActionAdInfoCallback? AdScreenPresented;
        public ActionAdInfoCallback? AdClicked;
        public ActionAdErrorCallback? AdLoadFailed;
    }

    public static event ActionAdInfoCallback? AdLoaded
    {
        add => State.AdLoaded += value;
        // Takes off one matching entry, so a handler added twice is still called once; removing an
        // unknown handler changes nothing.
        remove => State.AdLoaded -= value;
    }
    public static event ActionAdInfoCallback? AdLeftApplication
    {
        add => State.AdLeftApplication += value;
        remove => State.AdLeftApplication -= value;
    }
    public static event ActionAdInfoCallback? AdScreenDismissed
    {
        add => State.AdScreenDismissed += value;
        remove => State.AdScreenDismissed -= value;
    }
    public static event ActionAdInfoCallback? AdScreenPresented
    {
        add => State.AdScreenPresented += value;
        remove => State.AdScreenPresented -= value;
    }
    public static event ActionAdInfoCallback? AdClicked
    {
        add => State.AdClicked += value;
        remove => State.AdClicked -= value;
    }
    public static event ActionAdErrorCallback? AdLoadFailed
    {
        add => State.AdLoadFailed += value;
        remove => State.AdLoadFailed -= value;
    }

    /// <summary>
    /// Handlers run in subscription order before this returns; an exception from one skips the rest
    /// and reaches the caller.
    /// </summary>
    public static void RaiseAdLoaded(AdInfo info) => State.AdLoaded?.Invoke(info);
    public static void RaiseAdLeftApplication(AdInfo info) => State.AdLeftApplication?.Invoke(info);
    public static void RaiseAdScreenDismissed(AdInfo info) => State.AdScreenDismissed?.Invoke(info);
    public static void RaiseAdScreenPresented(AdInfo info) => State.AdScreenPresented?.Invoke(info);
    public static void RaiseAdClicked(AdInfo info) => State.AdClicked?.Invoke(info);
    public static void RaiseAdLoadFailed(AdError error) => State.AdLoadFailed?.Invoke(error);

}
