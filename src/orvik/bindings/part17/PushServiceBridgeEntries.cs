/*
 * Forwards native calls to two static services, VibrationManager for the vibration and
 * PushServiceBridge for the rest.
 */
using Orvik;

namespace NativeScript;

/// <summary>Vibration and push notifications; none waits for the service, and the token comes later by its own call.</summary>
[Entries(Part = 17)]
static class PushServiceBridgeEntries
{
    [Entry(0, "G14981")] public static void Vibrate() => VibrationManager.Vibrate();
    [Entry(1, "G14982")] public static void SubscribeToTopic(string? topic) => PushServiceBridge.SubscribeToTopic(topic);
    [Entry(2, "G14983")] public static void UnsubscribeFromTopic(string? topic) => PushServiceBridge.UnsubscribeFromTopic(topic);
    /// <summary>
    /// The target method's name starts with a small letter, unlike the entry's.
    /// </summary>
    [Entry(3, "G14984")] public static void RegisterForPushNotifications() => PushServiceBridge.registerForPushNotifications();
    [Entry(4, "G14985")] public static void GetToken() => PushServiceBridge.GetToken();
    /// <summary>
    /// Reads a property; AskForAvailability returns nothing, so this is the one availability value
    /// given back here.
    /// </summary>
    [Entry(5, "G14986")] public static bool PushServiceIsAvailable() => PushServiceBridge.PushServiceIsAvailable;
    [Entry(6, "G14987")] public static void AskForAvailability() => PushServiceBridge.AskForAvailability();
}
