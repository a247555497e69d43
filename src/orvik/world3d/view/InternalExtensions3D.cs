using Orvik3D;
namespace KilnEngine.Orvik3D;

/// <summary>The two switches of the 3D player sync.</summary>
public class InternalExtensions3D
{
    /// <summary>What InternalExtensions3D keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        /// <summary>Kept for the native side; the host does not read it.</summary>
        public bool oldPlayerSystemEnabled;
        /// <summary>Remote players place themselves from received transforms each frame.</summary>
        public bool syncServerPlayersTransformFromOrvikLegacySystem = true;
    }

    static Kept State => AreaState<HostWorld3DState>.Current.InternalExtensions3D;
    public static bool oldPlayerSystemEnabled { get => State.oldPlayerSystemEnabled; set => State.oldPlayerSystemEnabled = value; }
    public static bool syncServerPlayersTransformFromOrvikLegacySystem { get => State.syncServerPlayersTransformFromOrvikLegacySystem; set => State.syncServerPlayersTransformFromOrvikLegacySystem = value; }
}
