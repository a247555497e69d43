using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The immediate-mode UI: components draw controls from <c>OnImmediateGui</c> each frame, placed in screen pixels
/// from the top left, and hear at once whether a control was used. The controls are drawn as widgets of one
/// overlay canvas above all others, kept in a pool: a control not asked for in a frame is hidden.
/// </summary>
public static class ImmediateGui
{
    internal static Kept State => AreaState<UiState>.Current.ImmediateGui;

    /// <summary>The late-frame order of the pass: after the components' late steps, before layout and drawing.</summary>
    public const int FrameOrder = 2000;

    /// <summary>The canvas sort order of the controls: above every canvas a program makes.</summary>
    const int SortOrder = short.MaxValue;

    /// <summary>What ImmediateGui keeps in one engine run, part of <see cref="UiState"/>.</summary>
    internal sealed class Kept
    {
        public SceneObject? root;
        public readonly List<(Image Back, TextLabel Caption)> pool = [];
        public int used;
        public Rect pressedIn;
        public bool pressing;
        public Color BackgroundColor = new(0.25f, 0.25f, 0.3f, 0.9f);
        public Color ContentColor = Color.White;
        public readonly ImmediateStyle ButtonStyle = new();
    }

    /// <summary>The colour of the controls' backgrounds.</summary>
    public static Color BackgroundColor
    {
        get => State.BackgroundColor;
        set => State.BackgroundColor = value;
    }

    /// <summary>The colour of the controls' captions.</summary>
    public static Color ContentColor
    {
        get => State.ContentColor;
        set => State.ContentColor = value;
    }

    /// <summary>The look of the buttons: their caption size in pixels (0: a size from the button's height).</summary>
    public static ImmediateStyle ButtonStyle => State.ButtonStyle;

    internal static void Run()
    {
        State.used = 0;
        Lifecycle.RunImmediateGui();
        for (int i = State.used; i < State.pool.Count; i++)
        {
            if (State.pool[i].Back.SceneObject is { ActiveSelf: true } control)
                control.SetActive(false);
        }
        if (Input.GetMouseButtonUp(0))
            State.pressing = false;
    }

    /// <summary>
    /// A button with <paramref name="caption"/> over <paramref name="place"/> (pixels, from the top left); true in
    /// the frame the left mouse button is let go over it, having been pressed over it.
    /// </summary>
    public static bool Button(Rect place, string? caption)
    {
        if (!float.IsFinite(place.x) || !float.IsFinite(place.y) || !float.IsFinite(place.width) || !float.IsFinite(place.height))
            throw new ArgumentException("A control's place must be finite.", nameof(place));
        Vector3 mouse = Input.MousePosition;
        var pointer = new Vector2(mouse.x, Screen.Height - mouse.y);
        bool over = place.Contains(pointer);
        if (over && Input.GetMouseButtonDown(0))
        {
            State.pressing = true;
            State.pressedIn = place;
        }
        bool held = State.pressing && State.pressedIn.x == place.x && State.pressedIn.y == place.y && State.pressedIn.width == place.width && State.pressedIn.height == place.height;
        (Image back, TextLabel text) = Control(place);
        float shade = held && over ? 0.7f : over ? 1.2f : 1f;
        Color b = BackgroundColor;
        back.Color = new Color(Math.Min(1f, b.r * shade), Math.Min(1f, b.g * shade), Math.Min(1f, b.b * shade), b.a);
        text.Text = caption ?? "";
        text.Color = ContentColor;
        text.Alignment = TextAnchor.MiddleCenter;
        text.FontSize = ButtonStyle.FontSize > 0 ? ButtonStyle.FontSize : Math.Max(8, (int)(place.height * 0.5f));
        return held && over && Input.GetMouseButtonUp(0);
    }

    /// <summary>A line of text in the content colour over <paramref name="place"/> (pixels, from the top left), with no background.</summary>
    internal static void Label(Rect place, string? text)
    {
        if (!float.IsFinite(place.x) || !float.IsFinite(place.y) || !float.IsFinite(place.width) || !float.IsFinite(place.height))
            throw new ArgumentException("A control's place must be finite.", nameof(place));
        (Image back, TextLabel label) = Control(place);
        back.Color = default;
        label.Text = text ?? "";
        label.Color = ContentColor;
        label.FontSize = Math.Max(8, (int)(place.height * 0.7f));
        label.Alignment = TextAnchor.MiddleLeft;
    }

    /// <summary>The next control of the pool, made when the pool is used up, placed and shown.</summary>
    static (Image Back, TextLabel Caption) Control(Rect place)
    {
        if (State.root is not { IsAlive: true })
        {
            State.root = new SceneObject("immediate-mode UI") { HideFlags = ObjectHideFlags.HideAndDontSave };
            EngineObject.KeepAcrossSceneLoads(State.root);
            var canvas = State.root.AddComponent<Canvas>();
            canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
            canvas.SortingOrder = SortOrder;
            State.pool.Clear();
        }
        if (State.used == State.pool.Count)
        {
            var control = new SceneObject("control");
            control.Transform.SetParent(State.root.Transform, keepWorldPose: false);
            Image back = control.AddComponent<Image>();
            var label = new SceneObject("caption");
            label.Transform.SetParent(control.Transform, keepWorldPose: false);
            TextLabel caption = label.AddComponent<TextLabel>();
            caption.Alignment = TextAnchor.MiddleCenter;
            if (label.Transform is RectangleTransform fill)
            {
                fill.AnchorMin = Vector2.Zero;
                fill.AnchorMax = Vector2.One;
                fill.OffsetMin = Vector2.Zero;
                fill.OffsetMax = Vector2.Zero;
            }
            State.pool.Add((back, caption));
        }
        (Image image, TextLabel text) = State.pool[State.used++];
        SceneObject owner = image.SceneObject!;
        if (!owner.ActiveSelf)
            owner.SetActive(true);
        if (owner.Transform is RectangleTransform t)
        {
            t.AnchorMin = new Vector2(0f, 1f);
            t.AnchorMax = new Vector2(0f, 1f);
            t.Pivot = new Vector2(0f, 1f);
            t.AnchoredPosition = new Vector2(place.x, -place.y);
            t.SizeDelta = new Vector2(place.width, place.height);
        }
        return (image, text);
    }
}
