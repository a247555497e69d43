using KilnEngine;

namespace NativeScript;

/// <summary>The button: its click event and the clicks and submits it takes.</summary>
[Entries(Part = 16)]
static class ButtonEntries
{
    [Entry(231, "G14573")] public static ButtonClickedEvent GetClicked(Button self) => self.Clicked;
    [Entry(232, "G14574")] public static void SetClicked(Button self, ButtonClickedEvent? value) => self.Clicked = value!;
    [Entry(233, "G14576")] public static void OnPointerClick(Button self, PointerEventData? eventData) => self.OnPointerClick(eventData!);
    [Entry(234, "G14577")] public static void OnSubmit(Button self, UiEventData? eventData) => self.OnSubmit(eventData!);
}
