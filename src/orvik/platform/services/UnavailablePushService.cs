using System;

namespace Orvik;

/// <summary>Push notifications on a desktop: there is no service, so it is never available, grants nothing and has no token.</summary>
sealed class UnavailablePushService : IPushService
{
    public const string Status = "Unavailable: this system has no push-notification service";

    public event Action<string>? TokenReceived
    {
        add { }
        remove { }
    }

    public event Action<string?>? MessageReceived
    {
        add { }
        remove { }
    }

    public void CheckAvailability(Action<bool, string> done) => done(false, Status);

    public void RequestPermission(Action<bool> done) => done(false);

    public void GetToken(Action<string?> done) => done(null);

    public void Subscribe(string? topic)
    {
    }

    public void Unsubscribe(string? topic)
    {
    }
}
