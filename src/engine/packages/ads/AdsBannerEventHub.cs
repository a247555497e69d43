namespace KilnEngine;

/// <summary>The events of banner ads; they belong to the kind, not to one hub.</summary>
public class AdsBannerEventHub : ScriptComponent
{
    public static event ActionAdInfoCallback? AdLoaded;
    public static event ActionAdInfoCallback? AdLeftApplication;
    public static event ActionAdInfoCallback? AdScreenDismissed;
    public static event ActionAdInfoCallback? AdScreenPresented;
    public static event ActionAdInfoCallback? AdClicked;
    public static event ActionAdErrorCallback? AdLoadFailed;

    public static void RaiseAdLoaded(AdInfo info) => AdLoaded?.Invoke(info);
    public static void RaiseAdLeftApplication(AdInfo info) => AdLeftApplication?.Invoke(info);
    public static void RaiseAdScreenDismissed(AdInfo info) => AdScreenDismissed?.Invoke(info);
    public static void RaiseAdScreenPresented(AdInfo info) => AdScreenPresented?.Invoke(info);
    public static void RaiseAdClicked(AdInfo info) => AdClicked?.Invoke(info);
    public static void RaiseAdLoadFailed(AdError error) => AdLoadFailed?.Invoke(error);

    internal static void Reset()
    {
        AdLoaded = null;
        AdLeftApplication = null;
        AdScreenDismissed = null;
        AdScreenPresented = null;
        AdClicked = null;
        AdLoadFailed = null;
    }
}
