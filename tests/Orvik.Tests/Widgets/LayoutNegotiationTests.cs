/*
 * Checks how the layout groups, the scroll view and the size fitter place and size rectangles when
 * their settings arrive through slots. A test builds a parent box with a group, gives it children,
 * runs a frame so that the pending layout is rebuilt, and compares world rectangles. Nothing is
 * laid out by the setters themselves, so a Frame has to stand between a change and the check of a
 * position. World y grows upwards, so vertical groups and grids start at the top edge and count
 * down.
 */
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Widgets;

/// <summary>Minimum, preferred and flexible sizes negotiated by the layout groups, through their slots, rebuilt by the frame itself.</summary>
public unsafe class LayoutNegotiationTests : ControlTest
{
    /// <summary>
    /// Scratch buffer that World refills on each call; the rectangles it returns are values and
    /// stay valid afterwards.
    /// </summary>
    readonly Vector3[] corners = new Vector3[4];

    /// <summary>The world rectangle of a child: left, bottom, width, height (world units are screen pixels here).</summary>
    Rect World(RectangleTransform rect)
    {
        rect.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right, which is enough because nothing
        // here is rotated.
        return Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }

    /// <summary>
    /// Makes a child whose minimum, preferred and flexible heights are set through slots 547, 551
    /// and 555. A negative number leaves that size unset. The 10 by 10 box is just a start that the
    /// group overwrites.
    /// </summary>
    LayoutElement Element(RectangleTransform parent, string name, float min, float preferred, float flexible)
    {
        var element = Box(name, 0, 0, 10, 10, parent).SceneObject!.AddComponent<LayoutElement>();
        int e = H(element);
        CallF(15, 547, e, min);
        CallF(15, 551, e, preferred);
        CallF(15, 555, e, flexible);
        return element;
    }

    // Kinds 76 to 78 of the component-kind list: the horizontal, vertical and grid groups.
    [Theory]
    [InlineData(76, typeof(HorizontalLayoutGroup))]
    [InlineData(77, typeof(VerticalLayoutGroup))]
    [InlineData(78, typeof(GridLayoutGroup))]
    public void A_layout_group_on_an_object_without_a_rectangle_lays_out_nothing_and_fails_nowhere(int kind, System.Type expected)
    {
        var plain = new SceneObject("plain");
        var child = new SceneObject("child");
        int group = 0;
        // The slot number is 116 plus the kind, so 76 gives slot 192. It takes an object handle,
        // adds the component and returns the new component's handle.
        Native(() => group = ((delegate* unmanaged[Cdecl]<int, int>)Slot(12, 116 + kind))(H(plain)));
        Assert.IsType(expected, Obj<LayoutGroup>(group));
        Frame();
        // The child arrives after the group exists and has been through a frame, so the group has
        // to cope with a new child while having no rectangle of its own.
        child.Transform.SetParent(plain.Transform);
        Frame();
        // Switching off and on takes the group through its disable and enable paths, where a
        // missing rectangle could fail as well.
        plain.SetActive(false);
        plain.SetActive(true);
        Frame();
        Assert.DoesNotContain(Logged, line => line.Kind is LogKind.Exception or LogKind.Error);
    }

    [Fact]
    public void A_scroll_view_on_an_object_without_a_rectangle_scrolls_nothing_and_fails_nowhere()
    {
        var plain = new SceneObject("plain");
        int view = 0;
        Native(() => view = ((delegate* unmanaged[Cdecl]<int, int>)Slot(12, 116 + 73))(H(plain)));
        var scroll = Obj<ScrollView>(view);
        RectangleTransform content = Box("content", 0, 0, 50, 500);
        scroll.Content = content;
        // Taken before the frames run: the content is a real rectangle 500 high, but with no view
        // rectangle to scroll in, it must stay where it is.
        Vector2 before = content.AnchoredPosition;
        Frame();
        Frame();
        Assert.Equal(before, content.AnchoredPosition);
        Assert.DoesNotContain(Logged, line => line.Kind is LogKind.Exception or LogKind.Error);
    }

