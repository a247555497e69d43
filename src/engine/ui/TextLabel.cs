using System;

namespace KilnEngine;

/// <summary>
/// A UI element that shows a text in its rectangle: wrapped or not, cut at the bottom or not, placed by one of nine
/// anchors, shrunk to fit when asked, with rich text. Its preferred sizes are the text's own.
/// </summary>
public partial class TextLabel : UiGraphic, ILayoutElement
{

    [Stored] string text = "";
    [Stored] int fontSize = 14;
    [Stored] FontStyle fontStyle = FontStyle.Normal;
    [Stored] float lineSpacing = 1f;
    [Stored] bool richText = true;
    [Stored] TextAnchor alignment = TextAnchor.UpperLeft;
    [Stored] bool alignByGeometry;
    [Stored] HorizontalTextWrap horizontalOverflow = HorizontalTextWrap.Wrap;
    [Stored] VerticalTextWrap verticalOverflow = VerticalTextWrap.Truncate;
    [Stored] bool bestFit;
    [Stored] int bestFitMin = 10;
    [Stored] int bestFitMax = 40;
    [Stored] Font? font;
    Font? listeningTo;
    readonly Action fontRebuilt;
    readonly Action fontMaterialChanged;
    TextGenerator? generator;
    TextGenerator? measurer;

    public TextLabel()
    {
        fontRebuilt = FontRebuilt;
        fontMaterialChanged = SetMaterialDirty;
        Color = new Color(0.196f, 0.196f, 0.196f, 1f);
    }

