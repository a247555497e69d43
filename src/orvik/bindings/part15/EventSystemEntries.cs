/*
 * Exposes EventSystem as numbered static calls. Most take the system as self, but the current
 * system and the panel override are static and affect all callers. Selection is changed through
 * methods and read back through CurrentSelectedObject, which has no setter here. Overloaded
 * methods get a separate entry name for each parameter list.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

[Entries(Part = 15)]
static class EventSystemEntries
{
    /// <summary>
    /// Can be null, so check the result before passing it as self to the other entries.
    /// </summary>
    [Entry(572, "G14161")] public static EventSystem? GetCurrent() => EventSystem.Current;
    [Entry(573, "G14162")] public static void SetCurrent(EventSystem? value) => EventSystem.Current = value;
    [Entry(574, "G14163")] public static bool GetSendNavigationEvents(EventSystem self) => self.SendNavigationEvents;
    [Entry(575, "G14164")] public static void SetSendNavigationEvents(EventSystem self, bool value) => self.SendNavigationEvents = value;
    [Entry(576, "G14166")] public static int GetPixelDragThreshold(EventSystem self) => self.PixelDragThreshold;
    [Entry(577, "G14167")] public static void SetPixelDragThreshold(EventSystem self, int value) => self.PixelDragThreshold = value;
    [Entry(578, "G14169")] public static InputSource? GetCurrentInputModule(EventSystem self) => self.CurrentInputModule;
    [Entry(579, "G14170")] public static SceneObject? GetFirstSelectedObject(EventSystem self) => self.FirstSelectedObject;
    [Entry(580, "G14171")] public static void SetFirstSelectedObject(EventSystem self, SceneObject? value) => self.FirstSelectedObject = value;
    [Entry(581, "G14173")] public static SceneObject? GetCurrentSelectedObject(EventSystem self) => self.CurrentSelectedObject;
    [Entry(582, "G14174")] public static bool GetIsFocused(EventSystem self) => self.IsFocused;
    [Entry(583, "G14175")] public static bool GetAlreadySelecting(EventSystem self) => self.AlreadySelecting;
    [Entry(584, "G14176")] public static void UpdateModules(EventSystem self) => self.UpdateModules();
    /// <summary>
    /// Forwards the event data along with the selection. SetSelectedObject uses the overload
    /// without it, leaving the choice of data to the event system.
    /// </summary>
    [Entry(585, "G14177")] public static void SetSelectedObjectWithData(EventSystem self, SceneObject? selected, UiEventData? pointer) => self.SetSelectedObject(selected, pointer);
    [Entry(586, "G14178")] public static void SetSelectedObject(EventSystem self, SceneObject? selected) => self.SetSelectedObject(selected);
    /// <summary>
    /// Returns nothing, so hits can come back only through the list the caller supplies. The !
    /// marks merely quiet the compiler's null warnings; they test nothing at run time, and a null
    /// argument goes on to RaycastAll.
    /// </summary>
    [Entry(587, "G14179")] public static void RaycastAll(EventSystem self, PointerEventData? eventData, List<UiRayResult>? raycastResults) => self.RaycastAll(eventData!, raycastResults!);
    [Entry(588, "G14180")] public static bool IsPointerOverObject(EventSystem self) => self.IsPointerOverObject();
    /// <summary>
    /// Asks about the given pointer id; the entry above calls the overload that takes no id.
    /// </summary>
    [Entry(589, "G14181")] public static bool IsPointerOverObjectWithId(EventSystem self, int pointerId) => self.IsPointerOverObject(pointerId);
    [Entry(590, "G14182")] public static void SetPanelEventSystemOverride(EventSystem? activeEventSystem, bool sendEvents, bool createPanelObjectsOnStart) => EventSystem.SetPanelEventSystemOverride(activeEventSystem, sendEvents, createPanelObjectsOnStart);
    /// <summary>
    /// The text comes from a virtual ToString call, so a derived event system can supply its own.
    /// </summary>
    [Entry(591, "G14183")] public static string Describe(EventSystem self) => self.ToString();
}
