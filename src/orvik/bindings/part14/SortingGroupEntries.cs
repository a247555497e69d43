/*
 * Exposes SortingGroup's layer, order and root-sorting properties as static get and set methods
 * that forward to the group given as self.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 14)]
static class SortingGroupEntries
{
    [Entry(611, "G12505", NewHandle = true)] public static SortingGroup New() => new();
    [Entry(612, "G12506")] public static string GetSortingLayerName(SortingGroup self) => self.SortingLayerName;
    /// <summary>
    /// The layer can be written by name here or by integer id through SetSortingLayerId; each entry
    /// forwards to its own property.
    /// </summary>
    [Entry(613, "G12507")] public static void SetSortingLayerName(SortingGroup self, string value) => self.SortingLayerName = value;
    [Entry(614, "G12508")] public static int GetSortingLayerId(SortingGroup self) => self.SortingLayerId;
    [Entry(615, "G12509")] public static void SetSortingLayerId(SortingGroup self, int value) => self.SortingLayerId = value;
    [Entry(616, "G12510")] public static int GetSortingOrder(SortingGroup self) => self.SortingOrder;
    [Entry(617, "G12511")] public static void SetSortingOrder(SortingGroup self, int value) => self.SortingOrder = value;
    [Entry(618, "G12512")] public static bool GetSortAtRoot(SortingGroup self) => self.SortAtRoot;
    [Entry(619, "G12513")] public static void SetSortAtRoot(SortingGroup self, bool value) => self.SortAtRoot = value;
    /// <summary>
    /// Takes no self because it calls a static method on SortingGroup, so it is not limited to one
    /// group.
    /// </summary>
    [Entry(620, "G12515")] public static void UpdateAllSortingGroups() => SortingGroup.UpdateAllSortingGroups();
}
