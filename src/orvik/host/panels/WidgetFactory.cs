/*
 * Composes widgets from a few primitives: Rect makes a child object and places it, Fill and Sized
 * are Rect with ready-made anchors, and Panel and Label add a graphic to a rectangle that already
 * exists. The larger builders put their control component on the rectangle they are given, create
 * its parts as children and then link those parts to the component. A caller therefore makes a
 * canvas, then a rectangle under it, and passes that rectangle to a builder. No state is kept
 * between calls beyond the shared colors.
 */
using KilnEngine;

namespace Orvik;

/// <summary>
/// Builds the host's own panels out of the standard widgets: rectangles, labels, buttons, toggles, sliders,
/// input fields and scroll views with a bar, each a small tree of scene objects as a designer would lay it out.
/// </summary>
static class WidgetFactory
{
    /// <summary>
    /// Slightly see-through at alpha 0.94. No builder here applies it by itself; Panel takes its
    /// color from the caller.
    /// </summary>
    public static readonly Color PanelColor = new(0.12f, 0.13f, 0.16f, 0.94f);
    public static readonly Color ControlColor = new(0.26f, 0.28f, 0.33f, 1f);
    /// <summary>
    /// Marks the part that shows a state: the check mark, the slider's fill and the scroll bar's
    /// handle.
    /// </summary>
    public static readonly Color AccentColor = new(0.36f, 0.62f, 0.95f, 1f);
    public static readonly Color TextColor = new(0.92f, 0.93f, 0.95f, 1f);

    /// <summary>A screen canvas drawn over the game at <paramref name="order"/>, with an event system if the scene has none.</summary>
    public static SceneObject Canvas(string name, int order)
    {
        var made = new SceneObject(name);
        made.AddComponent<RectangleTransform>();
        var canvas = made.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = order;
        // A scene that already has a current event system keeps it, so a further canvas adds no
        // second one.
        if (EventSystem.Current is null)
        {
            var events = new SceneObject("EventSystem");
            events.AddComponent<EventSystem>();
            events.AddComponent<InputSource>();
        }
        return made;
    }

