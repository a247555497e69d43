/*
 * Forwards a visibility flag from a native call to one 3D NPC.
 */
using Orvik3D;

namespace NativeScript;

/// <summary>A 3D non-player character.</summary>
[Entries(Part = 16)]
static class UServerNPC3DEntries
{
    [Entry(511, "G14866")] public static void SetVisible(UServerNPC3D self, bool visible) => self.SetVisible(visible);
}
