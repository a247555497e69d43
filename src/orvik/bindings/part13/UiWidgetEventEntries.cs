using KilnEngine;

namespace NativeScript;

/// <summary>The event objects of an event trigger and of the controls, made empty for the library to fill with listeners.</summary>
[Entries(Part = 13)]
static class UiWidgetEventEntries
{
    [Entry(1061, "G11748", NewHandle = true)] public static UiEventDataEvent NewTriggerEvent() => new();
    [Entry(1097, "G11784", NewHandle = true)] public static UiStringEvent NewInputFieldEndEditEvent() => new();
    [Entry(1098, "G11785", NewHandle = true)] public static UiStringEvent NewInputFieldSubmitEvent() => new();
    [Entry(1099, "G11786", NewHandle = true)] public static UiStringEvent NewInputFieldChangeEvent() => new();
    [Entry(1100, "G11787", NewHandle = true)] public static UiBoolEvent NewToggleEvent() => new();
    [Entry(1101, "G11788", NewHandle = true)] public static UiFloatEvent NewSliderEvent() => new();
    [Entry(1102, "G11789", NewHandle = true)] public static UiFloatEvent NewScrollbarEvent() => new();
    [Entry(1103, "G11790", NewHandle = true)] public static UiIntEvent NewDropdownEvent() => new();
    [Entry(1104, "G11791", NewHandle = true)] public static UiVector2Event NewScrollViewEvent() => new();
}
