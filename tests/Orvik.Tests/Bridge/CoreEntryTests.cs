using System;
using System.Collections.Generic;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Bridge;

public unsafe class CoreEntryTests
{
    [Fact]
    public void Each_StringNew_gives_a_fresh_handle_and_releasing_one_keeps_the_other()
    {
        NativeSide.OpenBridge();
        var first = NativeSide.StringNew("same");
        var second = NativeSide.StringNew("same");
        Assert.NotEqual(first, second);

        NativeSide.ReleaseObject(first);
        NativeSide.ReleaseObject(0);
        Assert.Null(Bindings.ObjectStore.GetObject(first));
        Assert.Equal("same", Bindings.ObjectStore.GetObject(second));
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<byte*, int>)NativeSide.Core(1))(null));
    }

    [Fact]
    public void An_exception_reported_during_Init_fails_the_opening_with_it_inside()
    {
        var reported = new InvalidOperationException("native trouble");
        var thrown = Assert.Throws<NativeInitException>(() => NativeSide.OpenBridge(() =>
            NativeSide.SetException(Bindings.ObjectStore.Store(reported))));

        Assert.Equal("Unhandled Velk exception in Init", thrown.Message);
        Assert.Same(reported, thrown.InnerException);
        Assert.Null(Bindings.UnhandledNativeException);
    }

    [Fact]
    public void Reporting_something_that_is_no_exception_clears_the_slot()
    {
        NativeSide.OpenBridge(() =>
        {
            NativeSide.SetException(Bindings.ObjectStore.Store(new InvalidOperationException()));
            NativeSide.SetException(NativeSide.StringNew("not an exception"));
        });
        Assert.True(Bindings.IsOpen);
        Assert.Null(Bindings.UnhandledNativeException);
    }

    [Fact]
    public void Arrays_give_their_length_and_enumerables_a_new_enumerator_each_time()
    {
        NativeSide.OpenBridge();
        var array = Bindings.ObjectStore.Store(new[] { 1, 2, 3 });
        Assert.Equal(3, ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Core(3))(array));

        var getEnumerator = (delegate* unmanaged[Cdecl]<int, int>)NativeSide.Core(4);
        var a = getEnumerator(array);
        var b = getEnumerator(array);
        Assert.NotEqual(a, b);
        Assert.IsAssignableFrom<System.Collections.IEnumerator>(Bindings.ObjectStore.GetObject(a));
    }

    [Fact]
    public void A_core_entry_given_the_wrong_kind_fails_the_host_call_that_entered_the_native_side()
    {
        NativeSide.OpenBridge();
        var text = NativeSide.StringNew("no array");
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Core(3))(text)));
        Assert.StartsWith("Entry ArrayGetLength failed: handle " + text + " holds a String, not a Array", failure.Message);
    }
}
