/*
 * Exposes SortingGroupAutoSet as static methods that forward to the instance given as self. There
 * are two ways in: the property-like setters each assign one stored member, while Set and Unset
 * call the object's own methods.
 */
using KilnEngine;
using KilnEngine.Orvik;

namespace NativeScript;

/// <summary>The sorting-group auto-set: its stored members, and setting or unsetting its place among an actor's draws.</summary>
[Entries(Part = 14)]
static class SortingGroupAutoSetEntries
{
    [Entry(1056, "G13053", NewHandle = true)] public static SortingGroupAutoSet New() => new();
    [Entry(1057, "G13054")] public static SortingGroup? GetSortingGroup(SortingGroupAutoSet self) => self.sortingGroup;
    /// <summary>
    /// Null is allowed, so a reader of GetSortingGroup must be ready for null too.
    /// </summary>
    [Entry(1058, "G13055")] public static void SetSortingGroup(SortingGroupAutoSet self, SortingGroup? value) => self.sortingGroup = value;
    [Entry(1059, "G13057")] public static int GetIndex(SortingGroupAutoSet self) => self.index;
    /// <summary>
    /// Assigns index alone and does not call Set, so use the Set entry when the object's own method
    /// has to run.
    /// </summary>
    [Entry(1060, "G13058")] public static void SetIndex(SortingGroupAutoSet self, int value) => self.index = value;
    [Entry(1061, "G13059")] public static int GetSortingOrder(SortingGroupAutoSet self) => self.sortingOrder;
    [Entry(1062, "G13060")] public static void SetSortingOrder(SortingGroupAutoSet self, int value) => self.sortingOrder = value;
    [Entry(1063, "G13061")] public static bool GetOnTop(SortingGroupAutoSet self) => self.onTop;
    [Entry(1064, "G13062")] public static void SetOnTop(SortingGroupAutoSet self, bool value) => self.onTop = value;
    [Entry(1065, "G13064")] public static void Set(SortingGroupAutoSet self, int index, bool onTop) => self.Set(index, onTop);
    [Entry(1066, "G13065")] public static void Unset(SortingGroupAutoSet self) => self.Unset();
}
