using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// A typeface with the glyph texture that texts are drawn from. A dynamic font draws its glyphs from the operating
/// system's fonts named in <see cref="FontNames"/>, in order, then from the fallback fonts, and draws a box for a
/// character none of them has; glyphs go into its texture when a text asks for them.
/// </summary>
public partial class Font : EngineObject
{
    internal static Kept State => AreaState<TextState>.Current.Font;

    /// <summary>The families tried after a font's own names, the first installed one of them also for a font without names.</summary>
    public const string DefaultFamily = "DejaVu Sans";

    /// <summary>What Font keeps in one engine run, part of <see cref="TextState"/>.</summary>
    internal sealed class Kept
    {
        public Font? defaultFont;
        public ActionFontCallback? TextureRebuilt;
    }

    /// <summary>The font of text that names none: the default family, made again once destroyed.</summary>
    public static Font Default => State.defaultFont is { IsAlive: true } ? State.defaultFont : State.defaultFont = new Font(DefaultFamily) { Name = "Default Font" };

    string[] fontNames;
    int fontSize = 16;
    bool dynamic;
    Material? material;
    FontCharacterInfo[]? givenTable;
    GlyphAtlas? atlas;
    readonly FontFace?[][] facesByStyle = new FontFace?[4][];

    /// <summary>Raised after a font's texture was packed anew: every text drawn with it must lay itself out again.</summary>
    public static event ActionFontCallback? TextureRebuilt
    {
        add => State.TextureRebuilt += value;
        remove => State.TextureRebuilt -= value;
    }

    /// <summary>Raised with the same notice, for this font only.</summary>
    internal event Action? Rebuilt;

    public Font() : this(DefaultFamily) { }

    /// <summary>A font over the operating system's font of that name (and the fallbacks).</summary>
    public Font(string name)
    {
        Name = name ?? "";
        fontNames = string.IsNullOrEmpty(name) ? [] : [name];
        dynamic = true;
    }

    /// <summary>A copy of <paramref name="original"/> over the same faces and size; it packs its own glyphs.</summary>
    internal Font(Font original)
    {
        fontNames = (string[])original.fontNames.Clone();
        fontSize = original.fontSize;
        dynamic = original.dynamic;
        givenTable = (FontCharacterInfo[]?)original.givenTable?.Clone();
        // A material given to the original is the font's own setting and goes with it; one it made for itself is
        // made anew over the copy's own glyph texture.
        if (original.GivenMaterial is { } given)
        {
            material = given;
            materialGiven = true;
        }
    }

    public static Font CreateDynamicFontFromOSFont(string fontName, int size) =>
        CreateDynamicFontFromOSFont([fontName ?? throw new ArgumentNullException(nameof(fontName))], size);

    public static Font CreateDynamicFontFromOSFont(string[] fontNames, int size)
    {
        ArgumentNullException.ThrowIfNull(fontNames);
        var font = new Font(fontNames.Length > 0 ? fontNames[0] ?? "" : "") { FontNames = fontNames };
        font.fontSize = ClampSize(size);
        return font;
    }

    /// <summary>The operating system's font families, each once.</summary>
    public static string[] GetOSInstalledFontNames() => SystemFonts.FamilyNames();

    public static string[] GetPathsToOSFonts() => (string[])SystemFonts.Paths.Clone();

    /// <summary>The most vertices a text of this length can need: four a character and four more.</summary>
    public static int GetMaxVertsForString(string? str)
    {
        int length = str?.Length ?? 0;
        // Past 536,870,910 characters the count no longer fits in 32 bits.
        if (length > (int.MaxValue - 4) / 4)
            throw new ArgumentException($"A text of {length} characters needs more vertices than a count can hold.", nameof(str));
        return length * 4 + 4;
    }

    /// <summary>The names tried in order for the font's glyphs; setting them drops the glyphs made so far.</summary>
    public string[] FontNames
    {
        get => (string[])fontNames.Clone();
        set
        {
            fontNames = value is null ? [] : Array.FindAll(value, n => !string.IsNullOrEmpty(n));
            Array.Clear(facesByStyle);
        }
    }

