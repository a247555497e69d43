using KilnEngine;

namespace NativeScript;

/// <summary>The scroll bar: its handle, direction, value, size, steps and value-changed event, and the input it takes.</summary>
[Entries(Part = 16)]
static class ScrollbarEntries
{
    [Entry(143, "G14464")] public static RectangleTransform? GetHandleRect(Scrollbar self) => self.HandleRect;
    [Entry(144, "G14465")] public static void SetHandleRect(Scrollbar self, RectangleTransform? value) => self.HandleRect = value;
    [Entry(145, "G14466")] public static ScrollbarOrientation GetDirection(Scrollbar self) => self.Direction;
    [Entry(146, "G14467")] public static void SetDirection(Scrollbar self, ScrollbarOrientation value) => self.Direction = value;
    [Entry(147, "G14468")] public static float GetValue(Scrollbar self) => self.Value;
    [Entry(148, "G14469")] public static void SetValue(Scrollbar self, float value) => self.Value = value;
    [Entry(149, "G14470")] public static float GetSize(Scrollbar self) => self.Size;
    [Entry(150, "G14471")] public static void SetSize(Scrollbar self, float value) => self.Size = value;
    [Entry(151, "G14472")] public static int GetNumberOfSteps(Scrollbar self) => self.NumberOfSteps;
    [Entry(152, "G14473")] public static void SetNumberOfSteps(Scrollbar self, int value) => self.NumberOfSteps = value;
    [Entry(153, "G14475")] public static UiFloatEvent GetValueChanged(Scrollbar self) => self.ValueChanged;
    [Entry(154, "G14476")] public static void SetValueChanged(Scrollbar self, UiFloatEvent? value) => self.ValueChanged = value!;
    [Entry(155, "G14477")] public static void SetValueWithoutNotify(Scrollbar self, float input) => self.SetValueWithoutNotify(input);
    [Entry(156, "G14478")] public static void Rebuild(Scrollbar self, CanvasUpdateStage stage) => self.Rebuild(stage);
    [Entry(157, "G14479")] public static void LayoutComplete(Scrollbar self) => self.LayoutComplete();
    [Entry(158, "G14480")] public static void GraphicUpdateComplete(Scrollbar self) => self.GraphicUpdateComplete();
    [Entry(159, "G14481")] public static void OnBeginDrag(Scrollbar self, PointerEventData? eventData) => self.OnBeginDrag(eventData!);
    [Entry(160, "G14482")] public static void OnDrag(Scrollbar self, PointerEventData? eventData) => self.OnDrag(eventData!);
    [Entry(161, "G14483")] public static void OnPointerDown(Scrollbar self, PointerEventData? eventData) => self.OnPointerDown(eventData!);
    [Entry(162, "G14484")] public static void OnPointerUp(Scrollbar self, PointerEventData? eventData) => self.OnPointerUp(eventData!);
    [Entry(163, "G14485")] public static void OnMove(Scrollbar self, AxisEventData? eventData) => self.OnMove(eventData!);
    [Entry(164, "G14486")] public static Selectable? FindSelectableOnLeft(Scrollbar self) => self.FindSelectableOnLeft();
    [Entry(165, "G14487")] public static Selectable? FindSelectableOnRight(Scrollbar self) => self.FindSelectableOnRight();
    [Entry(166, "G14488")] public static Selectable? FindSelectableOnUp(Scrollbar self) => self.FindSelectableOnUp();
    [Entry(167, "G14489")] public static Selectable? FindSelectableOnDown(Scrollbar self) => self.FindSelectableOnDown();
    [Entry(168, "G14490")] public static void OnInitializePotentialDrag(Scrollbar self, PointerEventData? eventData) => self.OnInitializePotentialDrag(eventData!);
    [Entry(169, "G14491")] public static void SetDirectionAndLayout(Scrollbar self, ScrollbarOrientation direction, bool includeRectLayouts) => self.SetDirection(direction, includeRectLayouts);
}
