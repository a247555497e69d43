using System;
using KilnEngine;
using NativeScript;

namespace Orvik;

/// <summary>The iOS registration results, passed on: a device token as its decoded bytes, a failure as code 0.</summary>
sealed class IOSPushNotifications : ScriptComponent
{
    /// <summary>Sends the token's bytes; a text that is not Base64 counts as a failed registration.</summary>
    public void didRegisterForRemoteNotificationsWithDeviceToken(string val)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(val);
        }
        catch (FormatException)
        {
            Failed();
            return;
        }
        if (NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.onRegisterPushNotifications(1, bytes);
    }

    public void didRegisterUserNotificationSettings(string val) => Failed();

    public void didFailToRegisterForRemoteNotificationsWithError(string val) => Failed();

    static void Failed()
    {
        if (NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.onRegisterPushNotifications(0, null);
    }
}
