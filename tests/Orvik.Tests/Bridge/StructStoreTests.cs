/*
 * Checks Bindings.StructStore, which keeps a separate set of numbered slots for each record type
 * and names a stored record by an int handle. The tests pin handles to 1 through 500, with 0 as
 * the answer of a full store. All but two call the store directly with a record type of their own,
 * because handle numbers and counts are only predictable in a store nobody else has touched. The
 * last test goes through the Part0 slots instead, where opening the bridge or booting a host must
 * empty the store.
 */
using System.Collections.Generic;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Bridge;

public class StructStoreTests
{
    // Each test uses a record type of its own: stores live for the whole process.
    record struct Span2(float A, float B);
    /// <summary>
    /// The test that uses it leaves its store full, so no other test could store a Fill afterwards.
    /// </summary>
    record struct Fill(int Value);
    record struct Twice(int Value);
    /// <summary>
    /// Shared by the three cases of one theory, so the store may already hold records when a case
    /// begins.
    /// </summary>
    record struct Edge(int Value);
    record struct Busy(int Value);
    record struct Order(int Value);

    [Fact]
    public void Records_are_copies_and_write_back_changes_only_their_own_handle()
    {
        var a = Bindings.StructStore<Span2>.Store(new Span2(1, 2));
        var b = Bindings.StructStore<Span2>.Store(new Span2(1, 2));
        // Holds only as long as nothing else in the process has stored a Span2 first.
        Assert.Equal(1, a);
        Assert.NotEqual(a, b);
        Bindings.StructStore<Span2>.Replace(a, new Span2(5, 6));
        // Both records began equal, so a store that merged equal values would show 5 and 6 here.
        Assert.Equal(new Span2(1, 2), Bindings.StructStore<Span2>.Get(b));
        Assert.Equal(default, Bindings.StructStore<Span2>.Get(0));
        // 400 lies inside the store but was never handed out, so it reads as default instead of
        // throwing as 501 does.
        Assert.Equal(default, Bindings.StructStore<Span2>.Get(400));
    }

    [Fact]
    public void Each_of_the_127_record_kinds_crosses_through_one_type_and_so_one_store()
    {
        // A second type for one kind (two native-size integers, say) would give the kind two stores: a record
        // made through one kind's entries would not be the one another entry reads.
        Assert.Equal(127, EntryCatalog.RecordTypes.Length);
        Assert.Contains(typeof(NativeInt), EntryCatalog.RecordTypes);
    }

    [Fact]
    public void The_501st_record_is_refused_with_its_text()
    {
        var lines = new List<string>();
        using var capture = BridgeCapture.Lines(lines);
        for (var i = 1; i <= 500; i++)
            Assert.Equal(i, Bindings.StructStore<Fill>.Store(new Fill(i)));
        Assert.Equal(0, Bindings.StructStore<Fill>.Store(new Fill(501)));
        // The whole line is compared letter for letter; its tail is the record's own ToString.
        Assert.Equal(["[error] struct hep stoe exceeded for struct type=Fill { Value = 501 }"], lines);
    }

    [Fact]
    public void Threads_storing_and_releasing_at_once_never_share_or_lose_a_handle()
    {
        // Four threads each hold up to 100 records at a time: no handle may be handed out twice, and all come back.
        var seen = new int[Bindings.StructStore<Busy>.Capacity + 1];
        // The argument is the loop index, 0 to 3, and is stored in each record to tell whose it
        // is.
        System.Threading.Tasks.Parallel.For(0, 4, thread =>
        {
            var held = new List<int>();
            for (var round = 0; round < 20_000; round++)
            {
                var handle = Bindings.StructStore<Busy>.Store(new Busy(thread));
                Assert.InRange(handle, 1, Bindings.StructStore<Busy>.Capacity);
                // The counter for a handle goes from 0 to 1 while one holder has it; a result of 2
                // means it was handed out twice.
                Assert.Equal(1, System.Threading.Interlocked.Increment(ref seen[handle]));
                held.Add(handle);
                if (held.Count == 100 || round % 7 == 0)
                {
                    foreach (var h in held)
                    {
                        Assert.Equal(thread, Bindings.StructStore<Busy>.Get(h).Value);
                        // The counter must drop before Remove: once the handle is free another
                        // thread may get it at once and would count to 2.
                        System.Threading.Interlocked.Decrement(ref seen[h]);
                        Bindings.StructStore<Busy>.Remove(h);
                    }
                    held.Clear();
                }
            }
            foreach (var h in held)
            {
                System.Threading.Interlocked.Decrement(ref seen[h]);
                Bindings.StructStore<Busy>.Remove(h);
            }
        });
        Assert.Equal(0, Bindings.StructStore<Busy>.Count);
    }

