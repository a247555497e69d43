using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Lays out one text at a time with a set of layout settings and keeps the vertices, characters and lines of the
/// last layout. Laying out the same text with the same settings again does nothing; the sizes a layout asks for
/// are the preferred sizes of the text. Labels, input fields and 3D text all lay out through it.
/// </summary>
public sealed class TextGenerator
{
    readonly TextLayout layout = new();
    string? lastText;
    TextLayoutSettings lastSettings;
    bool valid;

    public TextGenerator() : this(50) { }

    /// <summary>Room for <paramref name="initialCapacity"/> characters before the lists grow.</summary>
    public TextGenerator(int initialCapacity)
    {
        int capacity = Math.Clamp(initialCapacity, 0, 1 << 16);
        layout.Vertices.Capacity = 4 * capacity;
        layout.Characters.Capacity = capacity + 1;
        layout.Lines.Capacity = 4;
    }

    /// <summary>Spaces a tab advances by.</summary>
    public float TabSize
    {
        get => layout.TabSize;
        set
        {
            float size = float.IsFinite(value) ? Math.Clamp(value, 0f, 100f) : 4f;
            if (size != layout.TabSize)
            {
                layout.TabSize = size;
                valid = false;
            }
        }
    }

    /// <summary>How many layouts ran (not counting those skipped because nothing changed).</summary>
    public int Layouts { get; private set; }

    public int CharacterCountVisible => layout.VisibleCharacters;
    public int CharacterCount => layout.Characters.Count;
    public int VertexCount => layout.Vertices.Count;
    public int LineCount => layout.Lines.Count;
    public int FontSizeUsedForBestFit => layout.SizeUsed;

    /// <summary>The box of the drawn glyphs, in the layout's units.</summary>
    public Rect RectExtents => layout.Extents;

    public IReadOnlyList<UiVertex> Verts => layout.Vertices;
    public IReadOnlyList<UiCharInfo> Characters => layout.Characters;
    public IReadOnlyList<UiLineInfo> Lines => layout.Lines;

    /// <summary>Forgets the last layout, so that the next one runs even with the same text and settings.</summary>
    public void Invalidate() => valid = false;

    public void GetCharacters(List<UiCharInfo> characters) => CopyInto(layout.Characters, characters);
    public void GetLines(List<UiLineInfo> lines) => CopyInto(layout.Lines, lines);
    public void GetVertices(List<UiVertex> vertices) => CopyInto(layout.Vertices, vertices);

    public UiCharInfo[] GetCharactersArray() => NewArray(layout.Characters);
    public UiLineInfo[] GetLinesArray() => NewArray(layout.Lines);
    public UiVertex[] GetVerticesArray() => NewArray(layout.Vertices);

    // A new array at every call, also an empty one: an empty list would hand out one shared instance.
    static T[] NewArray<T>(List<T> from)
    {
        var into = new T[from.Count];
        from.CopyTo(into);
        return into;
    }

    static void CopyInto<T>(List<T> from, List<T> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        into.AddRange(from);
    }

    /// <summary>The width the text takes on one line of unlimited length, in the settings' units.</summary>
    public float GetPreferredWidth(string? str, TextLayoutSettings settings)
    {
        settings.horizontalOverflow = HorizontalTextWrap.Overflow;
        settings.verticalOverflow = VerticalTextWrap.Overflow;
        settings.resizeForBestFit = false;
        settings.generationExtents = Vector2.Zero;
        Populate(str, settings);
        return layout.Width;
    }

    /// <summary>The height the text takes when wrapped at the settings' width, in the settings' units.</summary>
    public float GetPreferredHeight(string? str, TextLayoutSettings settings)
    {
        settings.verticalOverflow = VerticalTextWrap.Overflow;
        settings.resizeForBestFit = false;
        Populate(str, settings);
        return layout.Height;
    }

    /// <summary>Lays the text out and logs what went wrong, naming <paramref name="context"/>; true when nothing did.</summary>
    public bool PopulateWithErrors(string? str, TextLayoutSettings settings, SceneObject? context)
    {
        bool ok = Populate(str, settings);
        string where = context is null ? "" : $" (on '{context.Name}')";
        if (!ok)
        {
            Log.Error($"A text cannot be laid out without a font{where}.");
            return false;
        }
        if (layout.Cut)
        {
            Log.Error($"A text of {str!.Length} characters was laid out only up to {TextLayout.MaxCharacters} characters{where}.");
            return false;
        }
        return true;
    }

    /// <summary>Lays the text out; false when the settings name no font. The same text and settings as last time cost nothing.</summary>
    public bool Populate(string? str, TextLayoutSettings settings)
    {
        str ??= "";
        if (valid && string.Equals(str, lastText, StringComparison.Ordinal) && Same(settings, lastSettings))
            return settings.font is { IsAlive: true };
        lastText = str;
        lastSettings = settings;
        valid = true;
        Layouts++;
        bool ok = layout.Run(str, settings, makeGeometry: true);
        if (layout.AtlasRebuilt)
        {
            layout.AtlasRebuilt = false;
            // The glyphs moved: this layout is laid out again with the packed atlas, then every text hears.
            layout.Run(str, settings, makeGeometry: true);
            layout.AtlasRebuilt = false;
            settings.font!.RaiseRebuilt();
        }
        return ok;
    }

    static bool Same(in TextLayoutSettings a, in TextLayoutSettings b) =>
        a.font == b.font && a.color.r == b.color.r && a.color.g == b.color.g && a.color.b == b.color.b && a.color.a == b.color.a
        && a.fontSize == b.fontSize && a.lineSpacing.Equals(b.lineSpacing) && a.richText == b.richText && a.scaleFactor.Equals(b.scaleFactor)
        && a.fontStyle == b.fontStyle && a.textAnchor == b.textAnchor && a.alignByGeometry == b.alignByGeometry
        && a.resizeForBestFit == b.resizeForBestFit && a.bestFitMinimumSize == b.bestFitMinimumSize && a.bestFitMaximumSize == b.bestFitMaximumSize
        && a.updateBounds == b.updateBounds && a.verticalOverflow == b.verticalOverflow && a.horizontalOverflow == b.horizontalOverflow
        && a.generationExtents.x.Equals(b.generationExtents.x) && a.generationExtents.y.Equals(b.generationExtents.y)
        && a.pivot.x.Equals(b.pivot.x) && a.pivot.y.Equals(b.pivot.y) && a.generateOutOfBounds == b.generateOutOfBounds;
}
