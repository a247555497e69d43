/*
 * Declares boxing for UI, touch and location types, and releases the records among them by handle.
 * A release removes the handle from the StructStore of its own type, so a handle must go to the
 * entry for the record it came from. The enumerations have no release here.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The UI and location records of bindings part 9, with the input enumerations between them.</summary>
[Entries(Part = 9)]
[BoxPair(0, typeof(GuiEventKind))]
[BoxPair(2, typeof(GuiPointerKind))]
[BoxPair(4, typeof(GuiEventModifiers))]
[BoxPair(7, typeof(UiCharInfo))]
[BoxPair(10, typeof(UiLineInfo))]
[BoxPair(13, typeof(UiVertex))]
[BoxPair(16, typeof(UiNavigation))]
[BoxPair(18, typeof(SelectableTransition))]
[BoxPair(21, typeof(UiSpriteState))]
[BoxPair(23, typeof(LocationServiceStatus))]
[BoxPair(26, typeof(LocationInfo))]
[BoxPair(28, typeof(TouchPhase))]
[BoxPair(30, typeof(TouchKind))]
static class UiAndLocationRecordEntries
{
    /// <summary>
    /// Each BoxPair occupies two numbers and each release fills the single gap before its record's
    /// pair: 6 here, then 7 and 8 for UiCharInfo, then 9 for the next release. No number up to 31
    /// is free.
    /// </summary>
    [Entry(6, "G4197")] public static void ReleaseCharInfo(int handle) => Bindings.StructStore<UiCharInfo>.Remove(handle);
    [Entry(9, "G4198")] public static void ReleaseLineInfo(int handle) => Bindings.StructStore<UiLineInfo>.Remove(handle);
    [Entry(12, "G4199")] public static void ReleaseVertex(int handle) => Bindings.StructStore<UiVertex>.Remove(handle);
    [Entry(15, "G4200")] public static void ReleaseNavigation(int handle) => Bindings.StructStore<UiNavigation>.Remove(handle);
    [Entry(20, "G4201")] public static void ReleaseSpriteState(int handle) => Bindings.StructStore<UiSpriteState>.Remove(handle);
    [Entry(25, "G4202")] public static void ReleaseLocationInfo(int handle) => Bindings.StructStore<LocationInfo>.Remove(handle);
}
