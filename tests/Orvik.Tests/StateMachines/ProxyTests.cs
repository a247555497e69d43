/*
 * Drives a state machine through its proxy component, using only integer handles and slot numbers
 * as the native side would. Door() builds the object and returns the proxy's handle; the small
 * readers below it go from that handle to the machine or its variables and on to a value. The
 * tests send events, switch the machine off and on, set states and compare the handed-out objects.
 * Notices that leave the machine are checked in Messages.
 */
using KilnEngine;
using KilnEngine.Orvik;
using Xunit;

namespace Orvik.Tests.StateMachines;

public class ProxyTests : StateMachineTest
{
    // Bindings part 15, and the lookups of parts 10 and 12 and state reads of part 11.
    const int P = 15;
    /// <summary>
    /// Slot numbers within part 15; they must agree with the order of the binding table.
    /// </summary>
    const int New = 0, Variables = 1, Events = 2, States = 3, Machine = 4, GlobalTransitions = 5, SetEnabled = 6;
    const int ChangeStateNamed = 9, SendEvent = 11, SendRemoteWithData = 13, SetState = 14;

    /// <summary>
    /// Closed counts its entries in "visits". Opening turns the angle by 90 per second until its
    /// one-second wait sends "opened", and Open sends a notice on entry.
    /// </summary>
    const string DoorGraph = """
        {
          "name": "Door",
          "startState": "Closed",
          "events": [{ "name": "open" }, { "name": "slam" }],
          "variables": { "float": [{ "name": "angle" }], "int": [{ "name": "visits" }] },
          "globalTransitions": [{ "event": "slam", "to": "Closed" }],
          "states": [
            { "name": "Closed", "transitions": [{ "event": "open", "to": "Opening" }],
              "actions": [{ "kind": "AddInt", "fields": { "Variable": "visits", "Add": 1 } }] },
            { "name": "Opening", "transitions": [{ "event": "opened", "to": "Open" }],
              "actions": [
                { "kind": "AddFloat", "fields": { "Variable": "angle", "Add": 90, "EveryFrame": true, "PerSecond": true } },
                { "kind": "Wait", "fields": { "Time": 1, "FinishEvent": "opened" } } ] },
            { "name": "Open",
              "actions": [{ "kind": "SendNotice", "fields": { "Notice": "doorOpened", "Text": "wide" } }] }
          ]
        }
        """;

    /// <summary>A door made from an object template that carries the state machine and its proxy; the handle of its proxy.</summary>
    int Door()
    {
        var template = new SceneObject("door");
        template.SetActive(false);
        template.AddComponent<StateMachineComponent>().Graph = DoorGraph;
        template.AddComponent<StateMachineProxyComponent>();
        // The template is inactive, so its copy is too, and the machine comes to life only when
        // the copy is switched on.
        var door = EngineObject.Instantiate(template);
        door.SetActive(true);
        // What the component entries would hand the native side.
        return NativeScript.Bindings.ObjectStore.Store(door.GetComponent<StateMachineProxyComponent>());
    }

    string? ActiveName(int proxy) => (string?)Held(Int(11, 256, Int(P, Machine, proxy)));

    /// <summary>
    /// Takes three steps: the proxy's variables, the variable looked up by name in part 10, then
    /// its value through part 12.
    /// </summary>
    float Angle(int proxy) => Float(12, 1271, Int(10, 529, Int(P, Variables, proxy), Text("angle")));

    int Visits(int proxy) => Int(12, 1285, Int(10, 533, Int(P, Variables, proxy), Text("visits")));

