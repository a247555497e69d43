/*
 * These tests call the Part10 slots with integer handles in place of objects and vectors, then
 * resolve or compare the handles that come back. Vec and Filter put structs into their stores, and
 * Handle does the same for objects, so each argument is stored before the slot runs. Overlap
 * queries are asked straight after the scene is built, while the tests that read contacts run one
 * step first. Dispose empties the vector store that all the Vec calls share.
 */
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Physics2D;

/// <summary>Overlaps, touches and contact lists of the 2D world, asked through their slots.</summary>
public unsafe class OverlapEntryTests : Physics2DEntryTest
{
    public override void Dispose()
    {
        // Handles start at 1 and free ones are skipped, so only vectors that are still stored get
        // removed. This runs before the base class shuts the engine down.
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
        // The box spans x from 4 to 6. The circle reaches from 3.5 to 4.5, so it touches the box
        // although its centre is outside.
        Assert.Equal(found, Part10.Physics2D_OverlapCircle(Vec(3.5f, 0f), 1f));
        Assert.Equal(found, Part10.Physics2D_OverlapArea(Vec(4.5f, -0.5f), Vec(5.5f, 0.5f)));
    }

    [Fact]
    public void Contact_lists_without_a_filter_count_triggers_and_layer_2_which_a_bare_point_overlap_skips()
    {
        // The crate's underside is at 0.95 - 0.5 = 0.45 and the floor's top at 0.5, so they
        // already overlap by 0.05 and a single step is enough to make the contact.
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
        // The point is inside the floor but clear of the crate and the zone, so 0 means that layer
        // 2 was skipped. The mask -1 has every bit set and finds the floor.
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
        // Each call gets one argument of the wrong kind: an array of points, a list for an array,
        // a body for a collider, a collider for a body, and colliders where ray hits belong.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.Physics2D_GetContactColliders(Handle(own), Handle(points))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.Physics2D_GetContactColliders(Handle(own), Handle(new System.Collections.Generic.List<Collider2D>()))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.Physics2D_GetContactColliders(Handle(crate), Handle(new Collider2D[2]))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.Physics2D_GetBodyContacts(Handle(own), Handle(points))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.Physics2D_RaycastInto(Vec(0f, 3f), Vec(0f, -1f), 0, Handle(new Collider2D[2]))));
        // Two of the failed calls were handed this array, so a default first element shows that
        // neither wrote to it.
        Assert.Equal(default, points[0]);

        // The right kinds answer.
        Assert.True(Part10.Physics2D_GetBodyContacts(Handle(crate), Handle(points)) > 0);
        // The crate's collider may be reported on either side of the contact, so both are
        // accepted.
        Assert.True(points[0].Collider == own || points[0].OtherCollider == own);
    }

    /// <summary>
    /// Stores the filter and returns its handle, the form in which the Into slots take it.
    /// </summary>
    static int Filter(ContactFilter2D filter) => Bindings.StructStore<ContactFilter2D>.Store(filter);

