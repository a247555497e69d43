using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Animation;

/// <summary>The light baking output and animator records of part 3 and the avatar reads of part 12, through their raw slots.</summary>
public unsafe class AnimationRecordTests
{
    public AnimationRecordTests() => NativeSide.OpenBridge();

    static nint P3(int slot) => NativeSide.Slot(3, slot);

    [Fact]
    public void Light_baking_members_are_written_back_under_the_same_handle_and_read_as_stored()
    {
        int h = Bindings.StructStore<LightBakingOutput>.Store(default);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P3(156))(h, -3);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P3(158))(h, 2);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P3(160))(h, 77);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P3(162))(h, (int)MixedLightingMode.Shadowmask);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P3(164))(h, 9);
        Assert.Equal(-3, ((delegate* unmanaged[Cdecl]<int, int>)P3(155))(h));
        Assert.Equal(2, ((delegate* unmanaged[Cdecl]<int, int>)P3(157))(h));
        // A value outside the enumeration is kept as it came.
        Assert.Equal(77, ((delegate* unmanaged[Cdecl]<int, int>)P3(159))(h));
        Assert.Equal((int)MixedLightingMode.Shadowmask, ((delegate* unmanaged[Cdecl]<int, int>)P3(161))(h));
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int>)P3(163))(h));
        ((delegate* unmanaged[Cdecl]<int, int, void>)P3(164))(h, 0);
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int>)P3(163))(h));

        int boxed = ((delegate* unmanaged[Cdecl]<int, int>)P3(165))(h);
        int copy = ((delegate* unmanaged[Cdecl]<int, int>)P3(166))(boxed);
        Assert.NotEqual(h, copy);
        Assert.Equal(Bindings.StructStore<LightBakingOutput>.Get(h), Bindings.StructStore<LightBakingOutput>.Get(copy));
        ((delegate* unmanaged[Cdecl]<int, void>)P3(154))(0);
        ((delegate* unmanaged[Cdecl]<int, void>)P3(154))(h);
        Assert.False(Bindings.StructStore<LightBakingOutput>.IsInUse(h));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int>)P3(166))(NativeSide.StringNew("no box"))));
    }

    [Fact]
    public void Name_tests_look_at_their_own_hashes_only()
    {
        var state = new AnimatorStateInfo { shortNameHash = NameHash.Of("Run"), fullPathHash = NameHash.Of("Base.Run"), pathHash = NameHash.Of("Base"), tagHash = NameHash.Of("Run!"), loop = 5 };
        int s = Bindings.StructStore<AnimatorStateInfo>.Store(state);
        bool IsName(int slot, int handle, string text) => ((delegate* unmanaged[Cdecl]<int, int, int>)P3(slot))(handle, NativeSide.StringNew(text)) == 1;
        Assert.True(IsName(202, s, "Run") && IsName(202, s, "Base.Run") && IsName(202, s, "Base"));
        Assert.False(IsName(202, s, "Run!"));
        Assert.True(IsName(203, s, "Run!"));
        Assert.False(IsName(203, s, "Run"));
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int>)P3(201))(s));

        var transition = new AnimatorTransitionInfo { nameHash = NameHash.Of("Idle -> Run"), fullPathHash = NameHash.Of("Base.Idle -> Base.Run"), userNameHash = NameHash.Of("go"), hasFixedDuration = false };
        int t = Bindings.StructStore<AnimatorTransitionInfo>.Store(transition);
        Assert.True(IsName(214, t, "Idle -> Run") && IsName(214, t, "Base.Idle -> Base.Run") && !IsName(214, t, "go"));
        Assert.True(IsName(215, t, "go") && !IsName(215, t, "Idle -> Run"));
        Assert.Equal((int)AnimationDurationUnit.Normalized, ((delegate* unmanaged[Cdecl]<int, int>)P3(210))(t));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int, int>)P3(202))(s, Bindings.ObjectStore.Store(new object()))));
        ((delegate* unmanaged[Cdecl]<int, void>)P3(193))(s);
        ((delegate* unmanaged[Cdecl]<int, void>)P3(206))(t);
    }

    [Fact]
    public void An_avatar_reports_whether_it_is_human_and_its_description_in_a_new_record_each_time()
    {
        var (_, human) = Rig.Character();
        int h = Bindings.ObjectStore.Store(human), empty = Bindings.ObjectStore.Store(new AnimationAvatar());
        Assert.Equal(1, Part12.AnimationAsset_GetIsValid(h));
        Assert.Equal(1, Part12.AnimationAsset_GetIsHuman(h));
        Assert.Equal(0, Part12.AnimationAsset_GetIsValid(empty));
        Assert.Equal(0, Part12.AnimationAsset_GetIsHuman(empty));
        var describe = (delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(12, 1203);
        int a = describe(h), b = describe(h);
        Assert.NotEqual(a, b);
        Assert.Equal(Bindings.StructStore<HumanDescription>.Get(a), Bindings.StructStore<HumanDescription>.Get(b));
        Assert.Equal(15, Bindings.StructStore<HumanDescription>.Get(a).human);
        Bindings.StructStore<HumanDescription>.Remove(a);
        Bindings.StructStore<HumanDescription>.Remove(b);
    }
}
