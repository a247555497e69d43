using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Physics2D;

/// <summary>The 2D contact filter record through its raw slots: flags, the layer mask member, the reset and the checks.</summary>
public unsafe class ContactFilterEntryTests : Physics2DTest
{
    public ContactFilterEntryTests() => NativeSide.OpenBridge();

    static int Handle(object value) => Bindings.ObjectStore.GetHandle(value);

    static ContactFilter2D Filter(int handle) => Bindings.StructStore<ContactFilter2D>.Get(handle);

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
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(4, read))(filter));
        ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(4, read + 1))(filter, 0);
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(4, read))(filter));
    }

    [Fact]
    public void The_mask_member_keeps_its_flag_and_the_reset_hands_out_an_equal_copy()
    {
        int filter = Bindings.StructStore<ContactFilter2D>.Store(default);
        int mask = Bindings.StructStore<LayerMask>.Store(new LayerMask { value = 0b1010 });
        ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(4, 339))(filter, mask);
        Assert.Equal(0b1010, Filter(filter).layerMask.value);
        Assert.False(Filter(filter).useLayerMask);
        int back = ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(4, 338))(filter);
        Assert.NotEqual(mask, back);
        Assert.Equal(0b1010, Bindings.StructStore<LayerMask>.Get(back).value);
        Assert.Equal(359.9999f, ((delegate* unmanaged[Cdecl]<float>)NativeSide.Slot(4, 348))());

        ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(4, 351))(filter, mask);
        Assert.True(Filter(filter).useLayerMask);
        int copy = ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(4, 349))(filter);
        Assert.NotEqual(filter, copy);
        Assert.Equal(Filter(filter), Filter(copy));
        Assert.False(Filter(filter).useLayerMask);
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(4, 325))(copy));
    }

    [Fact]
    public void The_checks_test_a_collider_an_object_a_normal_and_an_angle_and_refuse_another_kind()
    {
        BoxCollider2D trigger = Ground(new Vector2(0f, 0f), new Vector2(1f, 1f), layer: 3);
        trigger.IsTrigger = true;
        trigger.SceneObject!.Transform.Position = new Vector3(0f, 0f, 5f);
        int filter = ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(4, 349))(Bindings.StructStore<ContactFilter2D>.Store(default));
        var isTrigger = (delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(4, 356);
        var isLayer = (delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(4, 357);
        var isDepth = (delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(4, 358);
        var isNormal = (delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(4, 359);
        var isAngle = (delegate* unmanaged[Cdecl]<int, float, int>)NativeSide.Slot(4, 360);
        int body = Handle(trigger.SceneObject);

        Assert.Equal(0, isTrigger(filter, Handle(trigger)));
        ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(4, 327))(filter, 0);
        Assert.Equal(1, isTrigger(filter, Handle(trigger)));

        ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(4, 351))(filter, Bindings.StructStore<LayerMask>.Store(new LayerMask { value = 1 << 3 }));
        Assert.Equal(0, isLayer(filter, body));
        ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(4, 351))(filter, Bindings.StructStore<LayerMask>.Store(new LayerMask { value = 1 }));
        Assert.Equal(1, isLayer(filter, body));

        ((delegate* unmanaged[Cdecl]<int, float, float, void>)NativeSide.Slot(4, 353))(filter, 4f, 6f);
        Assert.Equal(0, isDepth(filter, body));
        ((delegate* unmanaged[Cdecl]<int, float, float, void>)NativeSide.Slot(4, 353))(filter, 6f, 8f);
        Assert.Equal(1, isDepth(filter, body));

        ((delegate* unmanaged[Cdecl]<int, float, float, void>)NativeSide.Slot(4, 355))(filter, 80f, 100f);
        Assert.Equal(0, isNormal(filter, Bindings.StructStore<Vector2>.Store(new Vector2(0f, 1f))));
        Assert.Equal(1, isNormal(filter, Bindings.StructStore<Vector2>.Store(new Vector2(1f, 0f))));
        Assert.Equal(0, isAngle(filter, 90f));
        Assert.Equal(1, isAngle(filter, 180f));

        ContactFilter2D before = Filter(filter);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => isTrigger(filter, NativeSide.StringNew("not a collider"))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => isDepth(filter, Handle(trigger))));
        Assert.Equal(before, Filter(filter));
    }
}
