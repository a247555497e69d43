namespace Orvik;

/// <summary>Vibration: a desktop has no motor, so a request does nothing and <see cref="Supported"/> says so.</summary>
static class VibrationManager
{
    public static bool Supported => false;

    public static void Vibrate()
    {
    }
}
