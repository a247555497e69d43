using KilnEngine;
using NativeScript;
using Xunit;

namespace Orvik.Tests.StateMachines;

/// <summary>What a library sees of a machine's values through the raw slots before and after it writes them.</summary>
public class MachineEntryEdgeTests : StateMachineTest
{
    const int P = 11;

    [Fact]
    public void Constants_need_no_machine_and_a_new_machine_reads_as_a_top_machine_with_switches_that_take_any_non_zero()
    {
        Assert.Equal(2, Int(P, 373));
        Assert.Equal(1000, Int(P, 374));
        int machine = Int(P, 194);
        Assert.NotEqual(machine, Int(P, 194));
        Assert.Equal(Int(P, 196), Int(P, 196));
        // A top machine: no host, not a sub-machine, and its own root.
        Assert.Equal(0, Int(P, 204, machine));
        Assert.Equal(0, Int(P, 207, machine));
        Assert.Equal(machine, Int(P, 208, machine));
        Call(P, 199, machine, 2);
        Assert.Equal(1, Int(P, 198, machine));
        Assert.Equal(1000, Int(P, 259, machine));
        Call(P, 261, machine, 7);
        Assert.Equal(7, Int(P, 259, machine));
    }

    [Fact]
    public void Kept_hits_come_back_under_a_new_handle_at_every_read_and_the_given_record_stays()
    {
        int machine = Int(P, 194);
        var hit = new RayHit { point = new Vector3(1f, 2f, 3f), distance = 4f };
        int given = Bindings.StructStore<RayHit>.Store(hit);
        Call(P, 368, machine, given);
        int first = Int(P, 367, machine), second = Int(P, 367, machine);
        Assert.NotEqual(first, second);
        Assert.Equal(4f, Bindings.StructStore<RayHit>.Get(first).distance);
        Assert.Equal(new Vector3(1f, 2f, 3f), Bindings.StructStore<RayHit>.Get(second).point);
        Assert.Equal(4f, Bindings.StructStore<RayHit>.Get(given).distance);

        // The 2D hit is kept per machine, and for none too.
        int hit2D = Bindings.StructStore<RayHit2D>.Store(new RayHit2D { distance = 9f });
        Call(P, 402, machine, hit2D);
        int a = Int(P, 403, machine), b = Int(P, 403, machine);
        Assert.NotEqual(a, b);
        Assert.Equal(9f, Bindings.StructStore<RayHit2D>.Get(b).distance);
        Assert.Equal(0f, Bindings.StructStore<RayHit2D>.Get(Int(P, 403, Int(P, 194))).distance);
        Call(P, 402, 0, hit2D);
        Assert.Equal(9f, Bindings.StructStore<RayHit2D>.Get(Int(P, 403, 0)).distance);
    }

    [Fact]
    public void Static_entries_take_no_machine_as_none_and_the_comparison_takes_any_object()
    {
        Assert.Equal("None", Held(Int(P, 453, 0)));
        Assert.Equal(-1, Int(P, 456, 0, 0));
        int machine = Int(P, 194);
        Int(P, 458, machine, 0);
        Int(P, 458, machine, Text("any text"));
        // A boxed number where a text is needed fails; an empty text is passed on.
        Fails(() => Int(P, 446, machine, Bindings.ObjectStore.Store((object)5)));
        Assert.Equal(0, Int(P, 446, machine, Text("")));
    }
}
