using KilnEngine;

namespace NativeScript;

/// <summary>The toggle: its group, state, mark and value-changed event, and the clicks and submits it takes.</summary>
[Entries(Part = 16)]
static class ToggleEntries
{
    [Entry(96, "G14407")] public static ToggleGroup? GetGroup(Toggle self) => self.Group;
    [Entry(97, "G14408")] public static void SetGroup(Toggle self, ToggleGroup? value) => self.Group = value;
    [Entry(98, "G14410")] public static bool GetIsOn(Toggle self) => self.IsOn;
    [Entry(99, "G14411")] public static void SetIsOn(Toggle self, bool value) => self.IsOn = value;
    [Entry(100, "G14413")] public static ToggleFade GetToggleTransition(Toggle self) => self.ToggleTransition;
    [Entry(101, "G14414")] public static void SetToggleTransition(Toggle self, ToggleFade value) => self.ToggleTransition = value;
    [Entry(102, "G14416")] public static UiGraphic? GetGraphic(Toggle self) => self.Graphic;
    [Entry(103, "G14417")] public static void SetGraphic(Toggle self, UiGraphic? value) => self.Graphic = value;
    [Entry(104, "G14419")] public static UiBoolEvent GetValueChanged(Toggle self) => self.ValueChanged;
    [Entry(105, "G14420")] public static void SetValueChanged(Toggle self, UiBoolEvent? value) => self.ValueChanged = value!;
    [Entry(106, "G14421")] public static void Rebuild(Toggle self, CanvasUpdateStage stage) => self.Rebuild(stage);
    [Entry(107, "G14422")] public static void LayoutComplete(Toggle self) => self.LayoutComplete();
    [Entry(108, "G14423")] public static void GraphicUpdateComplete(Toggle self) => self.GraphicUpdateComplete();
    [Entry(109, "G14424")] public static void SetIsOnWithoutNotify(Toggle self, bool value) => self.SetIsOnWithoutNotify(value);
    [Entry(110, "G14425")] public static void OnPointerClick(Toggle self, PointerEventData? eventData) => self.OnPointerClick(eventData!);
    [Entry(111, "G14426")] public static void OnSubmit(Toggle self, UiEventData? eventData) => self.OnSubmit(eventData!);
}
