using System;
using System.Collections.Generic;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Bridge;

public unsafe class FailureChannelTests
{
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
        var previous = Failures.Unhandled;
        Failures.Unhandled = reported.Add;
        try
        {
            NativeSide.OpenBridge();
            // The position of a transform, asked of no transform, outside any host call.
            ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(13, 196))(0);
        }
        finally
        {
            Failures.Unhandled = previous;
        }
        Assert.StartsWith("Entry G10783 (part 13, slot 196) failed:", Assert.Single(reported).Message);
    }

    [Fact]
    public void A_test_that_ends_with_a_failure_nothing_raised_fails_unless_it_expected_the_failure()
    {
        NativeSide.OpenBridge();
        // The position of a transform, asked of no transform, outside any host call: the slot returns zero.
        static void Unseen() => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(13, 196))(0);

        Unseen();
        var ending = Assert.Throws<Xunit.Sdk.XunitException>(() => new UnseenFailuresAttribute().After(null!));
        Assert.Contains("Entry G10783 (part 13, slot 196) failed:", ending.Message);

        Assert.StartsWith("Entry G10783 (part 13, slot 196) failed:", Assert.Single(UnseenFailuresAttribute.Expect(Unseen)).Message);
        Assert.Throws<Xunit.Sdk.XunitException>(() => UnseenFailuresAttribute.Expect(() => { }));
    }
}
