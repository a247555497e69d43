using System;
using System.Collections.Generic;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Bridge;

public unsafe class FailureChannelTests
{
    [Fact]
    public void A_slot_without_an_entry_fails_when_the_host_call_returns()
    {
        NativeSide.OpenBridge();
        var ranAfter = false;
        var (part, unbuilt) = NativeSide.AnyUnbuilt();
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
        {
            var result = ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(part, unbuilt))(7);
            Assert.Equal(0, result);
            ranAfter = true;
        }));
        Assert.True(ranAfter, "the native side goes on after a failing entry and sees zero");
        Assert.Equal($"Entry unbuilt (part {part}, slot {unbuilt}) is not built", failure.Message);
    }

    [Fact]
    public void The_first_failure_of_a_call_is_the_one_raised()
    {
        NativeSide.OpenBridge();
        // Two entries that fail on a missing object: the name of a scene object, the position of a transform.
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
        {
            ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(12, 2))(0);
            ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(13, 196))(0);
        }));
        Assert.StartsWith("Entry G9052 (part 12, slot 2) failed:", failure.Message);
    }

    [Fact]
    public void A_failure_inside_a_nested_call_reaches_the_inner_call_first()
    {
        NativeSide.OpenBridge();
        var seen = new List<string>();
        NativeSide.DuringUpdate(() =>
        {
            // The native side calls the host, whose nested call into the native side fails;
            // the outer call then returns cleanly.
            try
            {
                NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(13, 196))(0));
            }
            catch (EntryFailedException inner)
            {
                seen.Add(inner.Message);
            }
        });
        Assert.Single(seen);
        Assert.StartsWith("Entry G10783 (part 13, slot 196) failed:", seen[0]);
    }

    [Fact]
    public void The_reserved_slots_do_nothing()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            Assert.Equal(0, ((delegate* unmanaged[Cdecl]<long>)NativeSide.Slot(16, 483))());
            Assert.Equal(0, ((delegate* unmanaged[Cdecl]<long>)NativeSide.Slot(16, 484))());
        });
    }

    [Fact]
    public void A_failure_with_no_host_call_beneath_it_is_logged_at_once()
    {
        var reported = new List<Exception>();
        var (part, unbuilt) = NativeSide.AnyUnbuilt();
        var previous = Failures.Unhandled;
        Failures.Unhandled = reported.Add;
        try
        {
            NativeSide.OpenBridge();
            ((delegate* unmanaged[Cdecl]<long>)NativeSide.Slot(part, unbuilt))();
        }
        finally
        {
            Failures.Unhandled = previous;
        }
        Assert.Equal($"Entry unbuilt (part {part}, slot {unbuilt}) is not built", Assert.Single(reported).Message);
    }
}
