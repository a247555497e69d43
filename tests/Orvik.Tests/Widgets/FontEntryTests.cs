/*
 * Checks the font slots from system font lookup to glyph records and the growth of the glyph
 * texture. The class has no base fixture, so each test opens the bridge before its first slot call
 * and uses the object and struct stores directly. Glyphs must be requested at a size before a
 * query for that size finds them, and a query writes the handle of a record through a pointer.
 * Requests can enlarge the texture, which the rebuilt callback then reports.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Widgets;

/// <summary>Fonts through the slots of bindings part 12: system fonts, glyph records by reference, the growing texture.</summary>
public sealed unsafe class FontEntryTests
{
    static int H(object o) => Bindings.ObjectStore.Store(o);

    /// <summary>
    /// Asks for one glyph in the normal style and tells whether it was found. Only the low byte of
    /// ch is passed on, and info receives a record's handle on a miss as well as on a hit.
    /// </summary>
    static bool GlyphInfo(int font, int ch, int* info, int size) =>
        Part12.Font_GetCharacterInfoAtSizeAndStyle(font, (byte)ch, info, size, (int)FontStyle.Normal) != 0;

    [Fact]
    public void A_glyph_asked_for_in_the_texture_is_found_by_its_low_byte_and_every_query_writes_a_new_record()
    {
        NativeSide.OpenBridge();
        int font = Part12.Font_CreateDynamicFontFromOSFont(NativeSide.StringNew(Font.DefaultFamily), 16);
        // This memory lasts only as long as the method, so the function that uses the pointer must
        // finish before the method returns.
        int* info = stackalloc int[1];
        int before = Bindings.StructStore<FontCharacterInfo>.Store(new FontCharacterInfo { index = 7 });
        *info = before;
        NativeSide.DuringUpdate(() =>
        {
            Assert.False(GlyphInfo(font, 'A', info, 32));
            int afterMiss = *info;
            Assert.NotEqual(before, afterMiss);
            // The miss changed which record info names, but the record stored earlier still holds
            // its 7. Code that kept the old handle sees no change.
            Assert.Equal(7, Bindings.StructStore<FontCharacterInfo>.Get(before).index);

            // The font was made at size 16, while the glyphs are asked for at 32. The two sizes
            // are independent, and the query below has to name the requested one.
            Part12.Font_RequestCharactersInTextureAtSizeAndStyle(font, NativeSide.StringNew("ABC"), 32, (int)FontStyle.Normal);
            // The library's character is 8 bits wide: 321 goes as its low 8 bits, 65, 'A'.
            Assert.True(Part12.Font_GetCharacterInfoAtSizeAndStyle(font, unchecked((byte)321), info, 32, 0) != 0);
            FontCharacterInfo a = Bindings.StructStore<FontCharacterInfo>.Get(*info);
            Assert.NotEqual(afterMiss, *info);
            Assert.Equal('A', a.index);
            Assert.InRange(a.advance, 15, 30);
            Assert.True(a.maxY - a.minY is > 18 and < 30);
            Assert.True(a.uvTopRight.x > a.uvBottomLeft.x && a.uvTopRight.y > a.uvBottomLeft.y);
            Assert.True(Part12.Font_HasCharacter(font, (byte)'A') != 0);
        });
        // Only the three requested glyphs are in the table; the failed query and the HasCharacter
        // call added none.
        Assert.Equal(3, ((Font)Bindings.ObjectStore.Get(font)!).CharacterInfo.Length);
    }

    [Fact]
    public void The_system_fonts_are_listed_and_a_font_of_no_installed_name_falls_back()
    {
        NativeSide.OpenBridge();
        var names = (string[])Bindings.ObjectStore.Get(Part12.Font_GetOSInstalledFontNames())!;
        Assert.Contains(Font.DefaultFamily, names);
        var paths = (string[])Bindings.ObjectStore.Get(Part12.Font_GetPathsToOSFonts())!;
        Assert.Contains(paths, p => p.EndsWith("DejaVuSans.ttf", StringComparison.Ordinal));
        int font = Part12.Font_CreateDynamicFontFromOSFont(NativeSide.StringNew("No Such Family"), 20);
        var made = (Font)Bindings.ObjectStore.Get(font)!;
        // An unknown family name still gives a usable font, and it keeps the size asked for, 20.
        Assert.True(made.HasCharacter('x'));
        Assert.Equal(20, Part12.Font_GetFontSize(font));
        Assert.InRange(Part12.Font_GetLineHeight(font), 20, 28);
        // Four vertices a character and four more: 5 characters give 24.
        Assert.Equal(4 * 5 + 4, Part12.Font_GetMaxVertsForString(NativeSide.StringNew("hello")));
    }

    [Fact]
    public void A_text_too_long_for_its_vertex_count_to_fit_is_refused_where_a_shorter_one_is_counted()
    {
        NativeSide.OpenBridge();
        // No text counts as no characters, which leaves only the four extra.
        Assert.Equal(4, Part12.Font_GetMaxVertsForString(0));
        // One character more than the count can hold: four a character and four more pass 2^31 - 1.
        int huge = H(new string('x', (int.MaxValue - 4) / 4 + 1));

        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part12.Font_GetMaxVertsForString(huge)));

        Assert.StartsWith("Entry G10378 (part 12, slot 1220) failed: ", failure.Message);
        Assert.Contains("536870911 characters", failure.Message);
        // Takes the string, about a gigabyte at two bytes a character, out of the store, which
        // would otherwise go on holding it.
        Bindings.ObjectStore.Remove(huge);
    }

    [Fact]
    public void Filling_the_texture_grows_it_and_the_rebuilt_callback_hears_of_it_until_removed()
    {
        NativeSide.OpenBridge();
        var heard = new List<Font>();
        ActionFontCallback callback = heard.Add;
        int handle = H(callback);
        var font = new Font(Font.DefaultFamily);
        var characters = new System.Text.StringBuilder();
        // From '!' to '~' are codes 33 to 126, which makes 94 characters, each with something to
        // draw.
        for (char c = '!'; c <= '~'; c++)
            characters.Append(c);
        NativeSide.DuringUpdate(() =>
        {
            Part12.Font_AddTextureRebuilt(handle);
            int before = font.Texture.Width * font.Texture.Height;
            // Ninety-four glyphs at 64 pixels do not fit 256 x 256.
            Part12.Font_RequestCharactersInTextureAtSize(H(font), H(characters.ToString()), 64);
            Assert.True(font.Texture.Width * font.Texture.Height > before);
            Assert.Contains(font, heard);
            // One request may rebuild the texture more than once, so the count is noted here
            // instead of being taken as 1.
            int count = heard.Count;
            Part12.Font_RemoveTextureRebuilt(handle);
            // The same glyphs at 120 pixels are new entries that need far more room; with the
            // callback removed, the count must stay as it was.
            Part12.Font_RequestCharactersInTextureAtSize(H(font), H(characters.ToString()), 120);
            Assert.Equal(count, heard.Count);
        });
        // Every glyph asked for is in the texture, each in its own place.
        FontCharacterInfo[] table = font.CharacterInfo;
        // A glyph is stored once for each size, so 94 characters at 64 and at 120 make 188
        // records.
        Assert.Equal(2 * 94, table.Length);
        var places = new HashSet<(float, float)>();
        foreach (FontCharacterInfo g in table)
        {
            // A glyph without width takes up no place of its own and is passed over. For the rest,
            // Add gives false if two share a lower left corner.
            if (g.maxX > g.minX)
                Assert.True(places.Add((g.uvBottomLeft.x, g.uvBottomLeft.y)));
        }
    }
}
