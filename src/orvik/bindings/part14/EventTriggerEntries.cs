/*
 * Exposes an event trigger as flat static entries: its trigger list can be read or replaced, and
 * its event handlers can be invoked by hand. Every entry takes an existing trigger as self, as
 * there is no entry that creates one. Handlers are called directly on the trigger with the
 * caller's event data, without passing through any dispatch or ordering logic here.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

[Entries(Part = 14)]
static class EventTriggerEntries
{
    [Entry(1263, "G13342")] public static List<EventTriggerEntry> GetTriggers(EventTrigger self) => self.Triggers;
    /// <summary>
    /// A null list is let through to the property even though it is declared non-null, since the
    /// exclamation mark has no effect at run time.
    /// </summary>
    [Entry(1264, "G13343")] public static void SetTriggers(EventTrigger self, List<EventTriggerEntry>? value) => self.Triggers = value!;
    /// <summary>
    /// Calls the handler at once and passes the event data along even when it is null; the same
    /// holds for the handlers below.
    /// </summary>
    [Entry(1265, "G13345")] public static void OnPointerEnter(EventTrigger self, PointerEventData? eventData) => self.OnPointerEnter(eventData);
    [Entry(1266, "G13346")] public static void OnPointerExit(EventTrigger self, PointerEventData? eventData) => self.OnPointerExit(eventData);
    [Entry(1267, "G13347")] public static void OnDrag(EventTrigger self, PointerEventData? eventData) => self.OnDrag(eventData);
    [Entry(1268, "G13348")] public static void OnDrop(EventTrigger self, PointerEventData? eventData) => self.OnDrop(eventData);
    [Entry(1269, "G13349")] public static void OnPointerDown(EventTrigger self, PointerEventData? eventData) => self.OnPointerDown(eventData);
    [Entry(1270, "G13350")] public static void OnPointerUp(EventTrigger self, PointerEventData? eventData) => self.OnPointerUp(eventData);
    [Entry(1271, "G13351")] public static void OnPointerClick(EventTrigger self, PointerEventData? eventData) => self.OnPointerClick(eventData);
    /// <summary>
    /// Selection, submit and cancel handlers take the UiEventData type, while pointer, drag and
    /// scroll ones need PointerEventData, so keep each signature in line with its handler.
    /// </summary>
    [Entry(1272, "G13352")] public static void OnSelect(EventTrigger self, UiEventData? eventData) => self.OnSelect(eventData);
    [Entry(1273, "G13353")] public static void OnDeselect(EventTrigger self, UiEventData? eventData) => self.OnDeselect(eventData);
    [Entry(1274, "G13354")] public static void OnScroll(EventTrigger self, PointerEventData? eventData) => self.OnScroll(eventData);
    /// <summary>
    /// The only handler here that takes AxisEventData.
    /// </summary>
    [Entry(1275, "G13355")] public static void OnMove(EventTrigger self, AxisEventData? eventData) => self.OnMove(eventData);
    [Entry(1276, "G13356")] public static void OnUpdateSelected(EventTrigger self, UiEventData? eventData) => self.OnUpdateSelected(eventData);
    /// <summary>
    /// No order is enforced among the drag handlers: a caller that simulates a drag must itself
    /// issue the potential, begin, drag and end calls in sequence.
    /// </summary>
    [Entry(1277, "G13357")] public static void OnInitializePotentialDrag(EventTrigger self, PointerEventData? eventData) => self.OnInitializePotentialDrag(eventData);
    [Entry(1278, "G13358")] public static void OnBeginDrag(EventTrigger self, PointerEventData? eventData) => self.OnBeginDrag(eventData);
    [Entry(1279, "G13359")] public static void OnEndDrag(EventTrigger self, PointerEventData? eventData) => self.OnEndDrag(eventData);
    [Entry(1280, "G13360")] public static void OnSubmit(EventTrigger self, UiEventData? eventData) => self.OnSubmit(eventData);
    [Entry(1281, "G13361")] public static void OnCancel(EventTrigger self, UiEventData? eventData) => self.OnCancel(eventData);
}
