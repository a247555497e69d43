/*
 * Exercises UI graphics from the native side: object handles and stored structs go in through
 * numbered binding slots, and the results are checked on the managed objects. Most tests place a
 * box on the fixture's canvas, add an Image and run a frame before touching a slot, so the graphic
 * is already laid out and drawn when the call comes. State changes go mostly through Native, while
 * plain reads use Get with a part number and a slot number. Struct results come back as handles
 * that must be read out of their store, and object results as handles that compare equal to H of
 * the same object.
 */
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Widgets;

/// <summary>The UI graphic slots of bindings part 15: colour, dirty notices and their callbacks, hit tests, cross-fades.</summary>
public sealed unsafe class GraphicEntryTests : ControlTest
{
    /// <summary>
    /// Puts the colour in the struct store and returns its handle, because the slots take integers
    /// and not structs.
    /// </summary>
    static int C(Color c) => Bindings.StructStore<Color>.Store(c);

    [Fact]
    public void Dirty_notices_reach_their_callbacks_once_registered_and_a_changed_colour_rebuilds_once()
    {
        RectangleTransform rect = Box("picture", 10f, 10f, 40f, 40f);
        var image = rect.SceneObject!.AddComponent<Image>();
        Frame();
        var heard = new List<string>();
        // Each delegate stays in one local, since the handle given to slot 637 for removal must
        // name the same delegate that slot 636 registered.
        UiActionCallback vertices = () => heard.Add("vertices"), material = () => heard.Add("material"), layout = () => heard.Add("layout");
        int g = H(image);
        Native(() =>
        {
            // The three callbacks go in first. The colour write is then heard as "vertices", 621
            // as "material" and 619 as "layout". Slot 620 runs after 637 has taken the vertices
            // callback off, so no fourth entry follows.
            Call(15, 636, g, H(vertices));
            Call(15, 638, g, H(material));
            Call(15, 634, g, H(layout));
            Call(15, 604, g, C(new Color(1f, 0f, 0f, 1f)));
            Call(15, 621, g);
            Call(15, 619, g);
            Call(15, 637, g, H(vertices));
            Call(15, 620, g);
        });
        Assert.Equal(["vertices", "material", "layout"], heard);
        // Rebuilds is a running total, so only the difference counts. Several notices in one frame
        // must add up to a single rebuild, and the second frame, with nothing changed, must add
        // none.
        long before = CanvasUpdates.Rebuilds;
        Frame();
        Assert.Equal(1, CanvasUpdates.Rebuilds - before);
        Frame();
        Assert.Equal(1, CanvasUpdates.Rebuilds - before);
        // Every colour read is a record of its own; the one written stays as it was.
        int first = Get(15, 603, g), second = Get(15, 603, g);
        Assert.NotEqual(first, second);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), Bindings.StructStore<Color>.Get(first));
        Assert.Equal(image.Depth, Get(15, 609, g));
        Assert.Equal(H(CanvasObject.GetComponent<Canvas>()!), Get(15, 611, g));
        // A callback of another relay kind is refused.
        UiActionBoolCallback wrong = _ => { };
        // The handle is valid and its delegate alive; the delegate's type is what gets refused,
        // and the refusal surfaces from Native as EntryFailedException.
        Assert.Throws<EntryFailedException>(() => Native(() => Call(15, 636, g, H(wrong))));
    }

    /// <summary>
    /// The amount is spliced into the JSON as it stands, so the inner quotes of the first row make
    /// NaN a JSON string. It must come out as 0, 5 as 1 and -2 as 0.
    /// </summary>
    [Theory]
    [InlineData("\"NaN\"", 0f)]
    [InlineData("5", 1f)]
    [InlineData("-2", 0f)]
    public void A_fill_amount_written_by_a_json_text_is_held_to_0_to_1_and_the_filled_image_still_builds(string amount, float held)
    {
        RectangleTransform rect = Box("filled", 10f, 10f, 40f, 40f);
        var image = rect.SceneObject!.AddComponent<Image>();
        image.Type = ImageDrawKind.Filled;
        Frame();
        int g = H(image);

        Native(() =>
        {
            // The overwrite brings in values outside the range, and the rebuild is then called
            // directly, so the mesh can be inspected without waiting for a frame. The origin 6
            // must read back as 2 in each row.
            Part9.InternalExtensions_FromJsonOverwrite(NativeSide.StringNew("{\"fillAmount\":" + amount + ",\"fillOrigin\":6}"), g);
            Part15.UiGraphic_Rebuild(g, (int)CanvasUpdateStage.BeforeRendering);
        });

        Assert.Equal((held, 2), (Part16.Image_GetFillAmount(g), Part16.Image_GetFillOrigin(g)));
        // A full circle is a fan of the centre and the outline through the four corners; an empty one is nothing.
        Assert.Equal(held > 0f ? 7 : 0, image.GeneratedMesh!.VertexCount);
    }

    [Fact]
    public void The_hit_test_follows_the_rectangle_and_its_padding_and_a_hidden_element_is_never_hit()
    {
        RectangleTransform rect = Box("target", 100f, 100f, 50f, 50f);
        var image = rect.SceneObject!.AddComponent<Image>();
        Frame();
        int g = H(image);
        bool Hit(float x, float y) => Part15.UiGraphic_Raycast(g, V2(x, y), 0) != 0;
        // The box covers 100 to 150 on both axes, so 101 lies inside and 99 just outside. NaN must
        // miss as well, although comparisons with it are false in both directions.
        Assert.True(Hit(101f, 101f));
        Assert.False(Hit(99f, 120f));
        Assert.False(Hit(float.NaN, 120f));
        // A padding of 10 on the left moves the hit edge from 100 to 110: 105 now misses while 115
        // still hits.
        Native(() => Call(15, 608, g, Bindings.StructStore<Vector4>.Store(new Vector4(10f, 0f, 0f, 0f))));
        Assert.False(Hit(105f, 120f));
        Assert.True(Hit(115f, 120f));
        // The point (120, 120) is inside the padded rectangle, so the miss can come only from the
        // inactive object.
        rect.SceneObject.SetActive(false);
        Assert.False(Hit(120f, 120f));
    }

    [Fact]
    public void A_cross_fade_moves_the_drawn_colour_over_its_duration_and_leaves_the_graphic_colour_alone()
    {
        RectangleTransform rect = Box("fading", 0f, 0f, 10f, 10f);
        var image = rect.SceneObject!.AddComponent<Image>();
        Frame();
        int g = H(image);
        Native(() => Part15.UiGraphic_CrossFadeColor(g, C(new Color(0f, 0f, 0f, 1f)), 1f, 1, 0));
        // Ten frames of 0.05 s are half of the one-second fade from white to black, so red should
        // be near 0.5; the range leaves two frames of slack either way. Alpha is 1 at both ends
        // and must not dip.
        Frames(10, 0.05f);
        Color halfway = image.CanvasRenderer!.GetColor();
        Assert.InRange(halfway.r, 0.4f, 0.6f);
        Assert.Equal(1f, halfway.a);
        // Twenty more frames bring the total to 1.5 s, well past the duration, so the end colour
        // must be reached exactly and held.
        Frames(20, 0.05f);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), image.CanvasRenderer!.GetColor());
        Assert.Equal(Color.White, image.Color);
        // The alpha alone, at once with no duration.
        Native(() => Part15.UiGraphic_CrossFadeAlpha(g, 0.25f, 0f, 0));
        // No frame runs in between, so a zero duration has to take effect inside the call. Red,
        // green and blue keep the black left by the earlier fade.
        Assert.Equal(new Color(0f, 0f, 0f, 0.25f), image.CanvasRenderer!.GetColor());
    }

    [Fact]
    public void Fresh_event_data_reads_its_defaults_and_a_new_press_makes_the_old_one_the_last()
    {
        int data = Part13.PointerEventData_New(H(Events));
        Assert.Equal(-1, Get(13, 1005, data));
        Assert.Equal(1, Get(13, 1019, data));
        Assert.Equal((int)PointerButton.Left, Get(13, 1023, data));
        Assert.Equal(0, Get(13, 1047, data));
        Assert.Empty(Obj<List<SceneObject>>(Get(13, 1051, data)));
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        Native(() =>
        {
            Call(13, 1050, data, H(a));
            // Storing the same object again must not make it its own predecessor, so slot 990
            // still reads 0. Only the change to b moves a there.
            Call(13, 1050, data, H(a));
            Assert.Equal(0, Get(13, 990, data));
            Call(13, 1050, data, H(b));
            Call(13, 989, data, H(a));
        });
        Assert.Equal(H(a), Get(13, 990, data));
        Assert.Equal(H(b), Get(13, 1049, data));
        Assert.Equal(0, Get(13, 1053, data));
        // Slot 1053 read 0 on fresh data and turns to 1 once a vector with some length has been
        // written through slot 1010.
        Native(() => Call(13, 1010, data, V2(1f, 0f)));
        Assert.Equal(1, Get(13, 1053, data));
        int axis = Part13.AxisEventData_New(0);
        Assert.Equal((int)MoveDirection.None, Get(13, 1059, axis));
        // Event data of the event system selects through it.
        int plain = Part12.UiEventData_New(H(Events));
        Assert.Equal(0, Get(12, 776, plain));
        // The selection is written through the event data but read back from the event system
        // itself, which shows that the data forwards it and keeps no private copy.
        Native(() => Call(12, 777, plain, H(a)));
        Assert.Equal(H(a), Get(15, 581, H(Events)));
        Assert.Equal(H(Events.CurrentInputModule!), Get(12, 775, plain));
    }

    [Fact]
    public void On_a_pixel_perfect_canvas_points_and_the_rectangle_snap_to_whole_screen_pixels()
    {
        RectangleTransform rect = Box("sharp", 100.3f, 50.6f, 10.5f, 10f);
        var image = rect.SceneObject!.AddComponent<Image>();
        Frame();
        int g = H(image);
        Rect Adjusted() => Bindings.StructStore<Rect>.Get(Get(15, 630, g));
        Vector2 Point(float x, float y) => ReadV2(Part15.UiGraphic_PixelAdjustPoint(g, V2(x, y)));
        // Until the canvas is switched to pixel perfect, the rectangle and the point come back
        // unchanged, fractions included.
        Assert.Equal(new Rect(0f, 0f, 10.5f, 10f), Adjusted());
        Assert.Equal(new Vector2(0.2f, 0.2f), Point(0.2f, 0.2f));
        // Reads the left edge from the mesh handed to the renderer, so it moves only after a
        // rebuild, unlike Adjusted, which asks the graphic afresh.
        float DrawnLeft() => image.SceneObject!.GetComponent<CanvasRenderer>()!.Mesh!.Vertices[0].x;
        Assert.Equal(0f, DrawnLeft(), 3);
        int canvas = H(CanvasObject.GetComponent<Canvas>()!);
        Call(14, 746, canvas, 1);
        // The element's corner stands at screen pixel (100.3, 50.6): snapped, it moves to (100, 51).
        Rect snapped = Adjusted();
        Assert.Equal(-0.3f, snapped.x, 3);
        Assert.Equal(0.4f, snapped.y, 3);
        // The right edge stands at 100.3 + 10.5 = 110.8 and snaps to 111, so the width grows from
        // 10.5 to 111 - 100 = 11.
        Assert.Equal(11f, snapped.width, 3);
        // On screen this point is (100.5, 50.8) and snaps to (100, 51); taking away the corner
        // (100.3, 50.6) gives (-0.3, 0.4).
        Vector2 p = Point(0.2f, 0.2f);
        Assert.Equal(-0.3f, p.x, 3);
        Assert.Equal(0.4f, p.y, 3);
        // The switch alone rebuilds what is drawn, both ways.
        Frame();
        Assert.Equal(-0.3f, DrawnLeft(), 3);
        Call(14, 746, canvas, 0);
        Frame();
        Assert.Equal(0f, DrawnLeft(), 3);
    }
}