    public bool Dynamic => dynamic;

    /// <summary>The size in pixels that a text of font size 0 uses.</summary>
    public int FontSize => fontSize;

    /// <summary>The ascent of the font at its own size, in pixels.</summary>
    public int Ascent => (int)MathF.Round(Faces(FontStyle.Normal) is [{ } f, ..] ? f.Ascent(fontSize) : fontSize * 0.8f);

    /// <summary>The distance between baselines at the font's own size, in pixels.</summary>
    public int LineHeight => (int)MathF.Round(LineHeightAt(fontSize, FontStyle.Normal));

    /// <summary>
    /// The material the font's glyphs are drawn with: one given to it, or the one it makes when first asked for (the
    /// UI shader over the glyph texture). Once it has one, widget texts that have no material of their own draw with
    /// it; 3D texts draw with one given to it.
    /// </summary>
    public Material Material
    {
        get
        {
            if (material is not { IsAlive: true })
            {
                material = new Material(UiMaterial.Default) { Name = "Font Material" };
                material.MainTexture = Texture;
                materialGiven = false;
                MaterialChanged?.Invoke();
            }
            return material;
        }
        set
        {
            material = value;
            materialGiven = value is not null;
            MaterialChanged?.Invoke();
        }
    }

    bool materialGiven;

    /// <summary>The font's material once it has one, given or made for a caller; null before.</summary>
    internal Material? TextMaterial => material is { IsAlive: true } m ? m : null;

    /// <summary>The material given to the font, while it lives; null for none or the one it made itself.</summary>
    internal Material? GivenMaterial => materialGiven && material is { IsAlive: true } m ? m : null;

    /// <summary>Raised when the font's material is given or made: the texts drawn with it pick it up.</summary>
    internal event Action? MaterialChanged;

    /// <summary>
    /// The texture a text drawn with <paramref name="with"/> samples its glyphs from: that material's own main texture
    /// where it has another than the glyph texture, else the glyph texture with every glyph asked for uploaded.
    /// </summary>
    internal Texture GlyphTextureFor(Material with) =>
        with.MainTexture is { IsAlive: true } own && own != atlas?.Texture ? own : Texture;

    Material? worldMaterial;

    /// <summary>The material 3D text draws with: the glyph texture, tested against depth.</summary>
    internal Material WorldMaterial
    {
        get
        {
            if (worldMaterial is not { IsAlive: true })
            {
                Shader shader = Shader.Find("Kiln/Text3D") ?? throw new InvalidOperationException("The engine's 3D text shader is missing.");
                worldMaterial = new Material(shader) { Name = "Font Material (3D)" };
            }
            if (worldMaterial.MainTexture != Atlas.Texture)
                worldMaterial.MainTexture = Texture;
            return worldMaterial;
        }
    }

    /// <summary>The texture the font's glyphs are drawn from, with every glyph asked for so far uploaded.</summary>
    public Texture2D Texture
    {
        get
        {
            GlyphAtlas a = Atlas;
            a.Apply();
            return a.Texture;
        }
    }

    internal GlyphAtlas Atlas => atlas ??= new GlyphAtlas($"Font Texture ({Name})");

    /// <summary>The glyphs in the texture, or the table given when one was set.</summary>
    public FontCharacterInfo[] CharacterInfo
    {
        get
        {
            if (givenTable is not null)
                return (FontCharacterInfo[])givenTable.Clone();
            GlyphAtlas a = Atlas;
            var table = new FontCharacterInfo[a.Count];
            for (int i = 0; i < table.Length; i++)
                table[i] = InfoOf(a.Glyphs[i]);
            return table;
        }
        set => givenTable = value is null ? null : (FontCharacterInfo[])value.Clone();
    }

    static int ClampSize(int size) => Math.Clamp(size, 1, TextLayout.MaxPixelSize);
}
