using System;
using Orvik.Android;
using Orvik.IAP;
using Plugins.Chat;

namespace Orvik;

/// <summary>
/// All that the platform services keep from one frame to the next, by the type that keeps it. The platform area
/// makes it fresh with every start and shutdown of the engine.
/// </summary>
sealed class HostPlatformState : IDisposable
{
    public readonly AndroidAutorotationFixAndroid.Kept AndroidAutorotationFixAndroid = new();
    public readonly AndroidOrvik.Kept AndroidOrvik = new();
    public readonly ChatPresenceController.Kept ChatPresenceController = new();
    public readonly DeviceFacts.Kept DeviceFacts = new();
    public readonly global::Orvik.IAP.IAP.Kept IAP = new();
    public readonly IAPToOrvik.Kept IAPToOrvik = new();
    public readonly KilnExceptionHandler.Kept KilnExceptionHandler = new();
    public readonly MultiTouch.Kept MultiTouch = new();
    public readonly PlatformServices.Kept PlatformServices = new();
    public readonly PushServiceBridge.Kept PushServiceBridge = new();
    public readonly VirtualKeyboard.Kept VirtualKeyboard = new();

    public void Dispose() => PushServiceBridge.Dispose();
}