    /// <summary>
    /// Padding and spacing take 20 + 10 = 30. At 300 the 140 beyond the preferred total of 160 goes
    /// to b, 60 + 140 = 200. At 120, 40 of the 80 between the totals is there, so a gets 20 + 10
    /// and b gets 0 + 30.
    /// </summary>
    [Theory]
    [InlineData(300f, 40f, 200f, 30f)] // room beyond preferred goes to the flexible child
    [InlineData(120f, 30f, 30f, 30f)] // between the totals, each child is halfway from minimum to preferred
    [InlineData(80f, 20f, 0f, 30f)] // at the total minimum, minimums
    [InlineData(40f, 20f, 0f, 30f)] // below it, minimums still: the children overflow
    public void A_vertical_group_shares_its_height_by_minimum_preferred_and_flexible_sizes(float height, float a, float b, float c)
    {
        RectangleTransform column = Box("column", 0, 0, 200, height);
        var group = column.SceneObject!.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectangleOffset(10, 10, 10, 10);
        int g = H(group);
        CallF(16, 200, g, 5f);
        // With expansion off, a and c take no part of the spare height; b does, through its
        // flexible size of 1.
        Call(16, 204, g, 0);
        RectangleTransform first = (RectangleTransform)Element(column, "a", 20, 40, -1).Transform;
        RectangleTransform second = (RectangleTransform)Element(column, "b", -1, 60, 1).Transform;
        RectangleTransform third = (RectangleTransform)Element(column, "c", 30, 30, -1).Transform;
        Frame();

        // The group's own sizes: minimums 20 + 0 + 30 plus 30 make 80, preferred 40 + 60 + 30 plus
        // 30 make 160. The unset minimum of b counts as 0.
        Assert.Equal(80f, GetF(15, 567, g));
        Assert.Equal(160f, GetF(15, 568, g));
        Rect ra = World(first), rb = World(second), rc = World(third);
        Assert.Equal((a, b, c), (ra.height, rb.height, rc.height));
        // The first child hangs from the top padding and the others follow downwards, 5 apart.
        // This holds for a height of 40 too, where they run past the bottom.
        Assert.Equal(height - 10f, ra.YMax, 3);
        Assert.Equal(ra.YMin - 5f, rb.YMax, 3);
        Assert.Equal(rb.YMin - 5f, rc.YMax, 3);
        // Across the line every child is stretched inside the padding.
        Assert.Equal((10f, 180f), (ra.x, ra.width));
        Assert.Equal((10f, 180f), (rc.x, rc.width));
    }

    [Fact]
    public void A_horizontal_group_that_leaves_sizes_alone_centres_its_children_and_can_reverse_them()
    {
        RectangleTransform row = Box("row", 0, 0, 300, 50);
        var group = row.SceneObject!.AddComponent<HorizontalLayoutGroup>();
        int g = H(group);
        Call(16, 206, g, 0); // the children keep their own widths
        Call(16, 202, g, 0);
        CallF(16, 200, g, 10f);
        Call(15, 563, g, (int)TextAnchor.MiddleCenter);
        RectangleTransform left = Box("left", 0, 0, 60, 20, row), right = Box("right", 0, 0, 100, 20, row);
        Frame();
        // 60 + 10 + 100 = 170 wide, centred in 300: from 65 to 235.
        Assert.Equal(65f, World(left).x, 3);
        Assert.Equal(135f, World(right).x, 3);
        Assert.Equal(60f, World(left).width);

        // Reversed, the 100-wide child comes first at 65, and the other follows at 65 + 100 + 10 =
        // 175. The block as a whole stays centred.
        Call(16, 214, g, 1);
        Frame();
        Assert.Equal(65f, World(right).x, 3);
        Assert.Equal(175f, World(left).x, 3);
    }

