namespace KilnEngine;

public partial class TextLabel
{
    /// <summary>The pivot of a text anchor: x 0, 0.5 or 1 from left to right, y 1, 0.5 or 0 from top to bottom.</summary>
    public static Vector2 GetTextAnchorPivot(TextAnchor anchor)
    {
        int at = (uint)anchor <= 8 ? (int)anchor : 0;
        return new Vector2(at % 3 * 0.5f, 1f - at / 3 * 0.5f);
    }

    /// <summary>The font's glyph texture was rebuilt: the text is laid out and drawn again.</summary>
    public void FontTextureChanged()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }
}