    [Fact]
    public void A_second_release_is_ignored()
    {
        var h = Bindings.StructStore<Twice>.Store(new Twice(1));
        Bindings.StructStore<Twice>.Remove(h);
        Bindings.StructStore<Twice>.Remove(h);
        Bindings.StructStore<Twice>.Remove(0);
        // Had the second release listed h as free twice, both of these stores would return h.
        var first = Bindings.StructStore<Twice>.Store(new Twice(2));
        var second = Bindings.StructStore<Twice>.Store(new Twice(3));
        Assert.Equal(h, first);
        Assert.NotEqual(first, second);
        Assert.Equal(new Twice(2), Bindings.StructStore<Twice>.Get(first));
    }

    [Fact]
    public void Freed_handles_come_back_last_freed_first_then_the_unused_ones_in_order()
    {
        for (var i = 1; i <= 4; i++)
            Assert.Equal(i, Bindings.StructStore<Order>.Store(new Order(i)));
        // Releasing 2 and then 4 leaves 4 on top of 2, with 5 the first unused handle, which gives
        // 4, 2, 5, 6 below.
        Bindings.StructStore<Order>.Remove(2);
        Bindings.StructStore<Order>.Remove(4);
        // Never handed out: releasing it must not put it among the free handles.
        Bindings.StructStore<Order>.Remove(9);
        Assert.Equal(2, Bindings.StructStore<Order>.Count);
        Assert.False(Bindings.StructStore<Order>.IsInUse(4));
        Assert.Equal(default, Bindings.StructStore<Order>.Get(4));

        // Array elements are evaluated left to right, so the handles stand in the order of the
        // calls.
        int[] next = [Bindings.StructStore<Order>.Store(new Order(5)), Bindings.StructStore<Order>.Store(new Order(6)), Bindings.StructStore<Order>.Store(new Order(7)), Bindings.StructStore<Order>.Store(new Order(8))];
        Assert.Equal([4, 2, 5, 6], next);
        Assert.Equal(new Order(6), Bindings.StructStore<Order>.Get(2));
        Assert.Equal(6, Bindings.StructStore<Order>.Count);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(501)]
    [InlineData(int.MinValue)]
    public void A_handle_outside_the_store_is_a_failure_and_zero_is_a_slot_never_handed_out(int handle)
    {
        Assert.Throws<HandleException>(() => Bindings.StructStore<Edge>.Get(handle));
        Assert.Throws<HandleException>(() => Bindings.StructStore<Edge>.Replace(handle, new Edge(1)));
        Assert.Throws<HandleException>(() => Bindings.StructStore<Edge>.Remove(handle));
        // Slot 0 can be written and read though it is never handed out, and releasing it leaves
        // the 9 in place.
        Bindings.StructStore<Edge>.Replace(0, new Edge(9));
        Bindings.StructStore<Edge>.Remove(0);
        Assert.NotEqual(0, Bindings.StructStore<Edge>.Store(new Edge(4)));
        Assert.Equal(new Edge(9), Bindings.StructStore<Edge>.Get(0));
        // The store outlives the test case, so slot 0 is put back to default.
        Bindings.StructStore<Edge>.Replace(0, default);
    }

    [Fact]
    public void A_record_is_gone_once_the_bridge_opens_anew_and_once_the_engine_starts_again()
    {
        // Through the slots, as the library holds them: a handle of an earlier opening or run names nothing, and
        // handles count from 1 again.
        NativeSide.OpenBridge();
        var made = Part0.Vector3_New(7, 8, 9);
        Assert.Equal(7f, Part0.Vector3_GetX(made));
        NativeSide.OpenBridge();
        // Read before the next New, which takes handle 1 again and would make an old handle 1 name
        // the new record.
        Assert.Equal(0f, Part0.Vector3_GetX(made));
        Assert.Equal(1, Part0.Vector3_New(4, 5, 6));

        // The block disposes the first host before the second one boots.
        using (var first = HostFixture.Boot())
        {
            first.Frames();
            made = Part0.Vector3_New(7, 8, 9);
            Assert.Equal(7f, Part0.Vector3_GetX(made));
        }
        using var second = HostFixture.Boot();
        second.Frames();
        Assert.Equal(0f, Part0.Vector3_GetX(made));
        Assert.Equal(1, Part0.Vector3_New(4, 5, 6));
    }
}
