using System.Collections.Generic;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Bridge;

public class StructStoreTests
{
    // Each test uses a record type of its own: stores live for the whole process.
    record struct Span2(float A, float B);
    record struct Fill(int Value);
    record struct Twice(int Value);
    record struct Edge(int Value);

    [Fact]
    public void Records_are_copies_and_write_back_changes_only_their_own_handle()
    {
        var a = Bindings.StructStore<Span2>.Store(new Span2(1, 2));
        var b = Bindings.StructStore<Span2>.Store(new Span2(1, 2));
        Assert.Equal(1, a);
        Assert.NotEqual(a, b);
        Bindings.StructStore<Span2>.Replace(a, new Span2(5, 6));
        Assert.Equal(new Span2(1, 2), Bindings.StructStore<Span2>.Get(b));
        Assert.Equal(default, Bindings.StructStore<Span2>.Get(0));
        Assert.Equal(default, Bindings.StructStore<Span2>.Get(400));
    }

    [Fact]
    public void The_501st_record_is_refused_with_its_text()
    {
        var lines = new List<string>();
        using var capture = BridgeCapture.Lines(lines);
        for (var i = 1; i <= 500; i++)
            Assert.Equal(i, Bindings.StructStore<Fill>.Store(new Fill(i)));
        Assert.Equal(0, Bindings.StructStore<Fill>.Store(new Fill(501)));
        Assert.Equal(["[error] struct hep stoe exceeded for struct type=Fill { Value = 501 }"], lines);
    }

    [Fact]
    public void A_second_release_is_ignored()
    {
        var h = Bindings.StructStore<Twice>.Store(new Twice(1));
        Bindings.StructStore<Twice>.Remove(h);
        Bindings.StructStore<Twice>.Remove(h);
        Bindings.StructStore<Twice>.Remove(0);
        var first = Bindings.StructStore<Twice>.Store(new Twice(2));
        var second = Bindings.StructStore<Twice>.Store(new Twice(3));
        Assert.Equal(h, first);
        Assert.NotEqual(first, second);
        Assert.Equal(new Twice(2), Bindings.StructStore<Twice>.Get(first));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(501)]
    [InlineData(int.MinValue)]
    public void A_handle_outside_the_store_is_a_failure_and_zero_keeps_the_zero_record(int handle)
    {
        Assert.Throws<HandleException>(() => Bindings.StructStore<Edge>.Get(handle));
        Assert.Throws<HandleException>(() => Bindings.StructStore<Edge>.Replace(handle, new Edge(1)));
        Assert.Throws<HandleException>(() => Bindings.StructStore<Edge>.Remove(handle));
        Bindings.StructStore<Edge>.Replace(0, new Edge(9));
        Assert.Equal(default, Bindings.StructStore<Edge>.Get(0));
    }
}
