using KilnEngine;

namespace Orvik;

/// <summary>The platform services' part of the program: every service goes back to the desktop's defaults.</summary>
static class HostPlatformArea
{
    internal static EngineArea Registration { get; } = new EngineArea("platform")
        .Resets(static () =>
        {
            Android.VirtualKeyboard.Reset();
            Android.AndroidOrvik.Reset();
            Android.DisplayMetricsAndroid.Reset();
            Android.AndroidAutorotationFixAndroid.Reset();
            DeviceFacts.Reset();
            KilnExceptionHandler.Reset();
            PlatformServices.Reset();
            IAP.IAP.Reset();
            IAP.IAPToOrvik.Reset();
            PushServiceBridge.Reset();
        });
}
