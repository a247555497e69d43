using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Physics2D;

/// <summary>Overlaps, touches and contact lists of the 2D world, asked through their slots.</summary>
public unsafe class OverlapEntryTests : Physics2DTest
{
    public OverlapEntryTests() => NativeSide.OpenBridge();

    static int Vec(float x, float y) => Bindings.StructStore<Vector2>.Store(new Vector2(x, y));

    static int Handle(object value) => Bindings.ObjectStore.GetHandle(value);

    public override void Dispose()
    {
        for (int handle = Bindings.StructStore<Vector2>.Capacity; handle >= 1; handle--)
        {
            if (Bindings.StructStore<Vector2>.IsInUse(handle))
                Bindings.StructStore<Vector2>.Remove(handle);
        }
        base.Dispose();
    }

    [Fact]
    public void A_single_overlap_gives_0_for_nothing_and_the_same_handle_for_the_same_collider()
    {
        BoxCollider2D box = Ground(new Vector2(5f, 0f), new Vector2(2f, 2f));

        Assert.Equal(0, Part10.Physics2D_OverlapPoint(Vec(0f, 0f)));
        int found = Part10.Physics2D_OverlapPoint(Vec(5f, 0f));
        Assert.Same(box, Bindings.ObjectStore.Get(found));
        Assert.Equal(found, Part10.Physics2D_OverlapCircle(Vec(3.5f, 0f), 1f));
        Assert.Equal(found, Part10.Physics2D_OverlapArea(Vec(4.5f, -0.5f), Vec(5.5f, 0.5f)));
    }

    [Fact]
    public void Contact_lists_without_a_filter_count_triggers_and_layer_2_which_a_bare_point_overlap_skips()
    {
        RigidBody2D crate = Crate(new Vector2(0f, 0.95f), new Vector2(1f, 1f));
        Collider2D own = crate.SceneObject!.GetComponent<BoxCollider2D>()!;
        BoxCollider2D floor = Ground(new Vector2(0f, 0f), new Vector2(4f, 1f), layer: 2);
        BoxCollider2D zone = Ground(new Vector2(0.4f, 1f), new Vector2(0.5f, 0.5f));
        zone.IsTrigger = true;
        Steps(1);

        var colliders = new Collider2D[4];
        Assert.Equal(2, Part10.Physics2D_GetContactColliders(Handle(own), Handle(colliders)));
        Assert.Contains(floor, colliders);
        Assert.Contains(zone, colliders);
        Assert.Equal(2, Part10.Physics2D_GetBodyContactColliders(Handle(crate), Handle(colliders)));

        Assert.Equal(1, Part10.Physics2D_IsTouchingLayers(Handle(floor)));
        Assert.Equal(0, Part10.Physics2D_OverlapPoint(Vec(-1.5f, 0f)));
        Assert.Equal(Handle(floor), Part10.Physics2D_OverlapPointMask(Vec(-1.5f, 0f), -1));
    }

    [Fact]
    public void Arrays_lists_and_bodies_of_the_wrong_kind_fail_before_the_query_and_stay_untouched()
    {
        RigidBody2D crate = Crate(new Vector2(0f, 0.95f), new Vector2(1f, 1f));
        Collider2D own = crate.SceneObject!.GetComponent<BoxCollider2D>()!;
        Ground(new Vector2(0f, 0f), new Vector2(4f, 1f));
        Steps(1);

        var points = new ContactPoint2D[2];
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.Physics2D_GetContactColliders(Handle(own), Handle(points))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.Physics2D_GetContactColliders(Handle(own), Handle(new System.Collections.Generic.List<Collider2D>()))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.Physics2D_GetContactColliders(Handle(crate), Handle(new Collider2D[2]))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.Physics2D_GetBodyContacts(Handle(own), Handle(points))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.Physics2D_RaycastInto(Vec(0f, 3f), Vec(0f, -1f), 0, Handle(new Collider2D[2]))));
        Assert.Equal(default, points[0]);

        // The right kinds answer.
        Assert.True(Part10.Physics2D_GetBodyContacts(Handle(crate), Handle(points)) > 0);
        Assert.True(points[0].Collider == own || points[0].OtherCollider == own);
    }
}
