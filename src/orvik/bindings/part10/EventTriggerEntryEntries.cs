/*
 * Makes EventTriggerEntry objects and reads or replaces their event id and callback through the
 * properties directly; the callback may be null in both directions, and setting it replaces the
 * earlier one.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 10)]
static class EventTriggerEntryEntries
{
    [Entry(412, "G6566", NewHandle = true)] public static EventTriggerEntry New() => new();
    [Entry(413, "G6567")] public static UiTriggerKind GetEventId(EventTriggerEntry self) => self.EventId;
    [Entry(414, "G6568")] public static void SetEventId(EventTriggerEntry self, UiTriggerKind value) => self.EventId = value;
    [Entry(415, "G6570")] public static UiEventDataEvent? GetCallback(EventTriggerEntry self) => self.Callback;
    [Entry(416, "G6571")] public static void SetCallback(EventTriggerEntry self, UiEventDataEvent? value) => self.Callback = value;
}
