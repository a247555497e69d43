using System;
using KilnEngine;
using NativeScript;

namespace Orvik;

/// <summary>
/// Hands push-notification registration and messages to the native side. Token and message events come on the
/// push service's threads and are passed on from there; permission and token answers run on the main thread.
/// A desktop's service is never available: the check logs that and nothing is handed over.
/// </summary>
static class PushServiceBridge
{
    /// <summary>What PushServiceBridge keeps in one engine run, part of <see cref="HostPlatformState"/>.</summary>
    internal sealed class Kept : IDisposable
    {
        public volatile bool available;
        public volatile string? currentToken;
        public volatile string? lastMessage;
        public IPushService? subscribed;
        /// <summary>Called when the service becomes usable; nothing sets it here.</summary>
        public Action? PushServiceAvailable;

        /// <summary>The service of a run that has ended tells this run nothing.</summary>
        public void Dispose()
        {
            if (subscribed is null)
                return;
            subscribed.TokenReceived -= OnTokenReceived;
            subscribed.MessageReceived -= OnMessageReceived;
            subscribed = null;
        }
    }

    static Kept State => AreaState<HostPlatformState>.Current.PushServiceBridge;


    public static string? token => State.currentToken;

    public static string? pushNotificationsDatas => State.lastMessage;

    public static bool PushServiceIsAvailable => State.available;

    /// <summary>Listens to the service's token and message events and checks that it can be used (the main component's creation).</summary>
    public static void Initialize()
    {
        var service = PlatformServices.Push;
        if (State.subscribed != service)
        {
            if (State.subscribed is not null)
            {
                State.subscribed.TokenReceived -= OnTokenReceived;
                State.subscribed.MessageReceived -= OnMessageReceived;
            }
            service.TokenReceived += OnTokenReceived;
            service.MessageReceived += OnMessageReceived;
            State.subscribed = service;
        }
        AskForAvailability();
    }

    public static void AskForAvailability() => PlatformServices.Push.CheckAvailability(static (usable, status) =>
    {
        if (!usable)
        {
            // A warning, not an error: on a desktop the service is never there, and a run that lacks it is sound.
            Log.Warning("Push notifications are not available: " + status);
            return;
        }
        State.available = true;
        Log.Write("Push notifications are available");
        State.PushServiceAvailable?.Invoke();
    });

    /// <summary>Asks for the permission, then for the token whatever the answer.</summary>
    public static void registerForPushNotifications() =>
        PlatformServices.Push.RequestPermission(static _ => OnMainThread(GetToken));

    public static void GetToken() => PlatformServices.Push.GetToken(static received => OnMainThread(() =>
    {
        if (received is null)
            return;
        State.currentToken = received;
        if (NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.onRegisterPushNotificationsCloud(received);
    }));

    /// <summary>Runs at once on the main thread, else at its next input step.</summary>
    static void OnMainThread(Action work)
    {
        if (Engine.IsMainThread)
            work();
        else
            MainThread.Post(work);
    }

    public static void SubscribeToTopic(string? topic) => PlatformServices.Push.Subscribe(topic);

    public static void UnsubscribeFromTopic(string? topic) => PlatformServices.Push.Unsubscribe(topic);

    /// <summary>A token from the service's own thread; the token itself is not logged.</summary>
    static void OnTokenReceived(string received)
    {
        Log.Write("Push notifications: a registration token was received");
        State.currentToken = received;
        if (NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.onRegisterPushNotificationsCloud(received);
    }

    /// <summary>Notification bodies go on; data-only messages change nothing.</summary>
    static void OnMessageReceived(string? notification)
    {
        if (notification is null)
            return;
        State.lastMessage = notification;
        if (!NativeTypedDelegates.canSendEventsToOrvik)
            return;
        Log.Write("Push notification: " + notification);
        NativeTypedDelegates.onPushNotificationCloud(notification);
    }

}
