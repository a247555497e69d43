/*
 * Draws labels and 3D text into a window and judges them from the pixels read back. A test builds
 * a small scene, runs Frame to render it, then measures the picture with Ink, Count or
 * BrightestPixel. These read the last frame's pixels, so a change to the scene shows up in them
 * only after another Frame. Label builds the boxes for the canvas tests, while the 3D tests set up
 * an orthographic camera over black so that the text is the bright part. Setters called through
 * the slots run inside NativeSide.DuringUpdate and take handles from the object store.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Widgets;

/// <summary>Labels and 3D text drawn into the window and read back: glyphs land where their anchors and alignments say.</summary>
public sealed unsafe class TextPictureTests(ITestOutputHelper output) : WidgetScreen(output)
{
    /// <summary>
    /// Full white, so that lit label pixels pass Ink's red threshold and a colour change made by a
    /// material stands out.
    /// </summary>
    static readonly Color White = new(1f, 1f, 1f, 1f);

    /// <summary>The mean x and y of the lit pixels of a window rectangle, and how many there are.</summary>
    (float X, float Y, int N) Ink(int x0, int y0, int x1, int y1)
    {
        // The upper bounds are exclusive, so the bands 0 to 40 and 40 to 80 share no row. The
        // rectangle must lie inside the window: Pixel turns x and y straight into an array index,
        // so an x past the right edge would read from the next row.
        float sx = 0f, sy = 0f;
        int n = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                // Red alone decides what is lit. White and yellow text count, pure green does not,
                // which is why the green material further down is measured with Count.
                if (Pixel(x, y).r > 0.5f)
                {
                    sx += x;
                    sy += y;
                    n++;
                }
            }
        }
        // NaN sorts below every number, so an empty rectangle fails a range assertion on its mean
        // instead of passing as a mean of zero.
        return n == 0 ? (float.NaN, float.NaN, 0) : (sx / n, sy / n, n);
    }

    /// <summary>
    /// Makes a white label whose box is as wide as the window and 40 high, so where the glyphs land
    /// across it depends on the alignment alone.
    /// </summary>
    static TextLabel Label(Transform canvas, string text, TextAnchor anchor, float y)
    {
        var o = new SceneObject("label");
        var label = o.AddComponent<TextLabel>();
        var rt = (RectangleTransform)o.Transform;
        rt.SetParent(canvas, false);
        // With anchors and pivot all at zero, AnchoredPosition places the box's lower left corner
        // from the canvas's lower left, the corner Pixel counts from too.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(0f, y);
        rt.SizeDelta = new Vector2(Width, 40f);
        label.Text = text;
        label.FontSize = 16;
        label.Alignment = anchor;
        label.Color = White;
        return label;
    }

    [DisplayFact]
    public void Label_glyphs_sit_where_the_anchor_says_and_bold_text_carries_more_ink()
    {
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Canvas>();
        // Three boxes of 40 stacked at 80, 40 and 0 fill the 120 rows, so each text can be
        // measured in a band of its own.
        Label(canvas.Transform, "Left", TextAnchor.MiddleLeft, 80f);
        Label(canvas.Transform, "Right", TextAnchor.MiddleRight, 40f);
        TextLabel plain = Label(canvas.Transform, "Weight", TextAnchor.LowerCenter, 0f);
        Frame();
        (float leftX, float leftY, int leftInk) = Ink(0, 80, Width, 120);
        (float rightX, _, _) = Ink(0, 40, Width, 80);
        (float plainX, float plainY, int plainInk) = Ink(0, 0, Width, 40);
        Assert.True(leftInk > 50, $"only {leftInk} pixels of the left label are lit");
        Assert.InRange(leftX, 5f, 40f);
        // With a width of 200 the mean must lie between 160 and 195, the mirror image of the range
        // for the left label.
        Assert.InRange(rightX, Width - 40f, Width - 5f);
        Assert.InRange(plainX, Width / 2f - 15f, Width / 2f + 15f);
        // The band runs from 80 to 120, so text anchored in its middle has its mean near 100.
        Assert.InRange(leftY, 90f, 110f);
        // The middle of this band is 20. A mean of at most 18 shows that the text sits towards the
        // bottom.
        Assert.InRange(plainY, 0f, 18f);
        plain.Text = "<b>Weight</b>";
        Frame();
        SavePicture("widgets-labels");
        // Bold must light over a tenth more pixels than the plain word did: from 200, for
        // instance, more than 220.
        Assert.True(Ink(0, 0, Width, 40).N > plainInk * 1.1f);
    }

    [DisplayFact]
    public void A_3d_text_made_through_the_slots_draws_in_front_of_a_camera()
    {
        NativeSide.OpenBridge();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.Orthographic = true;
        camera.OrthographicSize = 6f;
        camera.ClearFlags = CameraClearFlags.SolidColour;
        camera.BackgroundColor = new Color(0f, 0f, 0f, 1f);
        var holder = new SceneObject("sign");
        var text = holder.AddComponent<TextMesh3D>();
        int h = Bindings.ObjectStore.Store(text);
        NativeSide.DuringUpdate(() =>
        {
            Part13.TextMesh3D_SetText(h, NativeSide.StringNew("SIGN"));
            Part13.TextMesh3D_SetFontSize(h, 40);
            Part13.TextMesh3D_SetCharacterSize(h, 1.5f);
            Part13.TextMesh3D_SetAnchor(h, (int)TextAnchor.MiddleCenter);
            Part13.TextMesh3D_SetColor(h, Bindings.StructStore<Color>.Store(new Color(1f, 1f, 0f, 1f)));
        });
        Assert.Equal("SIGN", NativeSide.ReadText(Part13.TextMesh3D_GetText(h)));
        // Four glyphs of four vertices each.
        Assert.Equal(16, text.GeneratedMesh!.VertexCount);
        Frame();
        SavePicture("widgets-3d-text");
        (float x, float y, int n) = Ink(0, 0, Width, Height);
        Assert.True(n > 100, $"only {n} pixels lit");
        // Anchored at its middle: centred on the camera's view.
        Assert.InRange(x, Width / 2f - 10f, Width / 2f + 10f);
        Assert.InRange(y, Height / 2f - 10f, Height / 2f + 10f);
        // The text is yellow, with red at full, so Ink counted it above. The colour itself is
        // checked here.
        AssertNear(new Color(1f, 1f, 0f, 1f), BrightestPixel(), 0.1f);
    }

    static int H(object o) => Bindings.ObjectStore.Store(o);

    /// <summary>
    /// Sets the material's colour through the slot, with the property name as a native string and
    /// the colour as a stored struct. It opens no update of its own, so the caller wraps it in
    /// DuringUpdate.
    /// </summary>
    static void Tint(int material, Color colour) =>
        Part12.Material_SetColorNamed(material, NativeSide.StringNew("_Color"), Bindings.StructStore<Color>.Store(colour));

    [DisplayFact]
    public void A_label_draws_its_glyphs_with_the_font_s_material()
    {
        NativeSide.OpenBridge();
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Canvas>();
        TextLabel label = Label(canvas.Transform, "Tinted", TextAnchor.MiddleCenter, 40f);
        var font = new Font();
        label.Font = font;
        // This first frame gives the baseline for the rest of the test: white glyphs and their
        // count of lit pixels.
        Frame();
        AssertNear(White, BrightestPixel(), 0.1f);
        int ink = Ink(0, 0, Width, Height).N;

        // A material given to the font, over a green texture of its own: the glyph boxes take it whole.
        var green = new Texture2D(2, 2);
        // One colour for each of the 2 x 2 pixels. The texture is the same all over and holds no
        // glyph shapes, so whatever is drawn with it comes out as solid boxes.
        green.SetPixels([new Color(0f, 1f, 0f, 1f), new Color(0f, 1f, 0f, 1f), new Color(0f, 1f, 0f, 1f), new Color(0f, 1f, 0f, 1f)]);
        green.Apply();
        var given = new Material(UiMaterial.Default) { MainTexture = green };
        NativeSide.DuringUpdate(() => Part12.Font_SetMaterial(H(font), H(given)));
        Frame();
        SavePicture("widgets-font-material");
        AssertNear(new Color(0f, 1f, 0f, 1f), BrightestPixel(), 0.1f);
        // Solid boxes cover far more than the strokes inside them: if the glyphs lit 300 pixels,
        // more than 600 must now be green.
        Assert.True(Count(0, 0, Width, Height, new Color(0f, 1f, 0f, 1f)) > ink * 2, "the glyph boxes are not filled by the material's own texture");

        // The material the font hands out when asked draws the glyphs as before.
        NativeSide.DuringUpdate(() =>
        {
            // Handle 0 takes the given material away. This has to come before the getter, which
            // would otherwise be asked while the green one is still set.
            Part12.Font_SetMaterial(H(font), 0);
            Part12.Font_GetMaterial(H(font));
        });
        Frame();
        AssertNear(White, BrightestPixel(), 0.1f);
        Assert.InRange(Ink(0, 0, Width, Height).N, ink - 5, ink + 5);

        // A label's own material wins over the font's.
        NativeSide.DuringUpdate(() => Part12.Font_SetMaterial(H(font), H(given)));
        // The font carries the green material again at this point, so white in the next frame can
        // only come from the label's own.
        label.Material = new Material(UiMaterial.Default);
        Frame();
        AssertNear(White, BrightestPixel(), 0.1f);
    }

    [DisplayFact]
    public void A_3d_text_draws_with_a_material_given_to_its_font()
    {
        NativeSide.OpenBridge();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.Orthographic = true;
        camera.OrthographicSize = 6f;
        camera.ClearFlags = CameraClearFlags.SolidColour;
        camera.BackgroundColor = new Color(0f, 0f, 0f, 1f);
        var font = new Font();
        var text = new SceneObject("sign").AddComponent<TextMesh3D>();
        text.Font = font;
        text.Text = "SIGN";
        text.FontSize = 40;
        text.CharacterSize = 1.5f;
        text.Anchor = TextAnchor.MiddleCenter;
        Frame();
        AssertNear(White, BrightestPixel(), 0.1f);

        // The material keeps the font's own texture, so the glyph shapes stay and the tint is what
        // changes the picture.
        var given = new Material(ShaderLibrary.Get("Kiln/Text3D")) { MainTexture = font.Texture };
        NativeSide.DuringUpdate(() =>
        {
            Tint(H(given), new Color(1f, 0f, 0f, 1f));
            Part12.Font_SetMaterial(H(font), H(given));
        });
        Frame();
        AssertNear(new Color(1f, 0f, 0f, 1f), BrightestPixel(), 0.1f);

        // Taken back, the text draws with its own glyph material again.
        NativeSide.DuringUpdate(() => Part12.Font_SetMaterial(H(font), 0));
        Frame();
        AssertNear(White, BrightestPixel(), 0.1f);
    }

    /// <summary>
    /// Finds the pixel with the largest sum of red, green and blue. The strict comparison keeps the
    /// first of equals, and a black window gives back the default colour, all zeros.
    /// </summary>
    Color BrightestPixel()
    {
        Color best = default;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                Color c = Pixel(x, y);
                if (c.r + c.g + c.b > best.r + best.g + best.b)
                    best = c;
            }
        }
        return best;
    }
}