    [Fact]
    public void Children_drawn_at_their_scale_cover_their_scaled_share_whatever_their_pivots()
    {
        RectangleTransform row = Box("row", 0, 0, 300, 50), column = Box("column", 400, 0, 50, 300);
        int h = H(row.SceneObject!.AddComponent<HorizontalLayoutGroup>()), v = H(column.SceneObject!.AddComponent<VerticalLayoutGroup>());
        Call(16, 206, h, 0); // sizes left alone, not expanded, scale counted along the main axis
        Call(16, 202, h, 0);
        Call(16, 210, h, 1);
        Call(16, 208, v, 0);
        Call(16, 204, v, 0);
        Call(16, 212, v, 1);
        // A 100 by 100 child at half scale covers 50 on screen. The pivots differ because scaling
        // happens around the pivot, so a group that ignored this would shift the children.
        RectangleTransform Scaled(string name, RectangleTransform parent, float px, float py)
        {
            RectangleTransform made = Box(name, 0, 0, 100, 100, parent);
            made.Pivot = new Vector2(px, py);
            made.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            return made;
        }
        RectangleTransform a = Scaled("a", row, 0.5f, 0.5f), b = Scaled("b", row, 1f, 0f);
        RectangleTransform c = Scaled("c", column, 0.5f, 0.5f), d = Scaled("d", column, 0f, 0f);
        Frame();
        // Each takes 50 of its line, from the start edge on, and they neither overlap nor leave a gap.
        Assert.Equal((0f, 50f, 50f, 100f), (World(a).x, World(a).XMax, World(b).x, World(b).XMax));
        // The column fills from its top edge at 300 downwards. Counting unscaled sizes would put
        // the second child at 200 instead of 250.
        Assert.Equal((300f, 250f, 250f, 200f), (World(c).YMax, World(c).y, World(d).YMax, World(d).y));
    }

    [Fact]
    public void Margins_set_to_nothing_read_as_nothing_and_an_unknown_alignment_is_kept()
    {
        RectangleTransform row = Box("row", 0, 0, 300, 50);
        var group = row.SceneObject!.AddComponent<HorizontalLayoutGroup>();
        int g = H(group);
        Call(16, 206, g, 0);
        Call(15, 561, g, H(new RectangleOffset(20, 0, 0, 0)));
        Call(15, 563, g, (int)TextAnchor.MiddleCenter);
        RectangleTransform child = Box("child", 0, 0, 60, 20, row);
        Frame();
        // A left margin of 20 leaves 280 units; the 60-wide child centred in them starts at 20 +
        // 110 = 130.
        Assert.Equal(130f, World(child).x, 3);

        // A zero handle clears the margins, and 9 is one past the last alignment. Both must be
        // stored as given and read back unchanged, while the layout falls back to something it can
        // place.
        Call(15, 561, g, 0);
        Call(15, 563, g, 9);
        Frame();
        Assert.Equal(0, Get(15, 560, g));
        Assert.Equal(9, Get(15, 562, g));
        // No margins lay out as zero margins, and an alignment past lower right places as upper left.
        Assert.Equal((0f, 50f), (World(child).x, World(child).YMax));
        Assert.DoesNotContain(Logged, line => line.Kind is LogKind.Exception or LogKind.Error);
    }

