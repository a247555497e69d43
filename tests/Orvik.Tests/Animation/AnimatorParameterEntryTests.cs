/*
 * Checks the raw entry points for animator parameters and the hash of their names. The constructor
 * opens the native bridge, which the handle calls rely on. One test then writes a parameter
 * through its integer handle and reads it back, with a second handle to show that the two keep
 * separate values. The other compares the name hash computed in managed code with the one read
 * through a handle.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Animation;

public unsafe class AnimatorParameterEntryTests
{
    public AnimatorParameterEntryTests() => NativeSide.OpenBridge();


    [Fact]
    public void Parameters_are_new_each_time_and_keep_their_type_and_defaults()
    {
        int a = Part10.AnimatorParameter_New(), b = Part10.AnimatorParameter_New();
        Assert.NotEqual(a, b);
        Assert.Equal((int)AnimatorParameterKind.Float, Part10.AnimatorParameter_GetKind(a));
        Part10.AnimatorParameter_SetKind(a, (int)AnimatorParameterKind.Trigger);
        Part10.AnimatorParameter_SetDefaultFloat(a, 2.5f);
        Part10.AnimatorParameter_SetDefaultInt(a, -7);
        Part10.AnimatorParameter_SetDefaultBool(a, 5);
        Assert.Equal((int)AnimatorParameterKind.Trigger, Part10.AnimatorParameter_GetKind(a));
        Assert.Equal(2.5f, Part10.AnimatorParameter_GetDefaultFloat(a));
        Assert.Equal(-7, Part10.AnimatorParameter_GetDefaultInt(a));
        // A non-zero flag is reduced to 1: the 5 written above reads back as 1.
        Assert.Equal(1, Part10.AnimatorParameter_GetDefaultBool(a));
        Assert.Equal(0, Part10.AnimatorParameter_GetDefaultBool(b));
    }

    [Fact]
    public void The_name_hash_is_the_crc_of_the_name()
    {
        // 0xCBF43926 is the standard CRC-32 check value for these nine digits; it exceeds
        // int.MaxValue, hence the unchecked cast.
        Assert.Equal(unchecked((int)0xCBF43926u), NameHash.Of("123456789"));
        Assert.Equal(0, NameHash.Of(""));
        int handle = Bindings.ObjectStore.Store(new AnimatorParameter { Name = "123456789" });
        Assert.Equal(unchecked((int)0xCBF43926u), Part10.AnimatorParameter_GetNameHash(handle));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.AnimatorParameter_GetNameHash(NativeSide.StringNew("x"))));
    }
}
