/*
 * Draws images and raw images on a canvas and checks the colours of single pixels in the finished
 * frame. Each test makes a tiny texture with Pixels, places graphics with At inside DuringUpdate,
 * runs one frame and then samples points chosen well inside the regions it tells apart. Positions
 * count from the lower left corner of the screen, in canvas units that match pixels here.
 * Background shows as black, so a black sample means that nothing was drawn there.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Widgets;

/// <summary>Images and raw images on a screen canvas, tinted through the UI graphic slots, drawn and read back.</summary>
public sealed unsafe class ImagePictureTests(ITestOutputHelper output) : WidgetScreen(output)
{
    static readonly Color Red = new(1f, 0f, 0f, 1f), Green = new(0f, 1f, 0f, 1f), Blue = new(0f, 0f, 1f, 1f), Black = new(0f, 0f, 0f, 1f);
    static int H(object o) => Bindings.ObjectStore.Store(o);

    static SceneObject NewCanvas() => new SceneObject("canvas").AddComponent<Canvas>().SceneObject!;

    static T At<T>(SceneObject canvas, float x, float y, float w, float h) where T : UiGraphic, new()
    {
        var o = new SceneObject(typeof(T).Name);
        var graphic = o.AddComponent<T>();
        // Read after AddComponent, because a bare SceneObject has no rectangle and the cast relies
        // on the one the graphic brings along.
        var rt = (RectangleTransform)o.Transform;
        rt.SetParent(canvas.Transform, false);
        // With both anchors and the pivot at zero, the position is the offset of the lower left
        // corner from the canvas's own, and SizeDelta is the size itself. With anchors apart, it
        // would be added to the parent's extent.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        // White through the colour slot, so the sprite's own colours show.
        Part15.UiGraphic_SetColor(H(graphic), Bindings.StructStore<Color>.Store(Color.White));
        return graphic;
    }

    /// <summary>A texture of the given pixels, rows bottom first, drawn without smoothing.</summary>
    static Texture2D Pixels(int w, int h, params Color[] colours)
    {
        // Point filtering keeps neighbouring texels from blending, so a sample taken anywhere in a
        // stretched texel has its exact colour.
        var t = new Texture2D(w, h) { FilterMode = TextureFilter.Point, WrapMode = TextureWrap.Clamp };
        // The index runs along a row first: in a 3 by 3 texture, entry 5 lands at column 2, row 1.
        for (int i = 0; i < colours.Length; i++)
            t.SetPixel(i % w, i / w, colours[i]);
        t.Apply();
        return t;
    }

    [DisplayFact]
    public void A_sliced_image_keeps_its_corners_stretches_its_edges_and_can_leave_out_its_centre()
    {
        NativeSide.OpenBridge();
        // Red corners, green edges and a blue centre: a sample's colour tells which kind of slice
        // it came from.
        Texture2D t = Pixels(3, 3, Red, Green, Red, Green, Blue, Green, Red, Green, Red);
        Sprite nine = Sprite.Create(t, new Rect(0f, 0f, 3f, 3f), new Vector2(0.5f, 0.5f), 100f, 0, SpriteMeshKind.FullRect, new Vector4(1f, 1f, 1f, 1f));
        SceneObject canvas = NewCanvas();
        NativeSide.DuringUpdate(() =>
        {
            Image filled = At<Image>(canvas, 10f, 10f, 60f, 60f), hollow = At<Image>(canvas, 100f, 10f, 60f, 60f);
            foreach (Image image in new[] { filled, hollow })
            {
                image.Sprite = nine;
                image.Type = ImageDrawKind.Sliced;
                // A tenth of a unit a sprite pixel: the one-pixel border is ten units wide.
                image.PixelsPerUnitMultiplier = 0.1f;
            }
            hollow.FillCenter = false;
        });
        Frame();
        SavePicture("widgets-sliced");
        // The left image covers 10 to 70 with borders ten wide. So (14, 14) is in a corner, (40,
        // 14) in the bottom edge, (14, 40) in the left edge and (40, 40) in the centre.
        AssertNear(Red, Pixel(14, 14));
        AssertNear(Green, Pixel(40, 14));
        AssertNear(Green, Pixel(14, 40));
        AssertNear(Blue, Pixel(40, 40));
        // The hollow image ends at (160, 70), so (155, 65) is in its upper right corner, which
        // must still be drawn, while its middle at (130, 40) shows the background.
        AssertNear(Red, Pixel(155, 65));
        AssertNear(Black, Pixel(130, 40));
    }

    [DisplayFact]
    public void With_the_sprite_mesh_an_image_draws_the_sprites_own_triangles_stretched_over_its_rectangle()
    {
        NativeSide.OpenBridge();
        // The texture is red throughout, so a black sample can only come from the geometry.
        Texture2D t = Pixels(2, 2, Red, Red, Red, Red);
        Sprite wedge = Sprite.Create(t, new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f), 100f);
        // The lower right half of the square only.
        wedge.OverrideGeometry([new(0f, 0f), new(2f, 0f), new(2f, 2f)], [0, 1, 2]);
        SceneObject canvas = NewCanvas();
        Image meshed = null!, plain = null!;
        NativeSide.DuringUpdate(() =>
        {
            meshed = At<Image>(canvas, 10f, 10f, 80f, 60f);
            plain = At<Image>(canvas, 100f, 10f, 80f, 60f);
            // Both images share the sprite and differ only in the mesh switch, so the second one
            // serves as the control.
            meshed.Sprite = plain.Sprite = wedge;
            Part16.Image_SetUseSpriteMesh(H(meshed), 1);
        });
        Frame();
        SavePicture("widgets-sprite-mesh");
        Assert.True(meshed.UseSpriteMesh);
        // The triangle's diagonal runs from (10, 10) to (90, 70). At x = 80 it is at 62.5, so y =
        // 20 lies below it and is red; at x = 20 it is at 17.5, so y = 60 lies above and stays
        // black. The plain image is red in its upper left half too.
        AssertNear(Red, Pixel(80, 20));
        AssertNear(Black, Pixel(20, 60));
        AssertNear(Red, Pixel(120, 60));
    }

    [DisplayFact]
    public void A_tiled_image_repeats_and_filled_images_fill_part_way()
    {
        NativeSide.OpenBridge();
        Texture2D pair = Pixels(2, 1, Red, Green);
        Sprite tile = Sprite.Create(pair, new Rect(0f, 0f, 2f, 1f), new Vector2(0.5f, 0.5f), 100f);
        SceneObject canvas = NewCanvas();
        NativeSide.DuringUpdate(() =>
        {
            Image tiled = At<Image>(canvas, 0f, 0f, 50f, 10f);
            tiled.Sprite = tile;
            tiled.Type = ImageDrawKind.Tiled;
            tiled.PixelsPerUnitMultiplier = 0.1f;

            Image half = At<Image>(canvas, 0f, 40f, 40f, 20f);
            half.Type = ImageDrawKind.Filled;
            half.FillMethod = ImageFillMethod.Horizontal;
            // Origin 1 fills from the right: half of 40 units leaves 0 to 20 empty and 20 to 40
            // white, as the samples at x = 10 and x = 30 show.
            half.FillOrigin = 1;
            half.FillAmount = 0.5f;

            // A quarter of the circle, clockwise from the top: the upper right quarter.
            Image quarter = At<Image>(canvas, 100f, 40f, 40f, 40f);
            // The centre is at (120, 60), so the filled quarter spans 120 to 140 by 60 to 80. The
            // sample (130, 70) is in it; (110, 70) and (130, 50) lie in the quarters to its left
            // and below.
            quarter.Type = ImageDrawKind.Filled;
            quarter.FillMethod = ImageFillMethod.Radial360;
            quarter.FillOrigin = 2;
            quarter.FillAmount = 0.25f;

            RawImage raw = At<RawImage>(canvas, 160f, 0f, 20f, 20f);
            raw.Texture = pair;
            // The rectangle is in texture fractions: the right half of a two-texel picture is the
            // green texel alone, stretched over the whole image.
            raw.UvRect = new Rect(0.5f, 0f, 0.5f, 1f);
        });
        Frame();
        SavePicture("widgets-tiled-filled");
        // Tiles of 20 x 10 units: red and green halves of 10 each, again and again, the last one cut.
        AssertNear(Red, Pixel(5, 5));
        AssertNear(Green, Pixel(15, 5));
        AssertNear(Red, Pixel(25, 5));
        // The third tile starts at 40 and the image ends at 50, so just its red half is left; 55
        // is already background.
        AssertNear(Red, Pixel(45, 5));
        AssertNear(Black, Pixel(55, 5));
        AssertNear(Black, Pixel(10, 50));
        AssertNear(Color.White, Pixel(30, 50));
        AssertNear(Color.White, Pixel(130, 70));
        AssertNear(Black, Pixel(110, 70));
        AssertNear(Black, Pixel(130, 50));
        AssertNear(Green, Pixel(170, 10));
    }
}
