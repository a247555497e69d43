using System.Collections.Generic;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Bridge;

public class ObjectStoreTests
{

    [Fact]
    public void Handles_count_up_from_one_and_the_last_freed_comes_back_first()
    {
        Bindings.ObjectStore.Init(10000);
        Assert.Equal([1, 2, 3], new[] { Store("a"), Store("b"), Store("c") });
        Bindings.ObjectStore.Remove(2);
        Bindings.ObjectStore.Remove(3);
        Assert.Equal(3, Store("d"));
        Assert.Equal(2, Store("e"));
    }

    [Fact]
    public void Equal_strings_and_boxed_values_share_a_found_handle()
    {
        Bindings.ObjectStore.Init(10000);
        var first = Bindings.ObjectStore.Store("text");
        var second = Bindings.ObjectStore.Store(new string("text".ToCharArray()));
        Assert.Equal(second, Bindings.ObjectStore.GetHandle("text"));

        Bindings.ObjectStore.Remove(first);
        var again = Bindings.ObjectStore.GetHandle("text");
        Assert.NotEqual(second, again);
        Assert.Equal("text", Bindings.ObjectStore.Get(second));

        Assert.Equal(Bindings.ObjectStore.GetHandle(5), Bindings.ObjectStore.GetHandle(5));
    }

    [Fact]
    public void A_full_store_logs_the_heap_asks_to_quit_and_gives_zero()
    {
        var lines = new List<string>();
        using var capture = BridgeCapture.Lines(lines);
        var quits = 0;
        var previous = BridgeLog.QuitSink;
        BridgeLog.QuitSink = () => quits++;
        try
        {
            Bindings.ObjectStore.Init(3);
            Store("a"); Store("b"); Store("c");
            Assert.Equal(0, Bindings.ObjectStore.Store(42L));
        }
        finally
        {
            BridgeLog.QuitSink = previous;
            Bindings.ObjectStore.Init(10000);
        }
        Assert.Equal(1, quits);
        Assert.Contains("[error] no more objects available to store object=System.Int64", lines);
        Assert.Contains(lines, l => l.StartsWith("DEBUG HEAP \n type=System.String 3\n TOTAL=3/4\nDEBUG HEAP END"));
    }

    [Fact]
    public void A_second_release_is_logged_and_the_handle_is_handed_out_once()
    {
        var lines = new List<string>();
        using var capture = BridgeCapture.Lines(lines);
        Bindings.ObjectStore.Init(10000);
        var handle = Store("x");
        Bindings.ObjectStore.Remove(handle);
        Bindings.ObjectStore.Remove(handle);
        Assert.Contains($"[error] object Remove is null at={handle}, problem", lines);
        Assert.NotEqual(Store("y"), Store("z"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10001)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_handle_outside_the_store_is_a_failure(int handle)
    {
        Bindings.ObjectStore.Init(10000);
        Assert.Throws<HandleException>(() => Bindings.ObjectStore.Get(handle));
        Assert.Throws<HandleException>(() => Bindings.ObjectStore.Remove(handle));
    }

    [Fact]
    public void An_empty_slot_reads_as_null_with_a_log_line()
    {
        var lines = new List<string>();
        using var capture = BridgeCapture.Lines(lines);
        Bindings.ObjectStore.Init(10000);
        Assert.Null(Bindings.ObjectStore.Get(0));
        Assert.Equal(0, Bindings.ObjectStore.Store(null));
        Assert.Equal(["lumoheap get null object !! for handle=0, might be a problem", "lumoheap Store null object !!, might be a problem"], lines);
    }

    static int Store(object value) => Bindings.ObjectStore.Store(value);
}