    [Fact]
    public void A_grid_with_a_fixed_column_count_fills_rows_from_its_start_corner()
    {
        RectangleTransform area = Box("grid", 0, 0, 300, 200);
        var grid = area.SceneObject!.AddComponent<GridLayoutGroup>();
        int g = H(grid);
        // Cells of 40 by 30 with gaps of 10 and 5 give steps of 50 across and 35 down. Five cells
        // in two columns make three rows.
        Call(16, 220, g, V2(40, 30));
        Call(16, 222, g, V2(10, 5));
        Call(16, 224, g, (int)GridLayoutConstraint.FixedColumnCount);
        Call(16, 226, g, 2);
        var cells = new RectangleTransform[5];
        for (int i = 0; i < cells.Length; i++)
            cells[i] = Box("cell" + i, 0, 0, 1, 1, area);
        Frame();
        Assert.Equal(new Vector2(40, 30), ReadV2(Get(16, 219, g)));
        for (int i = 0; i < cells.Length; i++)
        {
            Rect r = World(cells[i]);
            // Cell 3, for example, is in column 1 of row 1: left edge 50, top edge 200 - 35 = 165.
            // The cell size replaces the 1 by 1 the boxes were made with.
            Assert.Equal((i % 2 * 50f, 200f - i / 2 * 35f, 40f, 30f), (r.x, r.YMax, r.width, r.height));
        }
        // Preferred height of three rows: 3 * 30 + 2 * 5 = 100.
        Assert.Equal(100f, GetF(15, 568, g));

        // From the lower right corner the first cell takes column 1 of the bottom row, so its top
        // is two steps of 35 below 200. The grid as a whole stays at the upper left of its area.
        Call(16, 216, g, (int)GridLayoutCorner.LowerRight);
        Frame();
        Rect firstCell = World(cells[0]);
        Assert.Equal((50f, 200f - 2 * 35f), (firstCell.x, firstCell.YMax));
    }

    [Fact]
    public void A_layout_is_rebuilt_once_after_a_change_and_not_at_all_while_nothing_changes()
    {
        RectangleTransform column = Box("column", 0, 0, 100, 400);
        var group = column.SceneObject!.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        LayoutElement first = Element(column, "first", 10, 50, -1);
        Element(column, "second", 10, 50, -1);
        // Lets the rebuilds caused by building the column run out, so that the count taken next is
        // a steady one.
        Frames(2);
        long before = LayoutTree.RebuildCount;
        Frames(3);
        Assert.Equal(before, LayoutTree.RebuildCount);

        // Two changes within one frame must lead to one rebuild, which lays out with the later
        // value, 90.
        CallF(15, 551, H(first), 80f);
        CallF(15, 551, H(first), 90f);
        Frame();
        Assert.Equal(before + 1, LayoutTree.RebuildCount);
        Assert.Equal(90f, World((RectangleTransform)first.Transform).height);

        // A child that arrives or goes is noticed without any setter.
        RectangleTransform late = (RectangleTransform)Element(column, "late", 25, 25, -1).Transform;
        Frame();
        // The new child hangs below the other two: 400 - 90 - 50 - 25 = 235 for its lower edge.
        Assert.Equal(400f - 90f - 50f - 25f, World(late).YMin, 3);
        late.SceneObject!.SetActive(false);
        Frame();
        // One rebuild for the changed sizes, one for the arrival and one for the departure.
        Assert.Equal(before + 3, LayoutTree.RebuildCount);
    }

    [Fact]
    public void A_fitter_sizes_its_rectangle_to_the_preferred_size_and_a_size_that_is_no_number_counts_as_none()
    {
        RectangleTransform column = Box("column", 0, 0, 100, 10);
        var group = column.SceneObject!.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 4f;
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        LayoutElement a = Element(column, "a", 0, 30, -1);
        Element(column, "b", 0, 20, -1);
        Frame();
        // The column began 10 high; the fitter makes it 30 + 20 plus the spacing of 4.
        Assert.Equal(54f, column.Size.y);

        // With NaN as its preferred height, a counts as 0, leaving 0 + 20 + 4 = 24. The infinite
        // value goes in through another size slot, and the last check makes sure it does not reach
        // the child's width.
        CallF(15, 551, H(a), float.NaN);
        CallF(15, 545, H(a), float.PositiveInfinity);
        Frame();
        Assert.Equal(24f, column.Size.y);
        Assert.True(float.IsFinite(World((RectangleTransform)a.Transform).width));
    }
}
