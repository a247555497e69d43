using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Bridge;

public unsafe class BlockTests
{
    [Fact]
    public void Opening_writes_the_core_entries_the_capacity_and_every_part_in_order()
    {
        var lines = new List<string>();
        using var capture = BridgeCapture.Lines(lines);
        NativeSide.OpenBridge();

        Assert.Contains("OpenPlugin Init curMemory=119988", lines);
        Assert.Equal(1300000, NativeSide.BlockSize);
        var block = (byte*)NativeSide.Block;
        Assert.Equal(new byte[] { 0x10, 0x27, 0, 0 }, new ReadOnlySpan<byte>(block + 40, 4).ToArray());
        for (var core = 0; core < 5; core++)
            Assert.NotEqual(0, NativeSide.Core(core));
        Assert.Equal(SlotCells.Entry(0, 0), Unsafe.ReadUnaligned<nint>(block + 44));
        Assert.Equal(SlotCells.Entry(17, 846), Unsafe.ReadUnaligned<nint>(block + 119980));
    }

    /// <summary>
    /// Every slot past the value records' part holds its own function of the host's native library, 8 bytes after the
    /// one before it, and keeps that address through its first call and after: the library may keep a slot's address
    /// from its Init on. The value records' slots hold their entries' own addresses.
    /// </summary>
    [Fact]
    public void Each_slot_holds_a_function_of_its_own_that_stays_its_own_after_its_first_call()
    {
        NativeSide.OpenBridge();
        Assert.True(SlotCells.Deferred, SlotCells.LibraryName + " was not opened: the slots hold the entries' own addresses");
        var first = NativeSide.Slot(1, 0) - 8 * BindingsPart0.SlotCount;
        for (var part = 1; part < 18; part++)
        {
            for (var slot = 0; slot < BlockLayout.SlotCounts[part]; slot++)
                Assert.Equal(first + 8 * ((BlockLayout.FirstByte(part) - 44) / 8 + slot), NativeSide.Slot(part, slot));
        }
        for (var slot = 0; slot < BindingsPart0.SlotCount; slot++)
            Assert.Equal(BindingsPart0.Address(slot), NativeSide.Slot(0, slot));

        // Part 5, slot 3: a camera blend record from a style and a time.
        NativeSide.ForgetSlot(5, 3);
        var before = NativeSide.Slot(5, 3);
        var blend = (delegate* unmanaged[Cdecl]<int, float, int>)before;
        Assert.Equal(2.5f, Bindings.StructStore<KilnEngine.CameraBlend>.Get(blend(1, 2.5f)).time);
        Assert.Equal(-1f, Bindings.StructStore<KilnEngine.CameraBlend>.Get(blend(2, -1f)).time);
        NativeSide.OpenBridge();
        Assert.Equal(before, NativeSide.Slot(5, 3));
        Assert.Equal(4f, Bindings.StructStore<KilnEngine.CameraBlend>.Get(blend(0, 4f)).time);
    }

    [Theory]
    [InlineData(0, 44, 2020)]
    [InlineData(1, 16204, 272)]
    [InlineData(5, 31612, 131)]
    [InlineData(9, 36196, 1900)]
    [InlineData(14, 92332, 1324)]
    [InlineData(16, 108388, 603)]
    [InlineData(17, 113212, 847)]
    public void Each_part_writes_exactly_its_slots_from_any_offset(int part, int firstByte, int slots)
    {
        Assert.Equal(firstByte, BlockLayout.FirstByte(part));
        var block = new byte[140000];
        block.AsSpan().Fill(0xAB);
        const int shift = 13;
        fixed (byte* memory = block)
        {
            var start = firstByte + shift - (part == 0 ? 4 : 0);
            var end = InitCalls(part, (nint)memory, start);
            Assert.Equal(firstByte + shift + 8 * slots, end);
            Assert.All(block[..start], b => Assert.Equal(0xAB, b));
            Assert.All(block[end..], b => Assert.Equal(0xAB, b));
            for (var k = 0; k < slots; k++)
                Assert.NotEqual(0, Unsafe.ReadUnaligned<nint>(memory + firstByte + shift + 8 * k));
        }
    }

    [Fact]
    public void A_block_too_small_for_the_slots_is_refused()
    {
        if (Bindings.IsOpen)
            Bindings.Close();
        Assert.Throws<ArgumentOutOfRangeException>(() => Bindings.Open(119987));
        Assert.False(Bindings.IsOpen);
    }

    [Fact]
    public void Closing_frees_the_block_and_keeps_the_stored_objects()
    {
        NativeSide.OpenBridge();
        var handle = NativeSide.StringNew("kept");
        Bindings.Close();
        Assert.Equal(0, Bindings.memory);
        Assert.Equal("kept", Bindings.ObjectStore.GetObject(handle));
    }

    static int InitCalls(int part, nint memory, int offset) => part switch
    {
        0 => BindingsPart0.InitCalls(memory, offset),
        1 => BindingsPart1.InitCalls(memory, offset),
        5 => BindingsPart5.InitCalls(memory, offset),
        9 => BindingsPart9.InitCalls(memory, offset),
        14 => BindingsPart14.InitCalls(memory, offset),
        16 => BindingsPart16.InitCalls(memory, offset),
        17 => BindingsPart17.InitCalls(memory, offset),
        _ => throw new ArgumentOutOfRangeException(nameof(part)),
    };
}