    /// <summary>A rectangle under <paramref name="parent"/> between two anchors, with offsets from them in units.</summary>
    public static RectangleTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var made = new SceneObject(name);
        var rect = made.AddComponent<RectangleTransform>();
        // Parented before it is placed, because the anchors are fractions of the parent's
        // rectangle and the offsets count from those anchors.
        rect.SetParent(parent, keepWorldPose: false);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return rect;
    }

    /// <summary>A rectangle that fills its parent, less <paramref name="inset"/> on every side.</summary>
    public static RectangleTransform Fill(string name, Transform parent, float inset = 0f) =>
        Rect(name, parent, Vector2.Zero, Vector2.One, new Vector2(inset, inset), new Vector2(-inset, -inset));

    /// <summary>A rectangle of a fixed size, for a layout group to place.</summary>
    public static RectangleTransform Sized(string name, Transform parent, float width, float height)
    {
        // Both anchors sit on the parent's top left corner, so the size does not follow the
        // parent. Zero offsets leave the rectangle empty until SizeDelta is set.
        RectangleTransform rect = Rect(name, parent, new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero);
        rect.SizeDelta = new Vector2(width, height);
        // Tells a layout group the same size. The height is also the minimum, while the width is
        // only preferred, so a narrow group may shrink a row sideways but not flatten it.
        var element = rect.SceneObject!.AddComponent<LayoutElement>();
        element.MinHeight = height;
        element.PreferredHeight = height;
        element.PreferredWidth = width;
        return rect;
    }

    public static Image Panel(RectangleTransform rect, Color color)
    {
        var image = rect.SceneObject!.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static TextLabel Label(RectangleTransform rect, string text, int size = 16, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = rect.SceneObject!.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = TextColor;
        label.Alignment = alignment;
        return label;
    }

    public static Button Button(RectangleTransform rect, string text, UiActionCallback? clicked = null)
    {
        Image background = Panel(rect, ControlColor);
        var button = rect.SceneObject!.AddComponent<Button>();
        button.TargetGraphic = background;
        // The text covers nearly the whole button, so it is taken out of raycasts and the pointer
        // reaches the background, the button's target graphic.
        Label(Fill("Text", rect, 4f), text, 16, TextAnchor.MiddleCenter).RaycastTarget = false;
        if (clicked is not null)
            button.Clicked.AddListener(clicked);
        return button;
    }

    /// <summary>A check box on the left with its label beside it.</summary>
    public static Toggle Toggle(RectangleTransform rect, string text, bool on)
    {
        var toggle = rect.SceneObject!.AddComponent<Toggle>();
        // Anchored to the middle of the left edge: offsets from (0, -10) to (20, 10) give a 20 by
        // 20 box, centered at any row height. The check mark, inset by 4, is 12 by 12.
        RectangleTransform box = Rect("Background", rect, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, -10f), new Vector2(20f, 10f));
        toggle.TargetGraphic = Panel(box, ControlColor);
        RectangleTransform mark = Fill("Checkmark", box, 4f);
        Image check = Panel(mark, AccentColor);
        check.RaycastTarget = false;
        toggle.Graphic = check;
        // Starts at 28, which leaves 8 units after the 20-unit box.
        Label(Rect("Label", rect, Vector2.Zero, Vector2.One, new Vector2(28f, 0f), Vector2.Zero), text).RaycastTarget = false;
        // Set after the check mark is assigned, so the toggle already has the graphic that shows
        // its state.
        toggle.IsOn = on;
        return toggle;
    }

    /// <summary>A horizontal slider: a track, a fill from the left to the value and a handle at the value.</summary>
    public static Slider Slider(RectangleTransform rect, float min, float max, float value)
    {
        Panel(Rect("Background", rect, new Vector2(0f, 0.25f), new Vector2(1f, 0.75f), Vector2.Zero, Vector2.Zero), ControlColor);
        // The insets keep the fill's end under the handle. At width 200 this area runs from 5 to
        // 185, and the fill reaches 10 past its right anchor, to 195 at full value, where the
        // handle's center is at 190.
        RectangleTransform fillArea = Rect("Fill Area", rect, new Vector2(0f, 0.25f), new Vector2(1f, 0.75f), new Vector2(5f, 0f), new Vector2(-15f, 0f));
        RectangleTransform fill = Rect("Fill", fillArea, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(10f, 0f));
        Panel(fill, AccentColor).RaycastTarget = false;
        // Inset by half the handle's 20 units, so at either end of the range the handle's edge
        // meets the slider's edge instead of passing it.
        RectangleTransform handleArea = Rect("Handle Slide Area", rect, Vector2.Zero, Vector2.One, new Vector2(10f, 0f), new Vector2(-10f, 0f));
        RectangleTransform handle = Rect("Handle", handleArea, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        handle.SizeDelta = new Vector2(20f, 0f);
        Image knob = Panel(handle, TextColor);
        var slider = rect.SceneObject!.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = knob;
        // The range goes in before the value, so that 50 in a range of 0 to 100 is not measured
        // against the limits the slider started with.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = value;
        return slider;
    }

    public static InputField InputField(RectangleTransform rect, string placeholder)
    {
        Image background = Panel(rect, ControlColor);
        var field = rect.SceneObject!.AddComponent<InputField>();
        field.TargetGraphic = background;
        // Has the same inset of 6 as the typed text, so the hint stands exactly where typing will
        // appear.
        TextLabel hint = Label(Fill("Placeholder", rect, 6f), placeholder);
        hint.Color = new Color(TextColor.r, TextColor.g, TextColor.b, 0.45f);
        hint.FontStyle = FontStyle.Italic;
        hint.RaycastTarget = false;
        TextLabel shown = Label(Fill("Text", rect, 6f), "");
        shown.RaycastTarget = false;
        field.TextComponent = shown;
        field.Placeholder = hint;
        return field;
    }

    /// <summary>A vertical scroll view: a viewport, a content that grows with its children stacked from the top, and a bar on the right.</summary>
    public static ScrollView ScrollView(RectangleTransform rect, out RectangleTransform content)
    {
        Panel(rect, new Color(0f, 0f, 0f, 0.25f));
        var view = rect.SceneObject!.AddComponent<ScrollView>();
        // Leaves 14 units on the right: 12 for the bar and a gap of 2.
        RectangleTransform viewport = Rect("Viewport", rect, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-14f, 0f));
        // Anchored along the viewport's top edge: as wide as the viewport, with no height of its
        // own yet. Callers put their rows under this rectangle, not under the view.
        content = Rect("Content", viewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        // With the pivot on the top edge, added height extends downward and the first row stays in
        // place.
        content.Pivot = new Vector2(0.5f, 1f);
        var stack = content.SceneObject!.AddComponent<VerticalLayoutGroup>();
        stack.ChildForceExpandHeight = false;
        stack.Spacing = 2f;
        stack.Padding = new RectangleOffset(4, 4, 4, 4);
        // Takes the height from the stack's preferred height. Three rows of 20 give 4 + 20 + 2 +
        // 20 + 2 + 20 + 4 = 72.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        RectangleTransform barRect = Rect("Scrollbar", rect, new Vector2(1f, 0f), Vector2.One, new Vector2(-12f, 0f), Vector2.Zero);
        Panel(barRect, ControlColor);
        RectangleTransform area = Fill("Sliding Area", barRect, 1f);
        RectangleTransform handle = Rect("Handle", area, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Image knob = Panel(handle, AccentColor);
        var bar = barRect.SceneObject!.AddComponent<Scrollbar>();
        bar.HandleRect = handle;
        bar.TargetGraphic = knob;
        bar.Direction = ScrollbarOrientation.BottomToTop;
        view.Content = content;
        view.Viewport = viewport;
        view.Horizontal = false;
        view.VerticalScrollbar = bar;
        view.MovementType = ScrollMovementKind.Clamped;
        view.ScrollSensitivity = 24f;
        return view;
    }
}
