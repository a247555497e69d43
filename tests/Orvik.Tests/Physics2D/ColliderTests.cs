using System;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Physics2D;

/// <summary>Shaped colliders: their copies, their shapes handed out, and how composites combine them.</summary>
public unsafe class ColliderTests : Physics2DEntryTest
{
    static Vector2[] Square(float x, float y, float half) =>
        [new(x - half, y - half), new(x + half, y - half), new(x + half, y + half), new(x - half, y + half)];

    [Fact]
    public void A_copied_polygon_keeps_every_path_as_its_own()
    {
        var original = new SceneObject("two squares");
        var polygon = original.AddComponent<PolygonCollider2D>();
        polygon.PathCount = 2;
        polygon.SetPath(0, Square(0f, 0f, 0.5f));
        polygon.SetPath(1, Square(3f, 0f, 0.5f));

        var copy = EngineObject.Instantiate(original);
        copy.Transform.Position = new Vector3(0f, 20f, 0f);
        polygon.SetPath(1, Square(6f, 0f, 0.5f));
        var copied = copy.GetComponent<PolygonCollider2D>()!;
        KilnEngine.Physics2D.SyncTransforms();

        Assert.Equal(2, copied.PathCount);
        Assert.Equal(Square(3f, 0f, 0.5f), copied.GetPath(1));
        var up = KilnEngine.Physics2D.Raycast(new Vector2(3f, 30f), new Vector2(0f, -1f), 20f);
        Assert.Same(copied, up.Collider);
    }

    [Fact]
    public void A_body_hands_out_the_shapes_of_all_its_colliders_in_its_own_space_with_the_way_into_the_world()
    {
        KilnEngine.Physics2D.Gravity = default;
        var crate = new SceneObject("crate");
        crate.Transform.SetPositionAndRotation(new Vector3(5f, 0f, 0f), Quaternion.Euler(0f, 0f, 90f));
        var body = crate.AddComponent<RigidBody2D>();
        crate.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 1f);
        var rail = new SceneObject("rail");
        rail.Transform.SetParent(crate.Transform, keepWorldPose: false);
        rail.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var edge = rail.AddComponent<EdgeCollider2D>();
        edge.SetPoints([new(-1f, 0f), new(0f, 0.5f), new(1f, 0f)]);
        var group = new PhysicsShapeGroup2D();
        var points = new List<Vector2>();

        Assert.Equal(2, body.GetShapes(group));

