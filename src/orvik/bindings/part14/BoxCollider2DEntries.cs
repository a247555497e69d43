/*
 * Exposes a 2D box collider as flat static entries. Apart from New, each takes the collider as
 * self and passes one value straight to or from its Size, EdgeRadius or AutoTiling property,
 * holding no state.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

/// <summary>A box 2D collider: its size, rounded corners and tiling.</summary>
[Entries(Part = 14)]
static class BoxCollider2DEntries
{
    /// <summary>
    /// The sole entry here with NewHandle set, and the sole one that creates its result.
    /// </summary>
    [Entry(1317, "G13406", NewHandle = true)] public static BoxCollider2D New() => new();
    [Entry(1318, "G13407")] public static Vector2 GetSize(BoxCollider2D self) => self.Size;
    [Entry(1319, "G13408")] public static void SetSize(BoxCollider2D self, Vector2 value) => self.Size = value;
    [Entry(1320, "G13409")] public static float GetEdgeRadius(BoxCollider2D self) => self.EdgeRadius;
    [Entry(1321, "G13410")] public static void SetEdgeRadius(BoxCollider2D self, float value) => self.EdgeRadius = value;
    [Entry(1322, "G13411")] public static bool GetAutoTiling(BoxCollider2D self) => self.AutoTiling;
    [Entry(1323, "G13412")] public static void SetAutoTiling(BoxCollider2D self, bool value) => self.AutoTiling = value;
}
