/*
 * Checks the event entries of bindings part 11: the fixed system events, the values of a single
 * event, and the table that finds events by name. Each call names a slot and passes handles, with
 * 0 for none, and Held turns a returned handle into its object. The system events exist only once
 * the event table has been used, so tests that need them touch the table first.
 */
using System.Collections.Generic;
using System.Linq;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.StateMachines;

public class EventTests : StateMachineTest
{
    const int P = 11;
    /// <summary>
    /// Slot numbers within part 11. The system events fill the slots from 53 to 107, one event
    /// each, which makes 55.
    /// </summary>
    const int NewEvent = 32, AllEvents = 35, GetName = 36, SetName = 37, IsEngineEvent = 38, IsSystem = 39, SetIsSystem = 40;
    const int IsMouse = 41, IsCollision = 44, IsUi = 48, SetIsGlobal = 50, FirstSystemEvent = 53, LastSystemEvent = 107;
    const int IsNullOrEmpty = 108, ListContains = 109, FindInTable = 111, IsGlobalName = 112, SetGlobalName = 113, GetFromTable = 115;

    [Fact]
    public void The_system_events_read_none_until_the_event_table_is_first_used_and_then_stay_the_same()
    {
        Assert.All(Enumerable.Range(FirstSystemEvent, 55), slot => Assert.Equal(0, Int(P, slot)));

        // The result is not needed; the call is the first use of the table, which creates the
        // system events.
        Int(P, AllEvents);

        var handles = Enumerable.Range(FirstSystemEvent, 55).Select(slot => Int(P, slot)).ToList();
        Assert.DoesNotContain(0, handles);
        Assert.Equal(55, handles.Distinct().Count());
        Assert.Equal(handles, Enumerable.Range(FirstSystemEvent, 55).Select(slot => Int(P, slot)));
        Assert.All(handles, e => Assert.Equal(1, Int(P, IsSystem, e)));
        Assert.Equal(handles[^1], Int(P, LastSystemEvent));
    }

    [Theory]
    [InlineData(55, IsCollision, 1)]
    [InlineData(64, IsMouse, 1)]
    [InlineData(64, IsCollision, 0)]
    [InlineData(96, IsUi, 1)]
    [InlineData(55, IsEngineEvent, 1)]
    [InlineData(62, IsEngineEvent, 0)]
    public void Each_system_event_answers_the_kind_tests_of_its_notice(int systemEvent, int test, int expected)
    {
        Int(P, AllEvents);
        Assert.Equal(expected, Int(P, test, Int(P, systemEvent)));
    }

    [Fact]
    public void Event_values_take_any_non_zero_flag_and_refuse_a_name_that_is_no_text()
    {
        int e = Int(P, NewEvent, Text("open"));
        Call(P, SetIsSystem, e, 2);
        Assert.Equal(1, Int(P, IsSystem, e));

        // A boxed number is a live handle of the wrong type. The entry fails before it writes, so
        // the name is still "open" afterwards.
        var failure = Fails(() => Call(P, SetName, e, NativeScript.Bindings.ObjectStore.Store(42)));
        Assert.Contains("not a String", failure.Message);
        Assert.Equal("open", Held(Int(P, GetName, e)));

        Call(P, SetName, e, 0);
        Assert.Equal(0, Int(P, GetName, e));
        Assert.Equal(1, Int(P, IsNullOrEmpty, e));
        // No event at all counts as empty, just like an event without a name.
        Assert.Equal(1, Int(P, IsNullOrEmpty, 0));
    }

    [Fact]
    public void The_event_table_finds_enters_and_marks_events_by_name()
    {
        // Finding only looks and enters nothing, while GetFromTable adds the event the first time
        // and later returns the same one.
        Assert.Equal(0, Int(P, FindInTable, Text("open")));
        int entered = Int(P, GetFromTable, Text("open"));
        Assert.Equal(entered, Int(P, FindInTable, Text("open")));
        Assert.Equal(entered, Int(P, GetFromTable, Text("open")));

        Assert.Equal(0, Int(P, IsGlobalName, Text("open")));
        Call(P, SetGlobalName, Text("open"));
        Assert.Equal(1, Int(P, IsGlobalName, Text("open")));
        Assert.Contains("open", (List<string>)Held(Int(P, 34))!);
        // The table's event answers for its name: clearing its flag makes the name no longer global.
        Call(P, SetIsGlobal, entered, 0);
        Assert.Equal(0, Int(P, IsGlobalName, Text("open")));
        Call(P, SetIsGlobal, entered, 1);

        int list = NativeScript.Bindings.ObjectStore.Store(new List<StateMachineEvent> { (StateMachineEvent)Held(entered)! });
        Assert.Equal(1, Int(P, ListContains, list, Text("open")));
        Assert.Equal(0, Int(P, ListContains, list, Text("close")));
        // The entry takes a List; an array with the same event in it is refused.
        Fails(() => Int(P, ListContains, ArrayOf<StateMachineEvent>(entered), Text("open")));
    }
}
