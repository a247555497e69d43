namespace KilnEngine;

/// <summary>The general events of the ads mediation service; they belong to the kind, not to one hub.</summary>
public class AdsEventHub : ScriptComponent
{
    public static event ActionCallback? SdkInitializationCompleted;
    public static event ActionStringCallback? UserSegmentReceived;
    public static event ActionAdImpressionCallback? ImpressionDataReady;
    public static event ActionStringCallback? ConsentViewAccepted;
    public static event ActionStringCallback? ConsentViewDismissed;
    public static event ActionStringCallback? ConsentViewLoaded;
    public static event ActionStringCallback? ConsentViewShown;

    public static void RaiseSdkInitializationCompleted() => SdkInitializationCompleted?.Invoke();
    public static void RaiseUserSegmentReceived(string? segment) => UserSegmentReceived?.Invoke(segment);
    public static void RaiseImpressionDataReady(AdImpressionData data) => ImpressionDataReady?.Invoke(data);
    public static void RaiseConsentViewAccepted(string? type) => ConsentViewAccepted?.Invoke(type);
    public static void RaiseConsentViewDismissed(string? type) => ConsentViewDismissed?.Invoke(type);
    public static void RaiseConsentViewLoaded(string? type) => ConsentViewLoaded?.Invoke(type);
    public static void RaiseConsentViewShown(string? type) => ConsentViewShown?.Invoke(type);

    internal static void Reset()
    {
        SdkInitializationCompleted = null;
        UserSegmentReceived = null;
        ImpressionDataReady = null;
        ConsentViewAccepted = null;
        ConsentViewDismissed = null;
        ConsentViewLoaded = null;
        ConsentViewShown = null;
    }
}