    /// <summary>The font a label draws with until another is set: the system's plain sans-serif face.</summary>
    public static Font DefaultFont => Font.Default;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (string.Equals(text, value, StringComparison.Ordinal))
                return;
            text = value;
            SetVerticesDirty();
            SetLayoutDirty();
        }
    }

    public Font? Font
    {
        get => font is { IsAlive: true } ? font : null;
        set
        {
            if (font == value)
                return;
            font = value;
            Listen();
            SetAllDirty();
        }
    }

    protected internal override void OnStoredFieldsSet()
    {
        base.OnStoredFieldsSet();
        Listen();
    }

    /// <summary>The font drawn with: the label's own, else the default one.</summary>
    public Font DrawnFont => Font ?? DefaultFont;

    public int FontSize { get => fontSize; set => Set(ref fontSize, Math.Clamp(value, 0, TextLayout.MaxPixelSize)); }
    public FontStyle FontStyle { get => fontStyle; set => Set(ref fontStyle, value); }
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, float.IsFinite(value) ? value : 1f); }
    public bool SupportRichText { get => richText; set => Set(ref richText, value); }
    public TextAnchor Alignment { get => alignment; set => Set(ref alignment, (uint)value <= 8 ? value : TextAnchor.UpperLeft); }
    public bool AlignByGeometry { get => alignByGeometry; set => Set(ref alignByGeometry, value); }
    public HorizontalTextWrap HorizontalOverflow { get => horizontalOverflow; set => Set(ref horizontalOverflow, value); }
    public VerticalTextWrap VerticalOverflow { get => verticalOverflow; set => Set(ref verticalOverflow, value); }
    public bool ResizeTextForBestFit { get => bestFit; set => Set(ref bestFit, value); }
    public int ResizeTextMinSize { get => bestFitMin; set => Set(ref bestFitMin, Math.Clamp(value, 0, TextLayout.MaxPixelSize)); }
    public int ResizeTextMaxSize { get => bestFitMax; set => Set(ref bestFitMax, Math.Clamp(value, 0, TextLayout.MaxPixelSize)); }

    void Set<T>(ref T field, T value)
    {
        if (System.Collections.Generic.EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
        SetLayoutDirty();
    }

    /// <summary>The generator of the drawn text; its characters and lines are those of the last drawing.</summary>
    public TextGenerator CachedTextGenerator => generator ??= new TextGenerator(text.Length);

    /// <summary>A second generator for the sizes a layout asks about, so that asking does not redo the drawn text.</summary>
    public TextGenerator CachedTextGeneratorForLayout => measurer ??= new TextGenerator();

    /// <summary>The font's material once it has one, for a label that has none of its own; else the widgets' default.</summary>
    public override Material DefaultMaterial => DrawnFont.TextMaterial ?? base.DefaultMaterial;

    /// <summary>The glyph texture, or the main texture of the font's material when that is what the label draws with and it has its own.</summary>
    public override Texture MainTexture => DrawnFont.TextMaterial is { } own && Material == own ? DrawnFont.GlyphTextureFor(own) : DrawnFont.Texture;

    /// <summary>Screen pixels per unit of the label's canvas: glyphs are drawn at the screen's own size.</summary>
    public float PixelsPerUnit => Canvas is { } c && c.RootCanvas.RenderMode != CanvasRenderMode.WorldSpace ? c.ScaleFactor : 1f;

    /// <summary>The settings the label lays its text out with in a box of <paramref name="extents"/>.</summary>
    public TextLayoutSettings GetGenerationSettings(Vector2 extents) => new()
    {
        font = DrawnFont,
        color = Color,
        fontSize = fontSize,
        lineSpacing = lineSpacing,
        richText = richText,
        scaleFactor = PixelsPerUnit,
        fontStyle = fontStyle,
        textAnchor = alignment,
        alignByGeometry = alignByGeometry,
        resizeForBestFit = bestFit,
        bestFitMinimumSize = bestFitMin,
        bestFitMaximumSize = bestFitMax,
        updateBounds = false,
        verticalOverflow = verticalOverflow,
        horizontalOverflow = horizontalOverflow,
        generationExtents = extents,
        pivot = RectangleTransform?.Pivot ?? new Vector2(0.5f, 0.5f),
        generateOutOfBounds = false,
    };

    protected override void OnPopulateMesh(UiMeshBuilder builder)
    {
        Rect r = RectangleTransform!.Rectangle;
        TextGenerator g = CachedTextGenerator;
        g.PopulateWithErrors(text, GetGenerationSettings(new Vector2(r.width, r.height)), SceneObject);
        var verts = g.Verts;
        for (int i = 0; i + 3 < verts.Count; i += 4)
        {
            int first = builder.VertexCount;
            for (int k = 0; k < 4; k++)
            {
                UiVertex v = verts[i + k];
                builder.AddVertex(v.position, ToColor(v.color), new Vector2(v.uv0.x, v.uv0.y));
            }
            builder.AddTriangle(first, first + 1, first + 2);
            builder.AddTriangle(first + 2, first + 3, first);
        }
    }

    static Color ToColor(ColorBytes c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    public override void SetNativeSize()
    {
        if (RectangleTransform is not { } rt)
            return;
        rt.SizeDelta = new Vector2(PreferredWidth, PreferredHeight);
    }

    void ILayoutElement.CalculateLayoutInputHorizontal() { }
    void ILayoutElement.CalculateLayoutInputVertical() { }

    public float MinWidth => 0f;
    public float PreferredWidth => CachedTextGeneratorForLayout.GetPreferredWidth(text, GetGenerationSettings(Vector2.Zero));
    public float FlexibleWidth => -1f;
    public float MinHeight => 0f;

    public float PreferredHeight
    {
        get
        {
            float width = RectangleTransform?.Rectangle.width ?? 0f;
            return CachedTextGeneratorForLayout.GetPreferredHeight(text, GetGenerationSettings(new Vector2(width, 0f)));
        }
    }

    public float FlexibleHeight => -1f;
    public int LayoutPriority => 0;

    void Listen()
    {
        Font? now = IsActiveAndEnabled ? DrawnFont : null;
        if (now == listeningTo)
            return;
        if (listeningTo is not null)
        {
            listeningTo.Rebuilt -= fontRebuilt;
            listeningTo.MaterialChanged -= fontMaterialChanged;
        }
        listeningTo = now;
        if (now is not null)
        {
            now.Rebuilt += fontRebuilt;
            now.MaterialChanged += fontMaterialChanged;
        }
    }

    // The font's glyphs moved: this text is laid out again.
    void FontRebuilt()
    {
        generator?.Invalidate();
        SetVerticesDirtySoon();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Listen();
    }
}
