using KilnEngine;

namespace NativeScript;

/// <summary>The slider: its rectangles, range, value and value-changed event, and the presses, drags and moves it takes.</summary>
[Entries(Part = 16)]
static class SliderEntries
{
    [Entry(112, "G14427")] public static RectangleTransform? GetFillRect(Slider self) => self.FillRect;
    [Entry(113, "G14428")] public static void SetFillRect(Slider self, RectangleTransform? value) => self.FillRect = value;
    [Entry(114, "G14430")] public static RectangleTransform? GetHandleRect(Slider self) => self.HandleRect;
    [Entry(115, "G14431")] public static void SetHandleRect(Slider self, RectangleTransform? value) => self.HandleRect = value;
    [Entry(116, "G14433")] public static SliderOrientation GetDirection(Slider self) => self.Direction;
    [Entry(117, "G14434")] public static void SetDirection(Slider self, SliderOrientation value) => self.Direction = value;
    [Entry(118, "G14435")] public static float GetMinValue(Slider self) => self.MinValue;
    [Entry(119, "G14436")] public static void SetMinValue(Slider self, float value) => self.MinValue = value;
    [Entry(120, "G14438")] public static float GetMaxValue(Slider self) => self.MaxValue;
    [Entry(121, "G14439")] public static void SetMaxValue(Slider self, float value) => self.MaxValue = value;
    [Entry(122, "G14441")] public static bool GetWholeNumbers(Slider self) => self.WholeNumbers;
    [Entry(123, "G14442")] public static void SetWholeNumbers(Slider self, bool value) => self.WholeNumbers = value;
    [Entry(124, "G14444")] public static float GetValue(Slider self) => self.Value;
    [Entry(125, "G14445")] public static void SetValue(Slider self, float value) => self.Value = value;
    [Entry(126, "G14446")] public static float GetNormalizedValue(Slider self) => self.NormalizedValue;
    [Entry(127, "G14447")] public static void SetNormalizedValue(Slider self, float value) => self.NormalizedValue = value;
    [Entry(128, "G14449")] public static UiFloatEvent GetValueChanged(Slider self) => self.ValueChanged;
    [Entry(129, "G14450")] public static void SetValueChanged(Slider self, UiFloatEvent? value) => self.ValueChanged = value!;
    [Entry(130, "G14451")] public static void SetValueWithoutNotify(Slider self, float input) => self.SetValueWithoutNotify(input);
    [Entry(131, "G14452")] public static void Rebuild(Slider self, CanvasUpdateStage stage) => self.Rebuild(stage);
    [Entry(132, "G14453")] public static void LayoutComplete(Slider self) => self.LayoutComplete();
    [Entry(133, "G14454")] public static void GraphicUpdateComplete(Slider self) => self.GraphicUpdateComplete();
    [Entry(134, "G14455")] public static void OnPointerDown(Slider self, PointerEventData? eventData) => self.OnPointerDown(eventData!);
    [Entry(135, "G14456")] public static void OnDrag(Slider self, PointerEventData? eventData) => self.OnDrag(eventData!);
    [Entry(136, "G14457")] public static void OnMove(Slider self, AxisEventData? eventData) => self.OnMove(eventData!);
    [Entry(137, "G14458")] public static Selectable? FindSelectableOnLeft(Slider self) => self.FindSelectableOnLeft();
    [Entry(138, "G14459")] public static Selectable? FindSelectableOnRight(Slider self) => self.FindSelectableOnRight();
    [Entry(139, "G14460")] public static Selectable? FindSelectableOnUp(Slider self) => self.FindSelectableOnUp();
    [Entry(140, "G14461")] public static Selectable? FindSelectableOnDown(Slider self) => self.FindSelectableOnDown();
    [Entry(141, "G14462")] public static void OnInitializePotentialDrag(Slider self, PointerEventData? eventData) => self.OnInitializePotentialDrag(eventData!);
    [Entry(142, "G14463")] public static void SetDirectionAndLayout(Slider self, SliderOrientation direction, bool includeRectLayouts) => self.SetDirection(direction, includeRectLayouts);
}