        PhysicsShape2D box = group.GetShape(0), chain = group.GetShape(1);
        Assert.Equal((PhysicsShapeType2D.Polygon, 4, 0f), (box.shapeType, box.vertexCount, box.radius));
        Assert.Equal((PhysicsShapeType2D.Edges, 3), (chain.shapeType, chain.vertexCount));
        group.GetShapeVertices(1, points);
        Assert.Equal(0f, points[1].x, 4);
        Assert.Equal(1.5f, points[1].y, 4);
        Assert.Equal(7, group.VertexCount);
        // Turned a quarter to the left: the box corner at (1, 0.5) of the body is at (4.5, 1) in the world.
        Vector3 corner = group.LocalToWorldMatrix.MultiplyPoint3x4(new Vector3(1f, 0.5f, 0f));
        Assert.Equal(4.5f, corner.x, 4);
        Assert.Equal(1f, corner.y, 4);
    }

    [Fact]
    public void A_run_of_shapes_is_copied_through_the_entry_and_a_run_beyond_the_shapes_or_no_group_fails()
    {
        var owner = new SceneObject("ell");
        var polygon = owner.AddComponent<PolygonCollider2D>();
        // An L of three unit squares is concave: it is made of more than one convex piece.
        polygon.Points = [new(0f, 0f), new(2f, 0f), new(2f, 1f), new(1f, 1f), new(1f, 2f), new(0f, 2f)];
        KilnEngine.Physics2D.SyncTransforms();
        int pieces = polygon.ShapeCount;
        Assert.True(pieces >= 2, $"{pieces} pieces");
        var group = new PhysicsShapeGroup2D();
        int self = Bindings.ObjectStore.GetHandle(polygon), handle = Bindings.ObjectStore.GetHandle(group);

        int copied = 0;
        NativeSide.DuringUpdate(() => copied = Part14.Collider2D_GetShapeRun(self, handle, 1, pieces - 1));
        Assert.Equal(pieces - 1, copied);
        Assert.Equal(pieces - 1, group.ShapeCount);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.Collider2D_GetShapeRun(self, handle, 1, pieces)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.Collider2D_GetShapeRun(self, 0, 0, 1)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.Collider2D_GetShapeRun(self, handle, -1, 1)));
    }

    [Theory]
    [InlineData(false, false, 0f, 0f, 1f, 0.5f)]
    [InlineData(true, false, 0f, 0f, 1.25f, 0.75f)]
    [InlineData(false, true, 3f, 1f, 0.5f, 1f)]
    public void Shape_bounds_are_given_with_or_without_radii_in_the_body_or_the_world(bool useRadii, bool world, float x, float y, float halfWidth, float halfHeight)
    {
        var owner = new SceneObject("slab");
        owner.Transform.SetPositionAndRotation(new Vector3(3f, 1f, 0f), Quaternion.Euler(0f, 0f, 90f));
        var box = owner.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 1f);
        box.EdgeRadius = 0.25f;
        var bounds = new List<Bounds>();

        Bounds all = box.GetShapeBounds(bounds, useRadii, world);

        Assert.Single(bounds);
        Assert.Equal(all, bounds[0]);
        Assert.Equal(x, all.center.x, 4);
        Assert.Equal(y, all.center.y, 4);
        Assert.Equal(halfWidth, all.extents.x, 4);
        Assert.Equal(halfHeight, all.extents.y, 4);
    }

    // A 4 by 2 box over x in [-2, 2] and a 2 by 2 box over [1, 3], combined in their composite order.
    [Theory]
    [InlineData(Collider2DCompositeOperation.Merge, false, "###")]
    [InlineData(Collider2DCompositeOperation.Intersect, false, ".#.")]
    [InlineData(Collider2DCompositeOperation.Difference, false, "#..")]
    [InlineData(Collider2DCompositeOperation.Flip, false, "#.#")]
    [InlineData(Collider2DCompositeOperation.Difference, true, "..#")]
    public void A_composite_combines_its_members_by_their_operations_in_order(Collider2DCompositeOperation operation, bool smallFirst, string expected)
    {
        var owner = new SceneObject("composite");
        var large = owner.AddComponent<BoxCollider2D>();
        large.Size = new Vector2(4f, 2f);
        var small = owner.AddComponent<BoxCollider2D>();
        small.Size = new Vector2(2f, 2f);
        small.Offset = new Vector2(2f, 0f);
        var composite = owner.AddComponent<CompositeCollider2D>();
        (BoxCollider2D first, BoxCollider2D second) = smallFirst ? (small, large) : (large, small);
        first.CompositeOperation = Collider2DCompositeOperation.Merge;
        second.CompositeOperation = operation;
        second.CompositeOrder = 1;
        KilnEngine.Physics2D.SyncTransforms();

        // Probes at x = -1.5 (only the large box), 1.5 (both) and 2.5 (only the small one).
        var seen = new char[3];
        float[] probes = [-1.5f, 1.5f, 2.5f];
        for (int i = 0; i < 3; i++)
        {
            Collider2D? found = KilnEngine.Physics2D.OverlapPoint(new Vector2(probes[i], 0f));
            Assert.True(found is null || found == composite, $"found {found}");
            seen[i] = found is null ? '.' : '#';
        }
        Assert.Equal(expected, new string(seen));
        Assert.Equal(Collider2DErrorState.None, composite.ErrorState);
    }

    static float Area(Mesh mesh)
    {
        Vector3[] v = mesh.Vertices;
        int[] t = mesh.Triangles;
        float area = 0f;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            // Counter-clockwise triangles count positive.
            area += ((b.x - a.x) * (c.y - a.y) - (b.y - a.y) * (c.x - a.x)) / 2f;
        }
        return area;
    }

    [Theory]
    [InlineData(false, false, 0f, 0f, 1f, 0.5f)]
    [InlineData(true, false, 5f, 0f, 1f, 0.5f)]
    [InlineData(true, true, 5f, 0f, 0.5f, 1f)]
    public void A_mesh_of_a_collider_covers_its_shapes_in_the_body_space_moved_and_turned_as_asked(bool position, bool rotation, float x, float y, float halfWidth, float halfHeight)
    {
        var crate = new SceneObject("crate");
        crate.Transform.SetPositionAndRotation(new Vector3(5f, 0f, 0f), Quaternion.Euler(0f, 0f, 90f));
        crate.AddComponent<RigidBody2D>().BodyType = RigidBody2DKind.Static;
        var box = crate.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 1f);

        Mesh mesh = box.CreateMesh(position, rotation);

        Assert.Equal(6, mesh.Triangles.Length);
        Assert.Equal(2f, Area(mesh), 4);
        mesh.RecalculateBounds();
        Assert.Equal(x, mesh.Bounds.center.x, 4);
        Assert.Equal(y, mesh.Bounds.center.y, 4);
        Assert.Equal(halfWidth, mesh.Bounds.extents.x, 4);
        Assert.Equal(halfHeight, mesh.Bounds.extents.y, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_long_hexagon_is_cut_into_four_triangles_that_cover_it_and_the_Delaunay_cut_avoids_the_long_diagonal(bool delaunay)
    {
        var owner = new SceneObject("hexagon");
        var polygon = owner.AddComponent<PolygonCollider2D>();
        polygon.Points = [new(-3f, 0f), new(-1f, -1f), new(1f, -1f), new(3f, 0f), new(1f, 1f), new(-1f, 1f)];
        KilnEngine.Physics2D.SyncTransforms();
        int self = Bindings.ObjectStore.GetHandle(polygon), handle = 0;

        NativeSide.DuringUpdate(() =>
            handle = Part14.Collider2D_CreateMeshDelaunay(self, 0, 0, AsInt(delaunay)));

        var mesh = Assert.IsType<Mesh>(Bindings.ObjectStore.Get(handle));
        Assert.Equal(12, mesh.Triangles.Length);
        Assert.Equal(8f, Area(mesh), 3);
        if (!delaunay)
            return;
        Vector3[] v = mesh.Vertices;
        int[] t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            int ends = 0;
            for (int k = 0; k < 3; k++)
                ends += MathF.Abs(v[t[i + k]].x) > 2.5f ? 1 : 0;
            Assert.True(ends < 2, "a triangle spans the hexagon end to end");
        }
    }

    static int AsInt(bool value) => value ? 1 : 0;

    // The ground on layer 0 and a crate on layer 3 falling onto it: the crate rests while the ground's force
    // reaches it, whether or not the crate's reaches the ground, and falls through otherwise.
    [Theory]
    [InlineData(1003, -1, true)]
    [InlineData(1003, ~(1 << 3), true)]
    [InlineData(1001, ~(1 << 3), false)]
    public void A_crate_rests_on_the_ground_while_the_ground_sends_it_its_contact_force(int slot, int groundMask, bool rests)
    {
        BoxCollider2D ground = Ground(Vector2.Zero, new Vector2(10, 1));
        RigidBody2D crate = Crate(new Vector2(0, 2), Vector2.One, layer: 3);
        SetForceLayers(ground, slot, groundMask);

        Steps(60);
        float y = crate.SceneObject!.Transform.Position.y;
        if (rests)
            Assert.InRange(y, 0.98f, 1.02f);
        else
            Assert.True(y < 0f, $"the crate falls through, now at {y}");
    }

    // Crate A on layer 3 slides at 5 units a second into crate B on layer 4, which stands still one unit away;
    // one side's force layers are changed through a slot. A force that reaches one side only pushes that side,
    // as if the other could not move, and the other goes on as if nothing were there.
    [Theory]
    [InlineData("B", 1001, ~(1 << 3), "A pushes B")]
    [InlineData("A", 1003, ~(1 << 4), "A pushes B")]
    [InlineData("A", 1001, ~(1 << 4), "B stops A")]
    [InlineData("B", 1003, ~(1 << 3), "B stops A")]
    [InlineData("A", 1001, -1, "both")]
    public void A_contact_force_that_reaches_one_side_only_pushes_that_side_alone(string changed, int slot, int mask, string outcome)
    {
        KilnEngine.Physics2D.Gravity = default;
        RigidBody2D a = Crate(new Vector2(0, 0), Vector2.One, layer: 3, name: "A");
        RigidBody2D b = Crate(new Vector2(2, 0), Vector2.One, layer: 4, name: "B");
        a.LinearVelocity = new Vector2(5f, 0f);
        SetForceLayers((changed == "A" ? a : b).SceneObject!.GetComponent<BoxCollider2D>()!, slot, mask);

        Steps(50);
        float ax = a.SceneObject!.Transform.Position.x, bx = b.SceneObject!.Transform.Position.x;
        switch (outcome)
        {
            case "A pushes B":
                Assert.Equal(5f, ax, 2);
                Assert.Equal(5f, a.LinearVelocity.x, 3);
                Assert.True(bx - ax >= 0.97f, $"B ({bx}) is pushed ahead of A ({ax})");
                break;
            case "B stops A":
                Assert.Equal(2f, bx, 4);
                Assert.Equal(0f, b.LinearVelocity.x);
                Assert.InRange(ax, 0.97f, 1.01f);
                Assert.InRange(a.LinearVelocity.x, -0.05f, 0.05f);
                break;
            default:
                // Alike masses that meet without bounce share the motion.
                Assert.Equal(2.5f, a.LinearVelocity.x, 1);
                Assert.Equal(2.5f, b.LinearVelocity.x, 1);
                break;
        }
    }

    // A crate on layer 3 falls at 150 units a second onto a ground a tenth of a unit thick, a step moving it 2.5
    // units: the step against tunnelling stops it on the ground while the ground's force reaches it, also when the
    // crate's does not reach the ground; with the ground's force kept from it, it falls through.
    [Theory]
    [InlineData(1003, -1, true)]
    [InlineData(1003, ~(1 << 3), true)]
    [InlineData(1001, ~(1 << 3), false)]
    public void A_fast_crate_stops_on_a_thin_ground_whose_force_reaches_it(int slot, int groundMask, bool stops)
    {
        BoxCollider2D ground = Ground(Vector2.Zero, new Vector2(10, 0.1f));
        RigidBody2D crate = Crate(new Vector2(0, 3), Vector2.One, layer: 3);
        crate.LinearVelocity = new Vector2(0f, -150f);
        SetForceLayers(ground, slot, groundMask);

        Steps(3);
        float y = crate.SceneObject!.Transform.Position.y;
        if (stops)
            Assert.True(y > 0.3f, $"the crate stops on the ground, now at {y}");
        else
            Assert.True(y < -1f, $"the crate falls through, now at {y}");
    }

    static void SetForceLayers(Collider2D collider, int slot, int mask)
    {
        int handle = Bindings.StructStore<LayerMask>.Store(new LayerMask { value = mask });
        ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(14, slot))(Bindings.ObjectStore.Store(collider), handle);
    }

    // A sprite of 1 x 1 unit with quarter-unit borders, drawn sliced or tiled over 4 x 1 and then 6 x 1, its pivot
    // at its centre or its bottom left. A polygon or box that follows its tiling (switched on through the slot)
    // covers the drawn rectangle: a ray down just inside its right edge meets it, one just outside does not.
    [Theory]
    [InlineData(1286, 0.5f, SpriteDrawKind.Tiled)]
    [InlineData(1286, 0f, SpriteDrawKind.Sliced)]
    [InlineData(1323, 0.5f, SpriteDrawKind.Sliced)]
    [InlineData(1323, 0f, SpriteDrawKind.Tiled)]
    public void A_collider_that_follows_its_sprite_s_tiling_covers_the_drawn_size(int slot, float pivot, SpriteDrawKind mode)
    {
        var sprite = Sprite.Create(new Texture2D(100, 100), new Rect(0f, 0f, 100f, 100f), new Vector2(pivot, pivot), 100f, border: new Vector4(25, 25, 25, 25));
        var owner = new SceneObject("tiles");
        var renderer = owner.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.DrawMode = mode;
        renderer.Size = new Vector2(4f, 1f);
        Collider2D collider = slot == 1286 ? owner.AddComponent<PolygonCollider2D>() : owner.AddComponent<BoxCollider2D>();
        int self = Bindings.ObjectStore.GetHandle(collider);
        Steps(1);
        Assert.False(Meets(collider, 4f * (1f - pivot) - 0.05f), "before it follows, it is its own unit square");

        NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(14, slot))(self, 1));
        Steps(1);
        float right = 4f * (1f - pivot);
        Assert.True(Meets(collider, right - 0.05f));
        Assert.False(Meets(collider, right + 0.05f));
        Assert.True(Meets(collider, right - 3.95f));

        renderer.Size = new Vector2(6f, 1f);
        Steps(1);
        right = 6f * (1f - pivot);
        Assert.True(Meets(collider, right - 0.05f));
        Assert.False(Meets(collider, right + 0.05f));
        if (collider is PolygonCollider2D polygon)
        {
            float low = -pivot;
            Assert.Equal([new(-6f * pivot, low), new(right, low), new(right, low + 1f), new(-6f * pivot, low + 1f)], polygon.Points);
        }
    }

    static bool Meets(Collider2D collider, float x) =>
        KilnEngine.Physics2D.Raycast(new Vector2(x, 10f), new Vector2(0f, -1f), 20f).Collider == collider;

    // The same sprite about its centre: a point in a border keeps its distance from that edge, one in the middle
    // moves with the stretched middle, and a drawn size shorter than both borders shrinks them alike.
    [Theory]
    [InlineData(-0.25f, 0f, 4f, -1.75f)]
    [InlineData(0f, 0f, 4f, 0f)]
    [InlineData(0.125f, 0.5f, 4f, 0.875f)]
    [InlineData(0.375f, 0.5f, 4f, 1.875f)]
    [InlineData(0.5f, 0.5f, 0.3f, 0.15f)]
    public void A_point_of_a_stretched_sprite_keeps_to_its_border_or_moves_with_the_middle(float x, float y, float width, float expected)
    {
        var sprite = Sprite.Create(new Texture2D(100, 100), new Rect(0f, 0f, 100f, 100f), new Vector2(0.5f, 0.5f), 100f, border: new Vector4(25, 25, 25, 25));

        Vector2 at = SpriteGeometry.Stretched(sprite, new Vector2(x, y), new Vector2(width, 1f));

        Assert.Equal(expected, at.x, 5);
        Assert.Equal(y, at.y, 5);
    }

    [Fact]
    public void A_shape_hash_follows_the_shapes_and_is_the_same_in_every_run()
    {
        var crate = new SceneObject("crate");
        var box = crate.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 1f);
        KilnEngine.Physics2D.SyncTransforms();
        uint first = Part14.Collider2D_GetShapeHash(Bindings.ObjectStore.GetHandle(box));

        // A number another run gave for the same box: a hash seeded by this run would differ.
        Assert.Equal(ShapeGolden, first);
        box.Size = new Vector2(2f, 1.5f);
        KilnEngine.Physics2D.SyncTransforms();
        Assert.NotEqual(first, Part14.Collider2D_GetShapeHash(Bindings.ObjectStore.GetHandle(box)));
    }

    const uint ShapeGolden = 1044610671;
}
