using KilnEngine;

namespace Orvik.Mobile;

/// <summary>Device facts for the native side: an id, dots per inch, the orientation and the model.</summary>
sealed class MobileToOrvik : ScriptComponent
{
    public static string GetDeviceUniqueIdentifier() => DeviceFacts.DeviceId;

    /// <summary>The screen's dots per inch, truncated.</summary>
    public static int GetDpi() => (int)Screen.Dpi;

    /// <summary>The orientation's number: a window wider than tall is landscape (3), else portrait (1).</summary>
    public static int GetRotation() => (int)(Screen.Width >= Screen.Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait);

    public static string GetDeviceModel() => DeviceFacts.Model;
}
