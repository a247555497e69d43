using KilnEngine;
using NativeScript;
using Xunit;

namespace Orvik.Tests.StateMachines;

/// <summary>
/// A machine's arrays and sets, a state's actions and transitions and the current event data written as none
/// through their slots read back as none, and the machine goes on working with them as empty ones.
/// </summary>
public class NoneValueTests : StateMachineTest
{
    const int P = 11;

    // A waits while it is active; "go" leads to B, and the global "back" leads to A again.
    const string Graph = """
        {
          "events": [{ "name": "go" }, { "name": "back", "global": true }],
          "variables": { "int": [{ "name": "count", "value": 3 }] },
          "globalTransitions": [{ "event": "back", "to": "A" }],
          "states": [
            { "name": "A", "transitions": [{ "event": "go", "to": "B" }],
              "actions": [{ "kind": "Wait", "fields": { "Time": 100 } }] },
            { "name": "B" }
          ]
        }
        """;

    // Read slot, write slot, whether it is a value of the first state, whether a copy takes it over, and the
    // active state once "go" was sent.
    public static TheoryData<string, int, int, bool, bool, string?> Values => new()
    {
        { "machine's states", 241, 242, false, true, null },
        { "machine's events", 243, 244, false, true, "B" },
        { "machine's global transitions", 245, 246, false, true, "B" },
        { "machine's variables", 247, 248, false, true, "B" },
        { "machine's exposed events", 379, 380, false, false, "B" },
        { "machine's output events", 381, 382, false, false, "B" },
        { "state's actions", 145, 146, true, false, "B" },
        { "state's transitions", 149, 150, true, true, "A" },
    };

    static int OwnerOf(StateMachine machine, bool ofState) =>
        Bindings.ObjectStore.Store(ofState ? machine.States![0] : machine);

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_written_as_none_reads_as_none_and_the_machine_runs_copies_and_stores_it_as_empty(
        string value, int read, int write, bool ofState, bool copied, string? activeAfterGo)
    {
        var made = StateMachineGraph.Read(Graph);
        int machine = Bindings.ObjectStore.Store(made), owner = OwnerOf(made, ofState);
        Assert.NotEqual(0, Int(P, read, owner));

        Call(P, write, owner, 0);
        Assert.True(Int(P, read, owner) == 0, value);

        // Initialise, start, run frames, send an event and a delayed one, and step again.
        Call(P, 412, machine, 0);
        Call(P, 420, machine);
        for (int frame = 0; frame < 3; frame++)
            Call(P, 421, machine);
        Call(P, 436, machine, Text("go"));
        Call(P, 421, machine);
        Assert.Equal(activeAfterGo, Held(Int(P, 256, machine)) as string is { Length: > 0 } name ? name : null);
        IntWithFloat(P, 438, machine, Bindings.ObjectStore.Store(StateMachineEventTable.Get("back")), 0f);
        Call(P, 422, machine);
        Call(P, 401, machine);
        Call(P, 409, machine);
        Call(P, 418, machine);
        Call(P, 419, machine);
        Call(P, 413, machine);
        Assert.Equal(0, Int(P, read, owner));

        // A copy keeps the none and runs as well.
        int copy = Int(P, 195, machine, 0);
        if (copied)
            Assert.Equal(0, Int(P, read, ofState ? OwnerOf((StateMachine)Held(copy)!, true) : copy));
        Call(P, 420, copy);
        Call(P, 421, copy);

        // The stored form holds the none as an empty value. Without states the global transition leads to no
        // state, which the reader refuses; every other form reads back and runs.
        string stored = StateMachineGraph.Write(made);
        if (activeAfterGo is null)
            return;
        var again = StateMachineGraph.Read(stored);
        again.Start();
        again.RunFrameStep();
        Assert.Equal("A", again.ActiveStateName);
    }

    [Fact]
    public void Event_data_written_as_none_reads_as_none_until_a_sender_is_filled_in_and_events_go_on_without_it()
    {
        var made = StateMachineGraph.Read(Graph);
        int machine = Bindings.ObjectStore.Store(made);
        int go = Bindings.ObjectStore.Store(StateMachineEventTable.Get("go"));
        Call(P, 420, machine);

        Call(P, 376, 0);
        Assert.Equal(0, Int(P, 375));

        // Events given no data of their own leave the none in place; one sent from a scene object carries a record.
        Call(P, 430, machine, go, 0);
        Assert.Equal("B", made.ActiveStateName);
        Assert.Equal(0, Int(P, 375));
        IntWithFloat(P, 438, machine, go, 0f);
        Call(P, 422, machine);
        Call(P, 434, machine, 0, go);
        Assert.Same(made, ((StateMachineEventData)Held(Int(P, 375))!).SentByMachine);

        // Filling in the sender over none starts a blank record that names no machine outside a step.
        Call(P, 376, 0);
        Call(P, 431);
        var filled = (StateMachineEventData)Held(Int(P, 375))!;
        Assert.Null(filled.SentByMachine);
        Assert.Null(filled.StringData);

        // A record written through the slot is the one read back.
        var given = new StateMachineEventData { StringData = "given" };
        Call(P, 376, Bindings.ObjectStore.Store(given));
        Assert.Same(given, Held(Int(P, 375)));
    }
}
