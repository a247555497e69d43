using System;

namespace KilnEngine;

/// <summary>
/// Draws an input field's caret, or its selection as one band a line, over the field's label. It lies beside
/// the label with the same rectangle, so the label's layout units are its own.
/// </summary>
public sealed class InputCaret : UiGraphic
{
    bool shown = true;

    /// <summary>The field whose caret this is.</summary>
    public InputField? Field { get; internal set; }

    internal void Refresh() => SetVerticesDirty();

    internal void Blink(bool visible)
    {
        if (shown == visible)
            return;
        shown = visible;
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(UiMeshBuilder builder)
    {
        builder.Clear();
        if (Field is not { IsFocused: true, TextComponent: { IsAlive: true } label } field)
            return;
        int a = field.SelectionAnchorPosition, f = field.SelectionFocusPosition;
        if (a == f)
        {
            if (shown && CaretLayout.TryGetCaret(label, f, out float x, out float top, out float height))
                builder.AddQuad(new Vector2(x, top - height), new Vector2(x + field.CaretWidth, top), field.CaretColor, Vector2.Zero, Vector2.One);
            return;
        }
        int start = Math.Min(a, f), end = Math.Max(a, f);
        Color band = field.SelectionColor;
        // One band from the start to the end of each line the selection covers.
        while (start < end && CaretLayout.TryGetCaret(label, start, out float x0, out float top, out float height))
        {
            int lineEnd = start;
            float x1 = x0;
            while (lineEnd < end && CaretLayout.TryGetCaret(label, lineEnd + 1, out float nx, out float ntop, out _) && ntop == top)
            {
                lineEnd++;
                x1 = nx;
            }
            if (lineEnd == start)
                lineEnd++;
            builder.AddQuad(new Vector2(x0, top - height), new Vector2(MathF.Max(x1, x0 + 1f), top), band, Vector2.Zero, Vector2.One);
            start = lineEnd;
        }
    }
}
