namespace KilnEngine.Orvik3D;

/// <summary>The two switches of the 3D player sync.</summary>
public class InternalExtensions3D
{
    /// <summary>Kept for the native side; the host does not read it.</summary>
    public static bool oldPlayerSystemEnabled;

    /// <summary>Remote players place themselves from received transforms each frame.</summary>
    public static bool syncServerPlayersTransformFromOrvikLegacySystem;

    static InternalExtensions3D() => Reset();

    internal static void Reset()
    {
        oldPlayerSystemEnabled = false;
        syncServerPlayersTransformFromOrvikLegacySystem = true;
    }
}