    [Fact]
    public void Boxes_turn_by_their_angle_capsules_lie_along_their_direction_and_depth_bounds_count()
    {
        BoxCollider2D up = Ground(new Vector2(0f, 1.5f), new Vector2(0.2f, 0.2f));
        BoxCollider2D right = Ground(new Vector2(1.5f, 0f), new Vector2(0.2f, 0.2f));

        // The box reaches 2 units along x but only 0.1 along y, so it meets the collider at x =
        // 1.5. Turned by 90 degrees it reaches along y and meets the other one.
        Assert.Equal(Handle(right), Part10.Physics2D_OverlapBox(Vec(0f, 0f), Vec(4f, 0.2f), 0f));
        Assert.Equal(Handle(up), Part10.Physics2D_OverlapBox(Vec(0f, 0f), Vec(4f, 0.2f), 90f));
        Assert.Equal(Handle(right), Part10.Physics2D_OverlapCapsule(Vec(0f, 0f), Vec(3.4f, 0.2f), (int)CapsuleDirection2D.Horizontal, 0f));
        Assert.Equal(Handle(up), Part10.Physics2D_OverlapCapsule(Vec(0f, 0f), Vec(0.2f, 3.4f), (int)CapsuleDirection2D.Vertical, 0f));
        // The corners are given right to left and top to bottom, and the area must still cover x
        // from 1 to 2.
        Assert.Equal(Handle(right), Part10.Physics2D_OverlapArea(Vec(2f, 0.5f), Vec(1f, -0.5f)));

        // Depth is the object's z, now 5: outside 0 to 1 and below a minimum of 6, but inside 4 to
        // 6 and above a minimum of 4.
        up.SceneObject!.Transform.Position = new Vector3(0f, 1.5f, 5f);
        Assert.Equal(0, Part10.Physics2D_OverlapPointRange(Vec(0f, 1.5f), -1, 0f, 1f));
        Assert.Equal(Handle(up), Part10.Physics2D_OverlapPointRange(Vec(0f, 1.5f), -1, 4f, 6f));
        Assert.Equal(0, Part10.Physics2D_OverlapPointMin(Vec(0f, 1.5f), -1, 6f));
        Assert.Equal(Handle(up), Part10.Physics2D_OverlapPointMin(Vec(0f, 1.5f), -1, 4f));
    }

    [Fact]
    public void Into_forms_fill_at_most_the_array_and_replace_the_list_and_a_filter_with_no_record_keeps_no_triggers()
    {
        BoxCollider2D up = Ground(new Vector2(0f, 1.5f), new Vector2(0.2f, 0.2f));
        BoxCollider2D right = Ground(new Vector2(1.5f, 0f), new Vector2(0.2f, 0.2f));
        int open = Filter(new ContactFilter2D().NoFilter());

        var one = new Collider2D[1];
        // Both colliders lie within the radius, so the count of 1 comes from the array's length.
        Assert.Equal(1, Part10.Physics2D_OverlapCircleInto(Vec(0f, 0f), 3f, open, Handle(one)));
        // The list starts with four entries, so a count of 2 shows that the old ones were replaced
        // and not added to.
        var list = new List<Collider2D> { up, up, up, up };
        Assert.Equal(2, Part10.Physics2D_OverlapCircleIntoList(Vec(0f, 0f), 3f, open, Handle(list)));
        Assert.Equal(2, list.Count);
        Assert.Contains(right, list);
        int all = Part10.Physics2D_OverlapCircleAll(Vec(0f, 0f), 3f);
        // Asking again gives another handle, because each call hands out its own array.
        Assert.NotEqual(all, Part10.Physics2D_OverlapCircleAll(Vec(0f, 0f), 3f));
        Assert.Equal(2, ((Collider2D[])Bindings.ObjectStore.Get(all)!).Length);

        right.IsTrigger = true;
        // The handle at the store's capacity is checked to be free, so the slot finds no filter
        // under it. The trigger is then left out, while the open filter finds it at the same
        // point.
        int unused = Bindings.StructStore<ContactFilter2D>.Capacity;
        Assert.False(Bindings.StructStore<ContactFilter2D>.IsInUse(unused));
        Assert.Equal(0, Part10.Physics2D_OverlapPointInto(Vec(1.5f, 0f), unused, Handle(one)));
        Assert.Equal(1, Part10.Physics2D_OverlapPointInto(Vec(1.5f, 0f), open, Handle(one)));

        // The collider overlap without a filter counts triggers on layer 2 too.
        right.SceneObject!.Layer = 2;
        // The probe spans y from 0 to 0.2 and the trigger from -0.1 to 0.1, so they overlap by
        // 0.1. The count of 1 also shows that the probe doesn't report itself.
        BoxCollider2D probe = Ground(new Vector2(1.5f, 0.1f), new Vector2(0.2f, 0.2f));
        var touching = new List<Collider2D>();
        Assert.Equal(1, Part10.Physics2D_OverlapColliderAll(Handle(probe), Handle(touching)));
        Assert.Same(right, touching[0]);
    }
}
