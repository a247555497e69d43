/*
 * Tests the rectangle utility's hit tests, point conversions, bounds and flips by calling its
 * slots with handles. Handle 0 in place of a camera makes screen pixels and world units the same,
 * so a rectangle placed at (200, 100) is hit at that pixel. Conversions answer twice: the return
 * value tells whether the point met the plane, and the handle written through the pointer leads to
 * the result. OnScreen builds the rectangle for the cases without a camera, and the camera test
 * places its own in front of or behind the eye.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Widgets;

/// <summary>The rectangle utility through the slots of bindings part 10: hit tests, conversions by reference, bounds, flips.</summary>
public sealed unsafe class RectangleUtilityTests
{
    static int H(object o) => Bindings.ObjectStore.Store(o);
    static int V2(float x, float y) => Bindings.StructStore<Vector2>.Store(new Vector2(x, y));

    /// <summary>A 100 x 50 rectangle on the screen plane with its lower left corner at pixel (200, 100).</summary>
    static RectangleTransform OnScreen()
    {
        // With the pivot at zero the local position is the lower left corner, so the rectangle
        // covers x 200 to 300 and y 100 to 150.
        var rect = new SceneObject("rect").AddComponent<RectangleTransform>();
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(100f, 50f);
        rect.LocalPosition = new Vector3(200f, 100f, 0f);
        return rect;
    }

    /// <summary>
    /// Edges count as inside, as the corner cases (200, 100) and (300, 150) show. An inset of 10
    /// shrinks the range on x to 210 to 290, which leaves 205 out and keeps 215 in. A NaN
    /// coordinate is outside and raises no failure.
    /// </summary>
    [Theory]
    [InlineData(200f, 100f, 0f, true)]
    [InlineData(300f, 150f, 0f, true)]
    [InlineData(199f, 120f, 0f, false)]
    [InlineData(205f, 120f, 10f, false)]
    [InlineData(215f, 120f, 10f, true)]
    [InlineData(float.NaN, 120f, 0f, false)]
    public void A_screen_point_is_in_the_rectangle_less_its_inset(float x, float y, float inset, bool inside)
    {
        NativeSide.OpenBridge();
        bool answer = false;
        NativeSide.DuringUpdate(() =>
        {
            int rect = H(OnScreen());
            int offset = Bindings.StructStore<Vector4>.Store(new Vector4(inset, inset, inset, inset));
            answer = Part10.RectangleUtility_RectangleContainsScreenPointInset(rect, V2(x, y), 0, offset) != 0;
            // Without an inset the plain hit test must agree with the inset one, so these cases
            // check both slots.
            if (inset == 0f)
                Assert.Equal(answer, Part10.RectangleUtility_RectangleContainsScreenPoint(rect, V2(x, y)) != 0);
        });
        Assert.Equal(inside, answer);
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(-10f, false)]
    public void Through_a_camera_a_rectangle_behind_the_eye_holds_no_screen_point_and_its_plane_is_not_met(float depth, bool seen)
    {
        NativeSide.OpenBridge();
        var camera = new SceneObject("eye").AddComponent<Camera>();
        var rect = new SceneObject("rect").AddComponent<RectangleTransform>();
        rect.SizeDelta = new Vector2(4f, 4f);
        rect.Position = new Vector3(0f, 0f, depth);
        // The rectangle is centred on the camera's axis, so the middle pixel looks straight at it.
        // Only the sign of the depth decides whether it is met.
        Vector2 centre = new(camera.PixelWidth / 2f, camera.PixelHeight / 2f);
        (bool Contains, bool Inset, bool World, bool Local) answers = default;
        Vector3 world = default;
        NativeSide.DuringUpdate(() =>
        {
            int r = H(rect), c = H(camera), point = V2(centre.x, centre.y);
            int* at = stackalloc int[1];
            answers.Contains = Part10.RectangleUtility_RectangleContainsScreenPointSeenBy(r, point, c) != 0;
            answers.Inset = Part10.RectangleUtility_RectangleContainsScreenPointInset(r, point, c, Bindings.StructStore<Vector4>.Store(default)) != 0;
            answers.World = Part10.RectangleUtility_ScreenPointToWorldPointInRectangle(r, point, c, at) != 0;
            // The same pointer serves both conversions, so the world point has to be read before
            // the next call replaces the handle. The first handle leads to a Vector3, the second
            // to a Vector2.
            world = Bindings.StructStore<Vector3>.Get(*at);
            answers.Local = Part10.RectangleUtility_ScreenPointToLocalPointInRectangle(r, point, c, at) != 0;
        });

        Assert.Equal((seen, seen, seen, seen), answers);
        if (seen)
            Assert.Equal(depth, world.z, 3);
    }

    [Fact]
    public void A_conversion_by_reference_always_writes_a_new_handle_and_keeps_the_old_one()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            int rect = H(OnScreen());
            int* at = stackalloc int[1];
            int old = V2(7f, 7f);
            *at = old;
            Assert.True(Part10.RectangleUtility_ScreenPointToLocalPointInRectangle(rect, V2(250f, 110f), 0, at) != 0);
            Assert.NotEqual(old, *at);
            // The local point is measured from the pivot at the lower left corner: 250 - 200 = 50
            // and 110 - 100 = 10.
            Assert.Equal(new Vector2(50f, 10f), Bindings.StructStore<Vector2>.Get(*at));
            Assert.Equal(new Vector2(7f, 7f), Bindings.StructStore<Vector2>.Get(old));
            int before = *at;
            // A failed conversion still replaces the handle, so a caller must go by the returned
            // flag and not by whether the handle changed.
            Assert.False(Part10.RectangleUtility_ScreenPointToLocalPointInRectangle(rect, V2(float.NaN, 1f), 0, at) != 0);
            Assert.NotEqual(before, *at);
            Vector2 screen = Bindings.StructStore<Vector2>.Get(Part10.RectangleUtility_WorldToScreenPoint(0,
                Bindings.StructStore<Vector3>.Store(new Vector3(3f, 4f, 5f))));
            // Without a camera, x and y pass through unchanged and the depth of 5 is dropped.
            Assert.Equal(new Vector2(3f, 4f), screen);
        });
    }

    [Fact]
    public void Bounds_cover_a_tree_of_rectangles_and_a_flip_mirrors_pivot_anchors_and_position()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            RectangleTransform root = OnScreen();
            var child = new SceneObject("child").AddComponent<RectangleTransform>();
            child.SetParent(root, false);
            child.SizeDelta = new Vector2(20f, 20f);
            child.AnchoredPosition = new Vector2(200f, 0f);
            // The bounds are in the root's own space, so they start at 0 and not at the root's
            // position of 200.
            Bounds b = Bindings.StructStore<Bounds>.Get(Part10.RectangleUtility_CalculateRectTransformBounds(H(root)));
            // The root spans 0 to 100 across; the child stands 200 beyond the middle of the root's anchors.
            Assert.Equal(0f, b.Min.x, 3);
            // The child's anchors sit at the middle of the root, 50; its centre is 200 further on
            // and half its width of 20 reaches 10 beyond that, which gives 260.
            Assert.Equal(50f + 200f + 10f, b.Max.x, 3);

            child.AnchorMin = new Vector2(0.1f, 0f);
            child.AnchorMax = new Vector2(0.3f, 1f);
            child.Pivot = new Vector2(0.25f, 0.5f);
            Part10.RectangleUtility_FlipLayoutOnAxis(H(child), 0, 0, 0);
            // A flip on axis 0 turns the anchors into 1 - 0.3 = 0.7 and 1 - 0.1 = 0.9, trading
            // lower for upper so that they stay in order. The pivot becomes 1 - 0.25 = 0.75 and
            // the position changes sign, while y keeps its values.
            Assert.Equal(new Vector2(0.7f, 0f), child.AnchorMin);
            Assert.Equal(new Vector2(0.9f, 1f), child.AnchorMax);
            Assert.Equal(new Vector2(0.75f, 0.5f), child.Pivot);
            Assert.Equal(new Vector2(-200f, 0f), child.AnchoredPosition);
        });
        // Axes are 0 and 1; 2 fails the entry.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part10.RectangleUtility_FlipLayoutOnAxis(H(OnScreen()), 2, 0, 0)));
    }
}
