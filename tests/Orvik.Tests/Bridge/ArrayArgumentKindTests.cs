using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Bridge;

/// <summary>
/// The runtime lets an array of one integer type pass for another of the same width; an entry that names an
/// array of numbers takes only that array, before its operation runs.
/// </summary>
public sealed unsafe class ArrayArgumentKindTests
{
    public ArrayArgumentKindTests() => NativeSide.OpenBridge();

    static int Store(object value) => Bindings.ObjectStore.Store(value);

    static EntryFailedException Fails(Action call) => Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call));

    [Theory]
    [InlineData(13, 648)] // a netcode buffer over an array
    [InlineData(11, 638)] // a UDP data reader over an array
    public void A_signed_byte_array_does_not_pass_for_a_byte_array(int part, int slot)
    {
        var make = (delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(part, slot);
        Assert.NotEqual(0, make(Store(new byte[] { 1, 2 })));
        Assert.Contains("not a Byte[]", Fails(() => make(Store(new sbyte[] { 1, 2 }))).Message);
    }

    [Fact]
    public void A_write_from_an_array_of_another_kind_leaves_the_buffer_as_it_was()
    {
        int buffer = ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(13, 647))();
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(13, 673))(buffer, Store(new sbyte[] { 1, 2 })));
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, long>)NativeSide.Slot(13, 658))(buffer));
        // Nor does an unsigned array pass for a signed one.
        var variable = new StateMachineArrayVariable();
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(13, 30))(Store(variable), Store(new uint[] { 1 })));
        Assert.Null(variable.IntStore);
    }
}
