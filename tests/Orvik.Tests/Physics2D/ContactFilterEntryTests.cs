/*
 * Checks the native entries for the 2D contact filter, a record kept in a struct store and reached
 * by an integer handle. A test stores a record, changes it through entries that take the handle,
 * and reads it back through another entry or straight from the store. The order of calls matters,
 * since the changes made through one handle add up in the same record. An IsFiltering check
 * answers 1 when the filter leaves the thing out and 0 when it lets it through.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Physics2D;

/// <summary>The 2D contact filter record through its raw slots: flags, the layer mask member, the reset and the checks.</summary>
public unsafe class ContactFilterEntryTests : Physics2DEntryTest
{
    /// <summary>
    /// Looks the record up anew, so a test sees what the entries have written behind the handle
    /// since the last look.
    /// </summary>
    static ContactFilter2D Filter(int handle) => Bindings.StructStore<ContactFilter2D>.Get(handle);

    /// <summary>
    /// Each number is the slot that reads a flag, and the slot after it writes the same flag: 326
    /// reads what 327 writes.
    /// </summary>
    [Theory]
    [InlineData(326)]
    [InlineData(328)]
    [InlineData(330)]
    [InlineData(332)]
    [InlineData(334)]
    [InlineData(336)]
    public void A_flag_write_of_any_non_zero_value_reads_back_as_1(int read)
    {
        int filter = Bindings.StructStore<ContactFilter2D>.Store(default);
        ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(4, read + 1))(filter, 2);
        // The 2 written above must come back as exactly 1, so a caller may compare the answer with
        // 1.
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(4, read))(filter));
        ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(4, read + 1))(filter, 0);
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(4, read))(filter));
    }

    [Fact]
    public void The_mask_member_keeps_its_flag_and_the_reset_hands_out_an_equal_copy()
    {
        int filter = Bindings.StructStore<ContactFilter2D>.Store(default);
        int mask = Bindings.StructStore<LayerMask>.Store(new LayerMask { value = 0b1010 });
        // The field entry sets the mask alone and leaves useLayerMask off, while SetLayerMask
        // further down sets the mask and switches the flag on.
        Part4.ContactFilter2D_SetLayerMaskField(filter, mask);
        Assert.Equal(0b1010, Filter(filter).layerMask.value);
        Assert.False(Filter(filter).useLayerMask);
        // Reading the mask stores a new record, so the handle differs from the one passed in
        // though the value is equal.
        int back = Part4.ContactFilter2D_GetLayerMask(filter);
        Assert.NotEqual(mask, back);
        Assert.Equal(0b1010, Bindings.StructStore<LayerMask>.Get(back).value);
        Assert.Equal(359.9999f, Part4.ContactFilter2D_GetNormalAngleUpperLimit());

        Part4.ContactFilter2D_SetLayerMask(filter, mask);
        Assert.True(Filter(filter).useLayerMask);
        // The flag was switched on just before, so the reset has something to clear. It clears the
        // record behind the given handle too, not only the copy it returns.
        int copy = Part4.ContactFilter2D_NoFilter(filter);
        Assert.NotEqual(filter, copy);
        Assert.Equal(Filter(filter), Filter(copy));
        Assert.False(Filter(filter).useLayerMask);
        Assert.Equal(0, Part4.ContactFilter2D_GetIsFiltering(copy));
    }

    [Fact]
    public void The_checks_test_a_collider_an_object_a_normal_and_an_angle_and_refuse_another_kind()
    {
        BoxCollider2D trigger = Ground(new Vector2(0f, 0f), new Vector2(1f, 1f), layer: 3);
        trigger.IsTrigger = true;
        trigger.SceneObject!.Transform.Position = new Vector3(0f, 0f, 5f);
        // Starting from the open filter means that each limit set below is the one that decides
        // its own check.
        int filter = Part4.ContactFilter2D_NoFilter(Bindings.StructStore<ContactFilter2D>.Store(default));
        int body = Handle(trigger.SceneObject);

        Assert.Equal(0, Part4.ContactFilter2D_IsFilteringTrigger(filter, Handle(trigger)));
        Part4.ContactFilter2D_SetUseTriggers(filter, 0);
        Assert.Equal(1, Part4.ContactFilter2D_IsFilteringTrigger(filter, Handle(trigger)));

        // The object is on layer 3, so a mask of bit 3 lets it through and a mask of bit 0 leaves
        // it out.
        Part4.ContactFilter2D_SetLayerMask(filter, Bindings.StructStore<LayerMask>.Store(new LayerMask { value = 1 << 3 }));
        Assert.Equal(0, Part4.ContactFilter2D_IsFilteringLayerMask(filter, body));
        Part4.ContactFilter2D_SetLayerMask(filter, Bindings.StructStore<LayerMask>.Store(new LayerMask { value = 1 }));
        Assert.Equal(1, Part4.ContactFilter2D_IsFilteringLayerMask(filter, body));

        // The object lies at z 5, inside the range 4 to 6 and outside 6 to 8.
        Part4.ContactFilter2D_SetDepth(filter, 4f, 6f);
        Assert.Equal(0, Part4.ContactFilter2D_IsFilteringDepth(filter, body));
        Part4.ContactFilter2D_SetDepth(filter, 6f, 8f);
        Assert.Equal(1, Part4.ContactFilter2D_IsFilteringDepth(filter, body));

        // The normal (0, 1) points at 90 degrees and passes the range 80 to 100; (1, 0) points at
        // 0 degrees and is left out.
        Part4.ContactFilter2D_SetNormalAngle(filter, 80f, 100f);
        Assert.Equal(0, Part4.ContactFilter2D_IsFilteringNormalAngleOf(filter, Bindings.StructStore<Vector2>.Store(new Vector2(0f, 1f))));
        Assert.Equal(1, Part4.ContactFilter2D_IsFilteringNormalAngleOf(filter, Bindings.StructStore<Vector2>.Store(new Vector2(1f, 0f))));
        Assert.Equal(0, Part4.ContactFilter2D_IsFilteringNormalAngle(filter, 90f));
        Assert.Equal(1, Part4.ContactFilter2D_IsFilteringNormalAngle(filter, 180f));

        // Kept to show that a check that fails leaves the record as it was.
        ContactFilter2D before = Filter(filter);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part4.ContactFilter2D_IsFilteringTrigger(filter, NativeSide.StringNew("not a collider"))));
        // The depth check wants the scene object, so even the collider that sits on it is refused.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part4.ContactFilter2D_IsFilteringDepth(filter, Handle(trigger))));
        Assert.Equal(before, Filter(filter));
    }
}
