/*
 * Exercises struct records held behind handles: setters that change a record in place, name tests
 * that compare hashes, and avatar reads that hand out new records. Each test stores its input in
 * the struct or object store, calls the entries with the handle, and checks either the returned
 * integer or the stored record. Some name tests are called by slot number, so one local function
 * can serve several entries of the same shape.
 */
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
        // Starts from an all-default record, and each setter writes back under this handle, so the
        // later reads also show that no setter undid another.
        int h = Bindings.StructStore<LightBakingOutput>.Store(default);
        Part3.LightBakingAndAnimatorInfo_SetProbeOcclusionLightIndex(h, -3);
        Part3.LightBakingAndAnimatorInfo_SetOcclusionMaskChannel(h, 2);
        Part3.LightBakingAndAnimatorInfo_SetBakeKind(h, 77);
        Part3.LightBakingAndAnimatorInfo_SetMixedLightingMode(h, (int)MixedLightingMode.Shadowmask);
        // Flags are normalised: 9 goes in, and the read gives 1.
        Part3.LightBakingAndAnimatorInfo_SetIsBaked(h, 9);
        Assert.Equal(-3, Part3.LightBakingAndAnimatorInfo_GetProbeOcclusionLightIndex(h));
        Assert.Equal(2, Part3.LightBakingAndAnimatorInfo_GetOcclusionMaskChannel(h));
        // A value outside the enumeration is kept as it came.
        Assert.Equal(77, Part3.LightBakingAndAnimatorInfo_GetBakeKind(h));
        Assert.Equal((int)MixedLightingMode.Shadowmask, Part3.LightBakingAndAnimatorInfo_GetMixedLightingMode(h));
        Assert.Equal(1, Part3.LightBakingAndAnimatorInfo_GetIsBaked(h));
        Part3.LightBakingAndAnimatorInfo_SetIsBaked(h, 0);
        Assert.Equal(0, Part3.LightBakingAndAnimatorInfo_GetIsBaked(h));

        int boxed = Part3.BoxLightBakingOutput(h);
        // Unboxing makes a separate record with its own handle and equal contents, so releasing
        // one does not end the other.
        int copy = Part3.UnboxLightBakingOutput(boxed);
        Assert.NotEqual(h, copy);
        Assert.Equal(Bindings.StructStore<LightBakingOutput>.Get(h), Bindings.StructStore<LightBakingOutput>.Get(copy));
        // Releasing handle 0 must pass quietly.
        Part3.LightBakingAndAnimatorInfo_ReleaseLightBakingOutput(0);
        Part3.LightBakingAndAnimatorInfo_ReleaseLightBakingOutput(h);
        Assert.False(Bindings.StructStore<LightBakingOutput>.IsInUse(h));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part3.UnboxLightBakingOutput(NativeSide.StringNew("no box"))));
    }

    [Fact]
    public void Name_tests_look_at_their_own_hashes_only()
    {
        // The tag differs from the short name by one character, so a test that looked at the wrong
        // hash would be caught. The loop value 5 is there to show that any non-zero number reads
        // as 1.
        var state = new AnimatorStateInfo { shortNameHash = NameHash.Of("Run"), fullPathHash = NameHash.Of("Base.Run"), pathHash = NameHash.Of("Base"), tagHash = NameHash.Of("Run!"), loop = 5 };
        int s = Bindings.StructStore<AnimatorStateInfo>.Store(state);
        // Both slots take a record handle and a string handle and return 1 for a match. The text
        // becomes a new string object on each call.
        bool IsName(int slot, int handle, string text) => ((delegate* unmanaged[Cdecl]<int, int, int>)P3(slot))(handle, NativeSide.StringNew(text)) == 1;
        // Slot 202 accepts the short name, the full path or the path, but not the tag, which only
        // slot 203 looks at.
        Assert.True(IsName(202, s, "Run") && IsName(202, s, "Base.Run") && IsName(202, s, "Base"));
        Assert.False(IsName(202, s, "Run!"));
        Assert.True(IsName(203, s, "Run!"));
        Assert.False(IsName(203, s, "Run"));
        Assert.Equal(1, Part3.LightBakingAndAnimatorInfo_GetLoop(s));

        var transition = new AnimatorTransitionInfo { nameHash = NameHash.Of("Idle -> Run"), fullPathHash = NameHash.Of("Base.Idle -> Base.Run"), userNameHash = NameHash.Of("go"), hasFixedDuration = false };
        int t = Bindings.StructStore<AnimatorTransitionInfo>.Store(transition);
        // Slot 214 matches the transition's name or full path and leaves out the user's name,
        // which slot 215 matches alone.
        Assert.True(IsName(214, t, "Idle -> Run") && IsName(214, t, "Base.Idle -> Base.Run") && !IsName(214, t, "go"));
        Assert.True(IsName(215, t, "go") && !IsName(215, t, "Idle -> Run"));
        // Without a fixed duration, the unit reads as normalised.
        Assert.Equal((int)AnimationDurationUnit.Normalized, Part3.LightBakingAndAnimatorInfo_GetDurationUnit(t));
        // The name must be a string handle; another kind of object fails and does not simply count
        // as no match.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part3.LightBakingAndAnimatorInfo_IsName(s, Bindings.ObjectStore.Store(new object()))));
        Part3.LightBakingAndAnimatorInfo_ReleaseStateInfo(s);
        Part3.LightBakingAndAnimatorInfo_ReleaseTransitionInfo(t);
    }

    [Fact]
    public void An_avatar_reports_whether_it_is_human_and_its_description_in_a_new_record_each_time()
    {
        var (_, human) = Rig.Character();
        // An avatar made with no bones serves as the opposite case: neither valid nor human.
        int h = Bindings.ObjectStore.Store(human), empty = Bindings.ObjectStore.Store(new AnimationAvatar());
        Assert.Equal(1, Part12.AnimationAsset_GetIsValid(h));
        Assert.Equal(1, Part12.AnimationAsset_GetIsHuman(h));
        Assert.Equal(0, Part12.AnimationAsset_GetIsValid(empty));
        Assert.Equal(0, Part12.AnimationAsset_GetIsHuman(empty));
        int a = Part12.AnimationAsset_GetHumanDescription(h), b = Part12.AnimationAsset_GetHumanDescription(h);
        // Each read stores another record, so the handles differ while the contents agree.
        Assert.NotEqual(a, b);
        Assert.Equal(Bindings.StructStore<HumanDescription>.Get(a), Bindings.StructStore<HumanDescription>.Get(b));
        Assert.Equal(15, Bindings.StructStore<HumanDescription>.Get(a).human);
        // The caller owns both records and has to remove each one.
        Bindings.StructStore<HumanDescription>.Remove(a);
        Bindings.StructStore<HumanDescription>.Remove(b);
    }
}
