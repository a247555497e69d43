/*
 * Checks the part 4 entries that box an integer as an animation enumeration behind a handle and
 * unbox it again.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Animation;

public unsafe class AnimationEnumerationEntryTests
{
    public AnimationEnumerationEntryTests() => NativeSide.OpenBridge();

    /// <summary>
    /// The slots come in pairs, box first and unbox right after it, so the tests pass only the
    /// number of the box slot.
    /// </summary>
    static int Box(int slot, int value) => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(4, slot))(value);
    static int Unbox(int slot, int handle) => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(4, slot + 1))(handle);

    [Theory]
    [InlineData(179, (int)WrapMode.PingPong, typeof(WrapMode))]
    [InlineData(181, (int)AnimationUpdateMode.UnscaledTime, typeof(AnimationUpdateMode))]
    [InlineData(183, (int)AnimationCullingKind.BasedOnRenderers, typeof(AnimationCullingKind))]
    [InlineData(185, (int)PlayMode.StopAll, typeof(PlayMode))]
    [InlineData(187, (int)QueueMode.PlayNow, typeof(QueueMode))]
    [InlineData(189, (int)SimulationMode.Script, typeof(SimulationMode))]
    public void Each_enumeration_boxes_as_itself_and_unboxes_to_its_value(int slot, int value, Type type)
    {
        int boxed = Box(slot, value);
        var held = Bindings.ObjectStore.GetObject(boxed);
        Assert.IsType(type, held);
        Assert.Equal(value, Convert.ToInt32(held));
        Assert.Equal(value, Unbox(slot, boxed));
        // Boxing an equal value again stores a new object under a new handle.
        Assert.NotEqual(boxed, Box(slot, value));
    }

    [Fact]
    public void Unboxing_takes_any_value_of_the_same_width_and_fails_on_other_objects()
    {
        // Slot 185 boxes PlayMode, yet its partner unboxes a WrapMode: the type need not match,
        // nor need the value be a defined member, as 77 shows. A string or handle 0 fails.
        Assert.Equal(4, Unbox(185, Part4.BoxWrapMode(4)));
        Assert.Equal(77, Unbox(179, Part4.BoxWrapMode(77)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Unbox(179, NativeSide.StringNew("loop"))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Unbox(179, 0)));
    }
}
