using System;

namespace Orvik;

/// <summary>
/// The cloud push-notification service. Its token and message events and its availability answer may come on
/// any thread; the permission and token answers too (the bridge takes them to the main thread).
/// </summary>
interface IPushService
{
    event Action<string>? TokenReceived;

    /// <summary>A message: its notification body, or null for a data-only message.</summary>
    event Action<string?>? MessageReceived;

    /// <summary>Checks that the service can be used; answers whether it can and the status in words.</summary>
    void CheckAvailability(Action<bool, string> done);

    void RequestPermission(Action<bool> done);

    /// <summary>Asks for the registration token; null when there is none.</summary>
    void GetToken(Action<string?> done);

    void Subscribe(string? topic);

    void Unsubscribe(string? topic);
}
