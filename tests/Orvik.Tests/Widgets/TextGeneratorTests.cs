/*
 * Lays out texts through the generator's binding slots and checks counts, extents and arrays read
 * back from the same generator. Populate stores a string and a settings record and passes their
 * handles on; the generator keeps the result, so Count and Extents describe the layout populated
 * last. A test that lays out twice must therefore read the first result before the second
 * Populate. Expected vertex counts are four for each drawn glyph, with none for spaces or for tags
 * that are understood.
 */
using System;
using System.Diagnostics;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Widgets;

/// <summary>The text generator through the slots of bindings part 11: layout, wrapping, anchors, best fit and bad text.</summary>
public sealed unsafe class TextGeneratorTests
{
    static readonly Font font = new(Font.DefaultFamily);

    static int H(object o) => Bindings.ObjectStore.Store(o);

    /// <summary>
    /// The pivot of 0.5 centres the box on the origin, so a box of width w spans -w/2 to w/2, which
    /// the anchor tests rely on. Wrapping and truncating are on, so text too tall for the box is
    /// cut and not drawn below it.
    /// </summary>
    static TextLayoutSettings Settings(float w, float h, TextAnchor anchor = TextAnchor.UpperLeft, int size = 16) => new()
    {
        font = font,
        color = new Color(1f, 1f, 1f, 1f),
        fontSize = size,
        lineSpacing = 1f,
        richText = true,
        scaleFactor = 1f,
        textAnchor = anchor,
        horizontalOverflow = HorizontalTextWrap.Wrap,
        verticalOverflow = VerticalTextWrap.Truncate,
        generationExtents = new Vector2(w, h),
        pivot = new Vector2(0.5f, 0.5f),
    };

