/*
 * Reads and writes the two members of a MipmapLimitSettings, the bias and the mode that goes with
 * it.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 5)]
[BoxPair(125, typeof(MipmapLimitSettings))]
static class MipmapLimitSettingsEntries
{
    [Entry(120, "G4001")] public static void Release(int handle) => Bindings.StructStore<MipmapLimitSettings>.Remove(handle);
    [Entry(121, "G4002")] public static MipmapLimitBiasMode GetLimitBiasMode(MipmapLimitSettings self) => self.limitBiasMode;
    [Entry(122, "G4003")] public static void SetLimitBiasMode(ref MipmapLimitSettings self, MipmapLimitBiasMode value) => self.limitBiasMode = value;
    [Entry(123, "G4005")] public static int GetLimitBias(MipmapLimitSettings self) => self.limitBias;
    /// <summary>
    /// The bias is stored as given, negative values included, and the mode is left alone; changing
    /// both takes two calls.
    /// </summary>
    [Entry(124, "G4006")] public static void SetLimitBias(ref MipmapLimitSettings self, int value) => self.limitBias = value;
}
