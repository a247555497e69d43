/*
 * Reads and writes two static booleans of InternalExtensions3D, one getter and one setter for
 * each. The values belong to the type and not to an object New makes, so a write is seen by
 * whatever reads the same switch afterwards.
 */
using KilnEngine.Orvik3D;

namespace NativeScript;

/// <summary>The two switches of the 3D player sync.</summary>
[Entries(Part = 9)]
static class InternalExtensions3DEntries
{
    [Entry(1895, "G6109", NewHandle = true)] public static InternalExtensions3D New() => new();
    [Entry(1896, "G6110")] public static bool GetOldPlayerSystemEnabled() => InternalExtensions3D.oldPlayerSystemEnabled;
    [Entry(1897, "G6111")] public static void SetOldPlayerSystemEnabled(bool value) => InternalExtensions3D.oldPlayerSystemEnabled = value;
    [Entry(1898, "G6113")] public static bool GetSyncServerPlayersTransformFromOrvikLegacySystem() => InternalExtensions3D.syncServerPlayersTransformFromOrvikLegacySystem;
    [Entry(1899, "G6114")] public static void SetSyncServerPlayersTransformFromOrvikLegacySystem(bool value) => InternalExtensions3D.syncServerPlayersTransformFromOrvikLegacySystem = value;
}
