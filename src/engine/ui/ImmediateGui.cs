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
    /// <summary>The late-frame order of the pass: after the components' late steps, before layout and drawing.</summary>
    public const int FrameOrder = 2000;

    /// <summary>The canvas sort order of the controls: above every canvas a program makes.</summary>
    const int SortOrder = short.MaxValue;

    static SceneObject? root;
    static readonly List<(Image Back, TextLabel Caption)> pool = [];
    static int used;
    static Rect pressedIn;
    static bool pressing;

    /// <summary>The colour of the controls' backgrounds.</summary>
    public static Color BackgroundColor { get; set; } = new(0.25f, 0.25f, 0.3f, 0.9f);

    /// <summary>The colour of the controls' captions.</summary>
    public static Color ContentColor { get; set; } = Color.White;

    /// <summary>The look of the buttons: their caption size in pixels (0: a size from the button's height).</summary>
    public static ImmediateStyle ButtonStyle { get; } = new();

    internal static void Reset()
    {
        root = null;
        pool.Clear();
        used = 0;
        pressing = false;
        BackgroundColor = new Color(0.25f, 0.25f, 0.3f, 0.9f);
        ContentColor = Color.White;
        ButtonStyle.FontSize = 0;
    }

    internal static void Run()
    {
        used = 0;
        Lifecycle.RunImmediateGui();
        for (int i = used; i < pool.Count; i++)
        {
            if (pool[i].Back.SceneObject is { ActiveSelf: true } control)
                control.SetActive(false);
        }
        if (Input.GetMouseButtonUp(0))
            pressing = false;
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
            pressing = true;
            pressedIn = place;
        }
        bool held = pressing && pressedIn.x == place.x && pressedIn.y == place.y && pressedIn.width == place.width && pressedIn.height == place.height;
        (Image back, TextLabel text) = Control(place);
        float shade = held && over ? 0.7f : over ? 1.2f : 1f;
        Color b = BackgroundColor;
        back.Color = new Color(Math.Min(1f, b.r * shade), Math.Min(1f, b.g * shade), Math.Min(1f, b.b * shade), b.a);
        text.Text = caption ?? "";
        text.Color = ContentColor;
        text.FontSize = ButtonStyle.FontSize > 0 ? ButtonStyle.FontSize : Math.Max(8, (int)(place.height * 0.5f));
        return held && over && Input.GetMouseButtonUp(0);
    }

    /// <summary>The next control of the pool, made when the pool is used up, placed and shown.</summary>
    static (Image Back, TextLabel Caption) Control(Rect place)
    {
        if (root is not { IsAlive: true })
        {
            root = new SceneObject("immediate-mode UI") { HideFlags = ObjectHideFlags.HideAndDontSave };
            EngineObject.KeepAcrossSceneLoads(root);
            var canvas = root.AddComponent<Canvas>();
            canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
            canvas.SortingOrder = SortOrder;
            pool.Clear();
        }
        if (used == pool.Count)
        {
            var control = new SceneObject("control");
            control.Transform.SetParent(root.Transform, keepWorldPose: false);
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
            pool.Add((back, caption));
        }
        (Image image, TextLabel text) = pool[used++];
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