    static int NewGenerator() => Part11.TextGenerator_New();
    /// <summary>
    /// The settings are stored anew on each call, so a field changed between two calls takes effect
    /// in the second.
    /// </summary>
    static bool Populate(int generator, string text, TextLayoutSettings s) =>
        Part11.TextGenerator_Populate(generator, NativeSide.StringNew(text), Bindings.StructStore<TextLayoutSettings>.Store(s)) != 0;
    /// <summary>
    /// Calls a slot that takes the generator's handle and returns an int. That int may be a count
    /// or, as in Extents, the handle of a stored struct.
    /// </summary>
    static int Count(int generator, int slot) => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(11, slot))(generator);
    static Rect Extents(int generator) => Bindings.StructStore<Rect>.Get(Count(generator, 925));

    /// <summary>
    /// Slot numbers within part 11, to be passed to Count.
    /// </summary>
    const int Visible = 924, Vertices = 926, Characters = 927, Lines = 928, BestFitSize = 929;

    [Fact]
    public void A_text_wraps_at_spaces_and_is_cut_at_the_bottom_of_its_box()
    {
        NativeSide.OpenBridge();
        int g = NewGenerator();
        NativeSide.DuringUpdate(() =>
        {
            Assert.True(Populate(g, "Hi there", Settings(500f, 100f)));
            Assert.Equal(1, Count(g, Lines));
            // Seven glyphs are drawn; the space has none. Every character and the end have a place.
            Assert.Equal(7 * 4, Count(g, Vertices));
            Assert.Equal(9, Count(g, Characters));
            float oneLine = Extents(g).width;

            // The box is sized from the measured width of the first text, so the test does not
            // hang on one font's metrics. Two units of slack fit "Hi there" but not the third
            // word.
            Assert.True(Populate(g, "Hi there friend", Settings(oneLine + 2f, 100f)));
            Assert.Equal(2, Count(g, Lines));
            Assert.True(Extents(g).width <= oneLine + 2f);

            // Room for one line only: the second is cut and its characters are not visible.
            Assert.True(Populate(g, "Hi there friend", Settings(oneLine + 2f, 22f)));
            Assert.Equal(1, Count(g, Lines));
            // The space at which the line breaks counts as visible, which gives 9 characters and
            // not 8.
            Assert.Equal("Hi there ".Length, Count(g, Visible));

            // A word longer than the box breaks inside itself rather than spilling out.
            Assert.True(Populate(g, "Supercalifragilistic", Settings(40f, 400f)));
            Assert.True(Count(g, Lines) > 2);
            Assert.True(Extents(g).width <= 40f + 0.5f);
        });
    }

    /// <summary>
    /// Column runs from -1 for left to 1 for right, and row from -1 for bottom to 1 for top. They
    /// choose which gap between text and box is measured.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, -1, 1)]
    [InlineData(TextAnchor.UpperCenter, 0, 1)]
    [InlineData(TextAnchor.UpperRight, 1, 1)]
    [InlineData(TextAnchor.MiddleLeft, -1, 0)]
    [InlineData(TextAnchor.MiddleCenter, 0, 0)]
    [InlineData(TextAnchor.MiddleRight, 1, 0)]
    [InlineData(TextAnchor.LowerLeft, -1, -1)]
    [InlineData(TextAnchor.LowerCenter, 0, -1)]
    [InlineData(TextAnchor.LowerRight, 1, -1)]
    public void Each_anchor_puts_the_text_against_its_side_of_the_box(TextAnchor anchor, int column, int row)
    {
        NativeSide.OpenBridge();
        int g = NewGenerator();
        NativeSide.DuringUpdate(() => Assert.True(Populate(g, "Anchored", Settings(200f, 100f, anchor))));
        Rect r = Extents(g);
        // The box spans -100 to 100 and -50 to 50; glyph boxes sit a few pixels inside the line's own box.
        float along = column switch { -1 => r.x + 100f, 0 => r.x + r.width * 0.5f, _ => 100f - (r.x + r.width) };
        // For a side anchor the result is the gap to that side, positive inside the box; for a
        // middle anchor it is the text centre's distance from 0. Text whose top edge is at y 47
        // gives 50 - 47 = 3.
        float up = row switch { 1 => 50f - (r.y + r.height), 0 => r.y + r.height * 0.5f, _ => r.y + 50f };
        Assert.InRange(along, -4f, 4f);
        Assert.InRange(up, -6f, 8f);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft)]
    [InlineData(TextAnchor.UpperCenter)]
    [InlineData(TextAnchor.UpperRight)]
    public void Aligned_by_geometry_the_drawn_glyphs_touch_the_side_of_the_box_that_their_advances_stop_short_of(TextAnchor anchor)
    {
        NativeSide.OpenBridge();
        int g = NewGenerator();
        TextLayoutSettings s = Settings(400f, 100f, anchor, size: 64);
        // The box spans -200 to 200; a large "l" has side bearings of several pixels on both sides.
        float Offset(Rect r) => anchor switch
        {
            TextAnchor.UpperLeft => r.x + 200f,
            TextAnchor.UpperCenter => r.x + r.width * 0.5f,
            _ => 200f - (r.x + r.width),
        };
        NativeSide.DuringUpdate(() => Assert.True(Populate(g, "lll", s)));
        float byAdvances = Offset(Extents(g));
        // The same text is laid out again with only this flag changed, so a difference between the
        // two offsets comes from it alone.
        s.alignByGeometry = true;
        NativeSide.DuringUpdate(() => Assert.True(Populate(g, "lll", s)));
        float byGeometry = Offset(Extents(g));
        Assert.InRange(byGeometry, -1f, 1f);
        // Centred text has bearings at both ends that can balance out, so a gap by advances is
        // required only for the left and right anchors.
        if (anchor != TextAnchor.UpperCenter)
            Assert.True(byAdvances > 2f, $"the advances leave {byAdvances} pixels");
    }

    [Theory]
    [InlineData("")]
    [InlineData("two words")]
    public void Each_array_read_hands_out_a_new_array_also_for_an_empty_layout(string text)
    {
        int g = NewGenerator();
        Assert.True(Populate(g, text, Settings(200, 100)));
        foreach (int slot in new[] { 938, 939, 940 })
        {
            var read = (delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(11, slot);
            int first = read(g), second = read(g);
            // Different handles alone could still lead to one shared array, so the objects are
            // compared as well. The empty text covers the case where a single cached empty array
            // might be handed out.
            Assert.NotEqual(first, second);
            Assert.NotSame(Bindings.ObjectStore.GetObject(first), Bindings.ObjectStore.GetObject(second));
        }
    }

    /// <summary>
    /// The record is stored by hand so that it can be read again afterwards. Its font size must
    /// still be 60, as the size that was chosen is reported through its own slot.
    /// </summary>
    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits_and_the_settings_record_is_left_alone()
    {
        NativeSide.OpenBridge();
        int g = NewGenerator();
        TextLayoutSettings s = Settings(120f, 40f, size: 60);
        s.resizeForBestFit = true;
        s.bestFitMinimumSize = 6;
        s.bestFitMaximumSize = 60;
        int record = Bindings.StructStore<TextLayoutSettings>.Store(s);
        NativeSide.DuringUpdate(() =>
            Assert.True(Part11.TextGenerator_Populate(g, NativeSide.StringNew("Fit this longer text"), record) != 0));
        int size = Count(g, BestFitSize);
        // At least 7 shows that the search went above the minimum of 6, and at most 40 that it
        // came down from 60.
        Assert.InRange(size, 7, 40);
        Assert.Equal("Fit this longer text".Length, Count(g, Visible));
        Assert.True(Extents(g).height <= 40f);
        Assert.Equal(60, Bindings.StructStore<TextLayoutSettings>.Get(record).fontSize);
        // One size larger would not have fitted.
        TextLayoutSettings larger = Settings(120f, 40f, size: size + 1);
        NativeSide.DuringUpdate(() => Populate(g, "Fit this longer text", larger));
        // At one size more, with best fit off, either some characters are cut or the text is
        // taller than the box. Either one shows that the chosen size was the largest.
        Assert.True(Count(g, Visible) < "Fit this longer text".Length || Extents(g).height > 40f);
    }

    /// <summary>
    /// Tags that are understood draw nothing and the rest is drawn as written. In the first row
    /// only the opening b tag is consumed, leaving 38 of 41 characters that are not spaces. In the
    /// last row the colour pair is consumed, leaving 3 for the word, 4 for the stray b tag and 7
    /// for the stray size tag, 14 in all.
    /// </summary>
    [Theory]
    [InlineData("<b>bold</i> <color=#zz>x</color> <size=-3>y", 38)]
    [InlineData("<<<b>>>", 4)]
    [InlineData("lone", 3)]
    [InlineData("<color=red>red</color></b></size>", 14)]
    public void Broken_rich_text_and_lone_surrogates_draw_what_is_written(string text, int glyphs)
    {
        // Theory data cannot carry a lone surrogate, so that case is made here: each one draws as the replacement character.
        if (text == "lone")
            text = "\uD800x\uDC00";
        NativeSide.OpenBridge();
        int g = NewGenerator();
        // Made on the host side: a lone surrogate cannot travel as UTF-8.
        int settings = Bindings.StructStore<TextLayoutSettings>.Store(Settings(2000f, 100f));
        NativeSide.DuringUpdate(() => Assert.True(Part11.TextGenerator_Populate(g, H(text), settings) != 0));
        Assert.Equal(glyphs * 4, Count(g, Vertices));
    }

    [Fact]
    public void A_huge_text_and_a_box_of_no_numbers_still_lay_out_at_once()
    {
        NativeSide.OpenBridge();
        int g = NewGenerator();
        // Without a space in it, the text can only be broken inside the word, over and over. The
        // limit of five seconds catches work that grows out of proportion to the length.
        string huge = new('w', 300_000);
        var clock = Stopwatch.StartNew();
        NativeSide.DuringUpdate(() =>
        {
            int settings = Bindings.StructStore<TextLayoutSettings>.Store(Settings(300f, 200f));
            // The error-reporting layout says the text was cut.
            Assert.False(Part11.TextGenerator_PopulateWithErrors(g, NativeSide.StringNew(huge), settings, 0) != 0);
        });
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"took {clock.Elapsed}");
        Assert.True(Count(g, Lines) > 0);
        // A box of NaN still draws the 10 glyphs of the text, whose two spaces have none, and the
        // extents must come out finite.
        NativeSide.DuringUpdate(() => Assert.True(Populate(g, "Not a number", Settings(float.NaN, float.NaN))));
        Assert.Equal(10 * 4, Count(g, Vertices));
        Assert.True(float.IsFinite(Extents(g).width));
        NativeSide.DuringUpdate(() =>
        {
            TextLayoutSettings none = Settings(100f, 100f);
            // Without a font there is nothing to lay out with, and Populate reports this by
            // returning false.
            none.font = null;
            Assert.False(Populate(g, "no font", none));
        });
    }

    [Fact]
    public void Rich_text_colours_its_vertices_and_the_arrays_are_new_on_every_call()
    {
        NativeSide.OpenBridge();
        int g = NewGenerator();
        NativeSide.DuringUpdate(() => Assert.True(Populate(g, "<color=#FF000080>r</color>w", Settings(300f, 100f))));
        int array = Part11.TextGenerator_GetVerticesArray(g);
        var vertices = (UiVertex[])Bindings.ObjectStore.Get(array)!;
        // The alpha 80 in the tag is hexadecimal, so 128. Vertex 0 belongs to the first letter and
        // vertex 4 to the second, which returns to the white of the settings.
        Assert.Equal(new ColorBytes(255, 0, 0, 128), vertices[0].color);
        Assert.Equal(new ColorBytes(255, 255, 255, 255), vertices[4].color);
        Assert.NotEqual(array, Part11.TextGenerator_GetVerticesArray(g));
        var lines = new System.Collections.Generic.List<UiLineInfo>();
        // The lines are added to a list that the caller owns and passes by handle.
        Part11.TextGenerator_GetLines(g, H(lines));
        Assert.Single(lines);
        Assert.Equal(0, lines[0].startCharIndex);
    }

    [Fact]
    public void Preferred_sizes_are_the_text_on_one_line_and_the_height_of_its_lines_at_a_width()
    {
        NativeSide.OpenBridge();
        int g = NewGenerator();
        float Width(string text) => Part11.TextGenerator_GetPreferredWidth(
            g, NativeSide.StringNew(text), Bindings.StructStore<TextLayoutSettings>.Store(Settings(10f, 10f)));
        float HeightAt(string text, float w) => Part11.TextGenerator_GetPreferredHeight(
            g, NativeSide.StringNew(text), Bindings.StructStore<TextLayoutSettings>.Store(Settings(w, 10f)));
        float word = 0f, two = 0f, oneLine = 0f, wrapped = 0f;
        NativeSide.DuringUpdate(() =>
        {
            word = Width("word");
            two = Width("word word");
            oneLine = HeightAt("word word", 1000f);
            wrapped = HeightAt("word word", word + 1f);
        });
        // The box's width of 10 does not wrap the preferred width, and the box's height of 10 does not cut the preferred height.
        Assert.InRange(word, 25f, 60f);
        // The two words also have a space between them, so their width is more than twice that of
        // one word.
        Assert.True(two > 2f * word);
        Assert.InRange(oneLine, 16f, 24f);
        // One unit more than a word leaves no room for the second, so the text takes two lines and
        // exactly twice the height.
        Assert.Equal(2f * oneLine, wrapped, 2);
    }

    /// <summary>
    /// HasCharacter must say no while GetCharacterInfo still succeeds with the size of a substitute
    /// box. The layout counts that box as a glyph, so the three characters give 12 vertices.
    /// </summary>
    [Fact]
    public void A_character_no_installed_font_has_is_drawn_as_a_box_of_pixels()
    {
        NativeSide.OpenBridge();
        int g = NewGenerator();
        var missing = new Font("No Such Family");
        TextLayoutSettings s = Settings(300f, 100f, size: 20);
        s.font = missing;
        int settings = Bindings.StructStore<TextLayoutSettings>.Store(s);
        // A character of the private area: no font draws it.
        NativeSide.DuringUpdate(() => Assert.True(Part11.TextGenerator_Populate(g, H("a\uE000b"), settings) != 0));
        Assert.Equal(3 * 4, Count(g, Vertices));
        Assert.False(missing.HasCharacter('\uE000'));
        Assert.True(missing.GetCharacterInfo('\uE000', out FontCharacterInfo box, 20));
        Assert.True(box.maxX - box.minX >= 3 && box.maxY - box.minY >= 4);
    }
}
