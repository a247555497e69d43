/*
 * Draws a 4 x 4 picture into an 8 x 8 render texture through the draw slots, then reads pixels
 * back to see which texel landed where, how a colour tints it, and that a source rectangle holding
 * NaN is refused. Picture writes each texel's position into its red and green, so a single pixel
 * is enough to identify the texel drawn there. The target is set and the draw made within one
 * NativeSide.DuringUpdate call, and the pixels are read after it returns.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

public sealed class TextureDrawEntryTests(ITestOutputHelper output) : GlTest(output)
{
    // Texel (x, y) of the 4 x 4 picture is (x / 3, y / 3, 0): a pixel read back names the texel drawn there.
    static Texture2D Picture()
    {
        // Point filtering keeps neighbouring texels from mixing, so red and green stay at whole
        // thirds; clamping keeps a sample at an edge from taking the opposite side.
        var picture = new Texture2D(4, 4, TextureDataFormat.RGBA32, 1, linear: true)
        {
            FilterMode = TextureFilter.Point,
            WrapModeU = TextureWrap.Clamp,
            WrapModeV = TextureWrap.Clamp,
        };
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 4; x++)
                picture.SetPixel(x, y, new Color(x / 3f, y / 3f, 0f, 1f));
        }
        picture.Apply(false);
        return picture;
    }

    /// <summary>
    /// Source rectangles are in fractions of the picture, from 0 to 1, whereas screen rectangles
    /// are in target pixels.
    /// </summary>
    static readonly Rect Whole = new(0f, 0f, 1f, 1f);

    // Into an 8 x 8 target: the screen and source rectangles, the left, right, top and bottom borders, and at
    // three target pixels the texel that must show there.
    public static TheoryData<string, Rect, Rect, int[], int[]> Draws => new()
    {
        { "whole, from the bottom left", new Rect(0f, 0f, 8f, 8f), Whole, [0, 0, 0, 0], [0, 0, 0, 0, 7, 7, 3, 3, 2, 5, 1, 2] },
        { "a part of the picture", new Rect(0f, 0f, 8f, 8f), new Rect(0.5f, 0.5f, 0.5f, 0.5f), [0, 0, 0, 0], [0, 0, 2, 2, 7, 7, 3, 3, 3, 4, 2, 3] },
        { "borders kept at their size", new Rect(0f, 0f, 8f, 8f), Whole, [1, 1, 1, 1], [0, 0, 0, 0, 1, 1, 1, 1, 6, 7, 2, 3] },
        { "negative width mirrors", new Rect(8f, 0f, -8f, 8f), Whole, [0, 0, 0, 0], [0, 0, 3, 0, 7, 0, 0, 0, 5, 7, 1, 3] },
        { "negative height mirrors", new Rect(0f, 8f, 8f, -8f), Whole, [0, 0, 0, 0], [0, 0, 0, 3, 0, 7, 0, 0, 7, 2, 3, 2] },
        { "a mirrored source", new Rect(0f, 0f, 8f, 8f), new Rect(1f, 0f, -1f, 1f), [0, 0, 0, 0], [0, 0, 3, 0, 7, 7, 0, 3, 2, 2, 2, 1] },
        { "a mirrored border stays at its edge", new Rect(8f, 0f, -8f, 8f), Whole, [1, 0, 0, 0], [7, 0, 0, 0, 6, 0, 1, 0, 0, 0, 3, 0] },
    };

    /// <summary>
    /// A negative width runs left from its x: Rect(8, 0, -8, 8) still covers pixels 0 to 7, but
    /// pixel 5 shows what pixel 2 would show unmirrored, which is texel 1.
    /// </summary>
    [DisplayTheory]
    [MemberData(nameof(Draws))]
    public void A_texture_is_drawn_into_its_screen_rectangle_of_the_active_target(string what, Rect screen, Rect source, int[] borders, int[] expected)
    {
        NativeSide.OpenBridge();
        var target = new RenderTexture(8, 8, 0, RenderTargetFormat.ARGB32, RenderTargetColorMode.Linear);
        int targetHandle = Bindings.ObjectStore.Store(target), picture = Bindings.ObjectStore.Store(Picture());
        int white = Bindings.StructStore<Color>.Store(new Color(1f, 1f, 1f, 1f));
        NativeSide.DuringUpdate(() =>
        {
            Part9.Graphics_SetRenderTarget(targetHandle);
            // With every border at 1, the outer texels keep a width of one pixel and the two inner
            // ones share the remaining six, three each. Pixel (6, 7) therefore shows texel (2, 3):
            // the second inner column in the top border row.
            Part9.Graphics_DrawTextureFull(Bindings.StructStore<Rect>.Store(screen), picture, Bindings.StructStore<Rect>.Store(source),
                borders[0], borders[1], borders[2], borders[3], white, 0, -1);
            Part9.Graphics_SetRenderTarget(0);
        });

        // Each group of four is target x and y, then texel x and y. In the first row 2, 5, 1, 2
        // says that pixel (2, 5) shows texel (1, 2), as each texel covers 2 x 2 pixels.
        for (int i = 0; i < expected.Length; i += 4)
        {
            Color texel = Rgba(expected[i + 2] / 3f, expected[i + 3] / 3f, 0f);
            Color seen = PixelOf(target, expected[i], expected[i + 1]);
            // Neighbouring texels differ by a third, so 0.02 leaves room for 8-bit rounding
            // without letting a wrong texel pass.
            Assert.True(System.MathF.Abs(seen.r - texel.r) < 0.02f && System.MathF.Abs(seen.g - texel.g) < 0.02f,
                $"{what}: pixel ({expected[i]}, {expected[i + 1]}) shows {seen}, not texel ({expected[i + 2]}, {expected[i + 3]})");
        }
    }

    [DisplayFact]
    public void The_colour_tints_the_draw_and_a_rectangle_that_is_no_number_is_refused()
    {
        NativeSide.OpenBridge();
        var target = new RenderTexture(8, 8, 0, RenderTargetFormat.ARGB32, RenderTargetColorMode.Linear);
        int targetHandle = Bindings.ObjectStore.Store(target), picture = Bindings.ObjectStore.Store(Picture());
        int screen = Bindings.StructStore<Rect>.Store(new Rect(0f, 0f, 8f, 8f)), whole = Bindings.StructStore<Rect>.Store(Whole);
        NativeSide.DuringUpdate(() =>
        {
            Part9.Graphics_SetRenderTarget(targetHandle);
            Part9.Graphics_DrawTextureSourceBordersColor(screen, picture, whole, 0, 0, 0, 0, Bindings.StructStore<Color>.Store(new Color(0.5f, 1f, 1f, 1f)));
            Part9.Graphics_SetRenderTarget(0);
        });
        // Pixel (7, 7) shows texel (3, 3), which is (1, 1, 0); multiplied by the tint (0.5, 1, 1)
        // it becomes (0.5, 1, 0).
        AssertColor(Rgba(0.5f, 1f, 0f), PixelOf(target, 7, 7));

        // One NaN field, the width, is enough for a refusal. The screen rectangle is valid, so the
        // message has to name the source.
        int nan = Bindings.StructStore<Rect>.Store(new Rect(0f, 0f, float.NaN, 1f));
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part9.Graphics_DrawTextureSourceBorders(screen, picture, nan, 0, 0, 0, 0)));
        Assert.Contains("source rectangle must be finite", failure.Message);
    }
}