    [Fact]
    public void A_machine_from_an_object_template_runs_its_actions_and_its_notice_reaches_the_native_side()
    {
        int door = Door();
        Frame();
        Assert.Equal("Closed", ActiveName(door));
        Assert.Equal(1, Visits(door));

        Call(P, SendEvent, door, Text("open"));
        // The event takes effect within the call; no frame is run before this check.
        Assert.Equal("Opening", ActiveName(door));
        Frames(3, 0.25f);
        Assert.Equal("Opening", ActiveName(door));
        // Three frames of 0.25 s turn the door 90 × 0.75 = 67.5 and leave the one-second wait
        // unfinished.
        Assert.Equal(67.5f, Angle(door), 3);
        Assert.Empty(Messages);

        // The fourth frame completes the second: the angle gets its last 22.5, the wait ends, and
        // Open is entered and sends its notice in the same frame.
        Frame(0.25f);
        Assert.Equal("Open", ActiveName(door));
        Assert.Equal(90f, Angle(door), 3);
        var (name, text) = Assert.Single(Messages);
        // The notice name arrives in lower case, though the graph writes "doorOpened".
        Assert.Equal("dooropened", name);
        Assert.Matches(@"^(new)?object,SceneObject,\d+\|string,wide$", text);

        // A global transition fires from any state; entering a state enters its actions again.
        Call(P, ChangeStateNamed, door, Text("slam"));
        Assert.Equal("Closed", ActiveName(door));
        Assert.Equal(2, Visits(door));
    }

    [Fact]
    public void The_proxy_switches_its_machine_off_and_on_sets_states_and_carries_remote_events()
    {
        int door = Door();
        Frame();
        Call(P, SendEvent, door, Text("open"));

        Call(P, SetEnabled, door, 0);
        // Two seconds pass, twice the wait, yet neither the angle nor the state moves while the
        // machine is off.
        Frames(8, 0.25f);
        Assert.Equal("Opening", ActiveName(door));
        Assert.Equal(0f, Angle(door));

        // The flag need not be 1: 2 switches the machine on too. One frame then adds 90 × 0.25 =
        // 22.5, with nothing made up for the time off.
        Call(P, SetEnabled, door, 2);
        Frame(0.25f);
        Assert.Equal(22.5f, Angle(door), 3);

        // Goes to Open without any event, and its entry action sends the notice at once.
        Call(P, SetState, door, Text("Open"));
        Assert.Equal("dooropened", Assert.Single(Messages).Name);

        Call(P, SendRemoteWithData, door, Text("slam"), Text("hard"));
        Assert.Equal("Closed", ActiveName(door));
        // The last message is taken because the door's own notice is already in the list.
        var (name, text) = Messages[^1];
        Assert.Equal("onremotefsmevent", name);
        Assert.EndsWith("|string,slam|string,hard", text);
    }

    [Fact]
    public void The_proxy_hands_out_the_machines_own_objects_under_the_same_handles()
    {
        int door = Door();
        Frame();
        var machine = (StateMachine)Held(Int(P, Machine, door))!;

        // Asking twice must give the same handle, so a repeated request does not store the object
        // anew.
        Assert.Equal(Int(P, Events, door), Int(P, Events, door));
        Assert.Same(machine.Events, Held(Int(P, Events, door)));
        Assert.Same(machine.States, Held(Int(P, States, door)));
        Assert.Same(machine.GlobalTransitions, Held(Int(P, GlobalTransitions, door)));
        Assert.Same(machine.Variables, Held(Int(P, Variables, door)));
    }

    [Theory]
    [InlineData(Variables)]
    [InlineData(Machine)]
    [InlineData(SetState)]
    [InlineData(SendEvent)]
    public void A_proxy_made_by_its_constructor_belongs_to_no_scene_object_and_its_machine_entries_fail(int slot)
    {
        // Made through the slot and not by AddComponent, so the proxy has no scene object on which
        // to find a machine.
        int proxy = Int(P, New);
        var failure = Fails(() => Call(P, slot, proxy, Text("open")));
        Assert.Contains("on no scene object", failure.Message);

        // The broadcasts need no proxy.
        Call(P, 8, Text("open"));
        // Slot 8 takes the event's name, while slot 7 takes the handle of an event obtained from
        // part 11.
        Call(P, 7, Int(11, 32, Text("open")));
    }

    [Fact]
    public void A_name_that_is_no_text_fails_before_the_machine_hears_anything()
    {
        int door = Door();
        Frame();
        // The handle is valid but holds a boxed integer, so the type check on the name is what
        // fails, and the door stays Closed.
        var failure = Fails(() => Call(P, SendEvent, door, NativeScript.Bindings.ObjectStore.Store(7)));
        Assert.Contains("holds a Int32, not a String", failure.Message);
        Assert.Equal("Closed", ActiveName(door));
    }
}
