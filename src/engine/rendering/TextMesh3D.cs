using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// A text drawn as a mesh in the 3D world, through the mesh filter and renderer of its scene object (added when
/// missing). One text pixel is a tenth of the character size in world units. The anchor places the block of lines
/// about the object's origin, the alignment places each line within the block. The mesh is made again on every
/// change and whenever the font's glyphs move.
/// </summary>
public class TextMesh3D : Component
{
    [Stored] string text = "";
    [Stored] float characterSize = 1f;
    [Stored] int fontSize;
    [Stored] Font? font;
    [Stored] FontStyle fontStyle;
    [Stored] float offsetZ;
    [Stored] TextAlignment alignment = TextAlignment.Left;
    [Stored] TextAnchor anchor = TextAnchor.UpperLeft;
    [Stored] float lineSpacing = 1f;
    [Stored] float tabSize = 4f;
    [Stored] bool richText = true;
    [Stored] Color color = Color.White;

    readonly TextGenerator generator = new();
    readonly List<Vector3> positions = [];
    readonly List<Vector2> uvs = [];
    readonly List<Color> colors = [];
    readonly List<int> triangles = [];
    readonly Action fontRebuilt;
    Font? listeningTo;
    Mesh? mesh;
    // The material this text put on its renderer, which it may replace; one the renderer was given otherwise stays.
    Material? placed;

    public TextMesh3D() => fontRebuilt = Rebuild;

    public string Text { get => text; set => Change(ref text, value ?? ""); }

    public float CharacterSize { get => characterSize; set => Change(ref characterSize, Finite(value, "character size")); }

    /// <summary>The size in pixels the glyphs are made at; 0 takes the font's own.</summary>
    public int FontSize { get => fontSize; set => Change(ref fontSize, Math.Clamp(value, 0, TextLayout.MaxPixelSize)); }

    public Font? Font
    {
        get => font is { IsAlive: true } ? font : null;
        set
        {
            font = value;
            Rebuild();
        }
    }

    public FontStyle FontStyle { get => fontStyle; set => Change(ref fontStyle, value); }
    public float OffsetZ { get => offsetZ; set => Change(ref offsetZ, Finite(value, "z offset")); }
    public TextAlignment Alignment { get => alignment; set => Change(ref alignment, value); }
    public TextAnchor Anchor { get => anchor; set => Change(ref anchor, value); }
    public float LineSpacing { get => lineSpacing; set => Change(ref lineSpacing, Finite(value, "line spacing")); }
    public float TabSize { get => tabSize; set => Change(ref tabSize, Finite(value, "tab size")); }
    public bool RichText { get => richText; set => Change(ref richText, value); }
    public Color Color { get => color; set => Change(ref color, value); }

    /// <summary>The mesh the text was last made into; none before the component is on an object.</summary>
    public Mesh? GeneratedMesh => mesh;

    static float Finite(float value, string what) =>
        float.IsFinite(value) ? value : throw new ArgumentException($"A 3D text's {what} must be finite, not {value}.", nameof(value));

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Rebuild();
    }

    internal override void CreateStep() => Rebuild();

    protected internal override void OnStoredFieldsSet()
    {
        text ??= "";
        Rebuild();
    }

    internal override void DestroyStep()
    {
        if (listeningTo is not null)
        {
            listeningTo.Rebuilt -= fontRebuilt;
            listeningTo.MaterialChanged -= fontRebuilt;
        }
        listeningTo = null;
    }

    /// <summary>Lays the text out again into the mesh of the object's filter.</summary>
    void Rebuild()
    {
        if (SceneObject is not { } owner || !created)
            return;
        Font drawn = Font ?? Font.Default;
        if (listeningTo != drawn)
        {
            if (listeningTo is not null)
            {
                listeningTo.Rebuilt -= fontRebuilt;
                listeningTo.MaterialChanged -= fontRebuilt;
            }
            listeningTo = drawn;
            drawn.Rebuilt += fontRebuilt;
            drawn.MaterialChanged += fontRebuilt;
        }
        MeshFilter filter = owner.GetComponent<MeshFilter>() ?? owner.AddComponent<MeshFilter>();
        MeshRenderer renderer = owner.GetComponent<MeshRenderer>() ?? owner.AddComponent<MeshRenderer>();
        mesh ??= new Mesh { Name = "3D text" };
        generator.TabSize = tabSize;
        var settings = new TextLayoutSettings
        {
            font = drawn,
            color = color,
            fontSize = fontSize,
            lineSpacing = lineSpacing,
            richText = richText,
            scaleFactor = 1f,
            fontStyle = fontStyle,
            textAnchor = TextAnchor.UpperLeft,
            horizontalOverflow = HorizontalTextWrap.Overflow,
            verticalOverflow = VerticalTextWrap.Overflow,
        };
        float width = generator.GetPreferredWidth(text, settings);
        float height = generator.GetPreferredHeight(text, settings);
        int column = (int)anchor % 3, row = (int)anchor / 3;
        settings.generationExtents = new Vector2(width, height);
        settings.pivot = new Vector2(column * 0.5f, 1f - row * 0.5f);
        settings.textAnchor = (TextAnchor)Math.Clamp((int)alignment, 0, 2);
        generator.Populate(text, settings);
        Fill(generator.Verts, characterSize / 10f);
        filter.SharedMesh = mesh;
        // The material given to the font, else the glyph texture tested against depth.
        Material? current = renderer.SharedMaterial;
        if (current is null || current == placed || current == drawn.WorldMaterial)
        {
            placed = drawn.GivenMaterial ?? drawn.WorldMaterial;
            renderer.SharedMaterial = placed;
        }
    }

    void Fill(IReadOnlyList<UiVertex> verts, float unit)
    {
        positions.Clear();
        uvs.Clear();
        colors.Clear();
        triangles.Clear();
        for (int i = 0; i + 3 < verts.Count; i += 4)
        {
            int first = positions.Count;
            for (int k = 0; k < 4; k++)
            {
                UiVertex v = verts[i + k];
                positions.Add(new Vector3(v.position.x * unit, v.position.y * unit, offsetZ));
                uvs.Add(new Vector2(v.uv0.x, v.uv0.y));
                colors.Add(new Color(v.color.r / 255f, v.color.g / 255f, v.color.b / 255f, v.color.a / 255f));
            }
            triangles.Add(first);
            triangles.Add(first + 1);
            triangles.Add(first + 2);
            triangles.Add(first + 2);
            triangles.Add(first + 3);
            triangles.Add(first);
        }
        mesh!.Clear();
        mesh.SetVertices(positions);
        mesh.SetUVs(0, uvs);
        mesh.SetColors(colors);
        mesh.SetTriangles(triangles, 0);
    }
}
