/*
 * Passes single changes from the native side straight to one 3D player, keeping no state of its
 * own.
 */
using Orvik3D;

namespace NativeScript;

/// <summary>A 3D player: its transform text, visibility and coordinates in the native axis order.</summary>
[Entries(Part = 16)]
static class UServerPlayer3DEntries
{
    /// <summary>
    /// Returns nothing; received may be null and is passed on as it is.
    /// </summary>
    [Entry(503, "G14858")] public static void SetServerPlayerProperties(UServerPlayer3D self, int property, string? received) => self.SetServerPlayerProperties(property, received);
    [Entry(504, "G14859")] public static void SetVisible(UServerPlayer3D self, bool visible) => self.SetVisible(visible);
    /// <summary>
    /// A full position takes three calls, entries 505 to 507.
    /// </summary>
    [Entry(505, "G14860")] public static void SetGlobalX(UServerPlayer3D self, float x) => self.SetGlobalX(x);
    [Entry(506, "G14861")] public static void SetGlobalY(UServerPlayer3D self, float y) => self.SetGlobalY(y);
    [Entry(507, "G14862")] public static void SetGlobalZ(UServerPlayer3D self, float z) => self.SetGlobalZ(z);
}
