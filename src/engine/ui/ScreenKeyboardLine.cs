using System;

namespace KilnEngine;

/// <summary>
/// The one-line text box of the open on-screen keyboard, drawn across the bottom of the window above every canvas
/// so that the player sees what they type: the keyboard's text, masked for a secure one, or its placeholder dimmed
/// while it is empty. It is left out while the keyboard's input line is hidden.
/// </summary>
static class ScreenKeyboardLine
{
    internal static Kept State => AreaState<UiState>.Current.ScreenKeyboardLine;

    /// <summary>The late-frame order of the pass: after the immediate-mode UI, so that the keyboard draws over it.</summary>
    public const int FrameOrder = ImmediateGui.FrameOrder + 10;

    /// <summary>What a secure keyboard shows for each character.</summary>
    public const char Mask = '*';

    /// <summary>What the box keeps in one engine run, part of <see cref="UiState"/>.</summary>
    internal sealed class Kept
    {
        public SceneObject? root;
        public Image? back;
        public TextLabel? line;
    }

    static readonly Color Back = new(0.1f, 0.1f, 0.12f, 0.95f);
    static readonly Color Typed = Color.White;
    static readonly Color Hint = new(0.6f, 0.6f, 0.6f, 1f);

    internal static void Run()
    {
        ScreenKeyboard? open = ScreenKeyboard.Shown;
        if (open is null)
        {
            if (State.root is { IsAlive: true, ActiveSelf: true } shown)
                shown.SetActive(false);
            return;
        }
        var (root, back, line) = Made();
        if (!root.ActiveSelf)
            root.SetActive(true);
        int height = (int)ScreenKeyboard.Area.height;
        if (back.SceneObject!.Transform is RectangleTransform box)
            box.SizeDelta = new Vector2(0f, height);
        back.Color = Back;
        string text = open.Text;
        bool empty = text.Length == 0;
        line.Text = empty ? open.Placeholder : open.Secure ? new string(Mask, text.Length) : text;
        line.Color = empty ? Hint : Typed;
        line.FontSize = Math.Max(8, (int)(height * 0.6f));
        // A line longer than the box shows its end, where the player types.
        line.Alignment = line.PreferredWidth > Screen.Width - 12 ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
    }

    /// <summary>The overlay canvas with its box and line, made the first time a keyboard shows.</summary>
    static (SceneObject Root, Image Back, TextLabel Line) Made()
    {
        if (State.root is { IsAlive: true } root && State.back is { } madeBack && State.line is { } madeLine)
            return (root, madeBack, madeLine);
        root = new SceneObject("on-screen keyboard") { HideFlags = ObjectHideFlags.HideAndDontSave };
        EngineObject.KeepAcrossSceneLoads(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = short.MaxValue;
        var boxObject = new SceneObject("box");
        boxObject.Transform.SetParent(root.Transform, keepWorldPose: false);
        Image back = boxObject.AddComponent<Image>();
        if (boxObject.Transform is RectangleTransform box)
        {
            // Across the window's bottom edge, as tall as the run sets.
            box.AnchorMin = Vector2.Zero;
            box.AnchorMax = new Vector2(1f, 0f);
            box.Pivot = Vector2.Zero;
            box.AnchoredPosition = Vector2.Zero;
        }
        var lineObject = new SceneObject("line");
        lineObject.Transform.SetParent(boxObject.Transform, keepWorldPose: false);
        TextLabel line = lineObject.AddComponent<TextLabel>();
        line.Alignment = TextAnchor.MiddleLeft;
        line.HorizontalOverflow = HorizontalTextWrap.Overflow;
        if (lineObject.Transform is RectangleTransform fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = Vector2.One;
            fill.OffsetMin = new Vector2(6f, 0f);
            fill.OffsetMax = new Vector2(-6f, 0f);
        }
        (State.root, State.back, State.line) = (root, back, line);
        return (root, back, line);
    }
}
