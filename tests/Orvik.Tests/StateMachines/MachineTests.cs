/*
 * Builds state machines through raw slot calls and checks how they run: transitions, broadcasts,
 * copies, the loop limit, breaks, delayed events and physics notices. A test creates events,
 * stores a new machine in the machine field, makes states and transitions, and hands them over
 * with Build or by writing the slots itself. State reads that field, so the machine must come
 * first. Start enters the first state; after that the test sends events, or steps the machine with
 * Frame followed by Update. Handles are plain integers, 0 is none, and Held gives the object
 * behind one.
 */
using KilnEngine;
using Xunit;

namespace Orvik.Tests.StateMachines;

public class MachineTests : StateMachineTest
{
    // Bindings part 11.
    const int P = 11;
    /// <summary>
    /// Slot numbers within part 11, grouped by what they act on: events, states, machines, notices
    /// and transitions.
    /// </summary>
    const int NewEvent = 32, FinishedEvent = 62;
    const int NewState = 119, StateTime = 121, LoopCount = 124, StateActive = 129, SetStateName = 135, SetTransitions = 150;
    const int NewMachine = 194, HasErrors = 211, DelayedEvents = 214, SetStartState = 240, SetStates = 242, SetEvents = 244;
    const int Active = 252, Finished = 253, ActiveState = 255, ActiveStateName = 256, PreviousState = 257, LastTransition = 258;
    const int SetLoopLimit = 261, HandleCollisions = 319, LastCollision = 345, TriggerSceneObject = 359, TriggerName = 361;
    const int Init = 412, Start = 420, Update = 421, SendNamed = 436, Delayed = 438, BroadcastNamed = 440;
    const int OnCollisionBegins = 476, OnTriggerEntered = 479;
    const int NewTransition = 497, SetTransitionEvent = 500, ToStateName = 501, SetToState = 502, ToStateObject = 503, SetToStateObject = 504;

    /// <summary>
    /// Set by each test before it calls State, Build or ActiveName, which all work on this machine.
    /// </summary>
    int machine;

    /// <summary>
    /// Creates a state for the current machine and gives it a name and its outgoing transitions. A
    /// 0 among the transitions becomes an empty place in the array.
    /// </summary>
    int State(string name, params int[] transitions)
    {
        int state = Int(P, NewState, machine);
        Call(P, SetStateName, state, Text(name));
        Call(P, SetTransitions, state, ArrayOf<StateMachineTransition>(transitions));
        return state;
    }

    /// <summary>
    /// Names its target by text only, so the target state need not exist yet. This is what lets two
    /// states lead to each other.
    /// </summary>
    int Transition(int onEvent, string to)
    {
        int transition = Int(P, NewTransition);
        Call(P, SetTransitionEvent, transition, onEvent);
        Call(P, SetToState, transition, Text(to));
        return transition;
    }

    /// <summary>
    /// Init comes last because it prepares the machine from the states, events and start name
    /// written before it. The machine is not active until Start.
    /// </summary>
    void Build(string start, int[] events, params int[] states)
    {
        Call(P, SetStates, machine, ArrayOf<StateMachineState>(states));
        Call(P, SetEvents, machine, ArrayOf<StateMachineEvent>(events));
        Call(P, SetStartState, machine, Text(start));
        Call(P, Init, machine, 0);
    }

    string? ActiveName() => (string?)Held(Int(P, ActiveStateName, machine));

    [Fact]
    public void A_machine_built_through_slots_alone_runs_when_stepped_and_hears_broadcasts_once_initialised()
    {
        int open = Int(P, NewEvent, Text("open"));
        machine = Int(P, NewMachine);
        int toOpened = Transition(open, "Opened");
        int closed = State("Closed", toOpened);
        int opened = State("Opened");
        Build("Closed", [open], closed, opened);
        // Initialising alone does not run the machine.
        Assert.Equal(0, Int(P, Active, machine));

        Call(P, Start, machine);
        Frame(0.25f);
        Call(P, Update, machine);
        Frame(0.25f);
        Call(P, Update, machine);

        Assert.Equal("Closed", ActiveName());
        // Each Update adds the length of its frame to the active state's time: 0.25 + 0.25 = 0.5.
        Assert.Equal(0.5f, Float(P, StateTime, closed), 3);

        // The proxy's class-wide broadcast needs no proxy and reaches every initialised machine.
        Call(15, 8, Text("open"));

        Assert.Equal("Opened", ActiveName());
        // The slots give back the very handles that went in, so the machine runs the given states
        // and not copies of them.
        Assert.Equal(opened, Int(P, ActiveState, machine));
        Assert.Equal(closed, Int(P, PreviousState, machine));
        Assert.Equal(toOpened, Int(P, LastTransition, machine));
        Assert.Equal([0, 1], new[] { Int(P, StateActive, closed), Int(P, StateActive, opened) });
    }

    [Fact]
    public void A_broadcast_that_excludes_its_sender_passes_it_over_and_any_non_zero_flag_counts_as_true()
    {
        int go = Int(P, NewEvent, Text("go"));
        machine = Int(P, NewMachine);
        int a = State("A", Transition(go, "B"));
        int b = State("B");
        Call(P, SetStates, machine, ArrayOf<StateMachineState>(a, b));
        // Neither Init nor a start state was set here; Start alone prepares the machine and enters
        // A, the first of its states.
        Call(P, Start, machine);
        Assert.Equal("A", ActiveName());

        // The flag 2 counts as true and excludes the sender. This machine is the only one that
        // could react, so it stays in A.
        Call(P, BroadcastNamed, machine, Text("go"), 2);
        Assert.Equal("A", ActiveName());

        Call(P, BroadcastNamed, machine, Text("go"), 0);
        Assert.Equal("B", ActiveName());
    }

    [Fact]
    public void A_transition_given_only_its_state_leads_there_and_the_later_of_a_name_and_a_state_written_wins()
    {
        int go = Int(P, NewEvent, Text("go"));
        int back = Int(P, NewEvent, Text("back"));
        machine = Int(P, NewMachine);
        int toB = Int(P, NewTransition);
        Call(P, SetTransitionEvent, toB, go);
        int toA = Int(P, NewTransition);
        Call(P, SetTransitionEvent, toA, back);
        int a = State("A", toB);
        int b = State("B", toA);
        int c = State("C");
        // No name is written for toB, so the state object alone has to lead the machine to B.
        Call(P, SetToStateObject, toB, b);
        // Named C first, then given A: it leads to A.
        Call(P, SetToState, toA, Text("C"));
        Call(P, SetToStateObject, toA, a);
        // Giving a state also replaces the name, so the two never disagree: C is gone and the name
        // reads A.
        Assert.Equal("A", Held(Int(P, ToStateName, toA)));
        Build("A", [go, back], a, b, c);
        Call(P, Start, machine);

        Call(P, SendNamed, machine, Text("go"));
        Assert.Equal("B", ActiveName());
        Assert.Equal(0, Int(P, HasErrors, machine));
        Call(P, SendNamed, machine, Text("back"));
        Assert.Equal("A", ActiveName());

        // A target state renamed after it was given is still the one the transition leads to.
        Call(P, SetStateName, b, Text("Beta"));
        // The copy is made after the renaming, and its transition must lead to its own counterpart
        // of b, now called Beta.
        int copy = Int(P, 195, machine, 0);
        Call(P, Start, copy);
        Call(P, SendNamed, copy, Text("go"));
        Assert.Equal("Beta", Held(Int(P, ActiveStateName, copy)));
        // The source machine went back to A earlier, so after this call go is sent from A again
        // and must reach the renamed state as well.
        Call(P, 413, machine);
        Call(P, SendNamed, machine, Text("go"));
        Assert.Equal("Beta", ActiveName());
        Assert.Equal(b, Int(P, ToStateObject, toB));
    }

    [Fact]
    public void A_running_machines_transition_named_anew_leads_to_the_state_of_its_new_name()
    {
        int go = Int(P, NewEvent, Text("go"));
        machine = Int(P, NewMachine);
        int toB = Int(P, NewTransition);
        Call(P, SetTransitionEvent, toB, go);
        int a = State("A", toB);
        int b = State("B");
        int c = State("C");
        Call(P, SetToStateObject, toB, b);
        Build("A", [go], a, b, c);
        Call(P, Start, machine);

        // The name written after the state wins, and naming the state it holds keeps that state.
        Call(P, SetToState, toB, Text("B"));
        // The name matches the state already held, so the object stays.
        Assert.Equal(b, Int(P, ToStateObject, toB));
        Call(P, SetToState, toB, Text("C"));
        // A name that does not match drops the held state. The transition then finds C by name,
        // although the machine is already running and is not initialised again.
        Assert.Equal(0, Int(P, ToStateObject, toB));
        Call(P, SendNamed, machine, Text("go"));
        Assert.Equal("C", ActiveName());
        Assert.Equal(0, Int(P, HasErrors, machine));
    }

    [Fact]
    public void A_copy_keeps_the_places_that_hold_none_and_runs_like_its_source()
    {
        int go = Int(P, NewEvent, Text("go"));
        machine = Int(P, NewMachine);
        // The second transition is 0, an empty place that the copy must keep and the run must step
        // over. The state, event and machine transition arrays below get such places too.
        int a = State("A", Transition(go, "B"), 0);
        int b = State("B");
        Call(P, SetStates, machine, ArrayOf<StateMachineState>(a, 0, b));
        Call(P, SetEvents, machine, ArrayOf<StateMachineEvent>(go, 0));
        Call(P, 246, machine, ArrayOf<StateMachineTransition>(0));

        int copy = Int(P, 195, machine, 0);

        // Read before Start, so that the last check can show that the copy runs the states in this
        // array.
        var states = (StateMachineState[])Held(Int(P, 241, copy))!;
        Assert.Equal(3, states.Length);
        Assert.Null(states[1]);
        // The first state keeps both places, one filled and one empty, instead of closing the gap.
        Assert.Equal([true, false], System.Array.ConvertAll(states[0].Transitions!, t => t is not null));
        Assert.Null(((StateMachineEvent[])Held(Int(P, 243, copy))!)[1]);
        Assert.Null(((StateMachineTransition[])Held(Int(P, 245, copy))!)[0]);
        Call(P, Start, copy);
        Call(P, SendNamed, copy, Text("go"));
        Assert.Equal("B", Held(Int(P, ActiveStateName, copy)));
        Assert.Same(states[2], Held(Int(P, ActiveState, copy)));
    }

    [Theory]
    [InlineData(0, 1000)]
    [InlineData(5, 5)]
    public void States_that_finish_into_each_other_stop_the_machine_at_the_loop_limit(int limit, int allowed)
    {
        // System events read 0 until the event table is used, and a transition on event 0 would
        // not listen for the finished event.
        Int(P, NewEvent, Text("first use of the event table"));
        int finished = Int(P, FinishedEvent);
        machine = Int(P, NewMachine);
        Call(P, SetLoopLimit, machine, limit);
        int ping = State("Ping", Transition(finished, "Pong"));
        int pong = State("Pong", Transition(finished, "Ping"));
        Build("Ping", [], ping, pong);

        Call(P, Start, machine);

        // Start enters Ping first, so Ping is the state that goes over the limit. With a limit of
        // 5 the entries run Ping 1, Pong 1 and so on to Pong 5, and the sixth entry of Ping halts
        // the machine. A limit of 0 means the default of 1000.
        Assert.Equal(allowed + 1, Int(P, LoopCount, ping));
        Assert.Equal(allowed, Int(P, LoopCount, pong));
        Assert.Equal(1, Int(P, Finished, machine));
        Assert.Equal(1, Int(P, HasErrors, machine));
        Assert.Contains(Logged, l => l.Kind == LogKind.Error && l.Text.Contains($"more than {allowed} times in one frame"));

        // A halted machine no longer steps or hears events.
        Call(P, Update, machine);
        // The count would have moved if the halted machine had still reacted to Update.
        Assert.Equal(allowed + 1, Int(P, LoopCount, ping));
    }

    [Fact]
    public void A_machine_that_is_only_sent_events_counts_the_entries_of_each_frame_apart()
    {
        int go = Int(P, NewEvent, Text("go"));
        int back = Int(P, NewEvent, Text("back"));
        machine = Int(P, NewMachine);
        Call(P, SetLoopLimit, machine, 2);
        int a = State("A", Transition(go, "B"));
        int b = State("B", Transition(back, "A"));
        Build("A", [go, back], a, b);
        Call(P, Start, machine);

        // Never stepped, only sent events: A is entered once a frame, far more often than the limit in all.
        for (int i = 0; i < 5; i++)
        {
            // A new frame begins the counts again. Start and the five rounds enter A six times in
            // all, but at most once in a frame, which is under the limit of 2.
            Frame();
            Call(P, SendNamed, machine, Text("go"));
            Call(P, SendNamed, machine, Text("back"));
        }
        Assert.Equal(0, Int(P, HasErrors, machine));
        Assert.Equal("A", ActiveName());
        Assert.Equal(1, Int(P, LoopCount, a));
        Frame();
        // The count belongs to the current frame, so it reads 0 in a frame without entries, with
        // no Update needed.
        Assert.Equal(0, Int(P, LoopCount, a));

        // Within one frame the limit still holds: the third entry of B stops the machine.
        for (int i = 0; i < 3; i++)
        {
            Call(P, SendNamed, machine, Text("go"));
            Call(P, SendNamed, machine, Text("back"));
        }
        Assert.Equal(1, Int(P, Finished, machine));
        Assert.Equal(1, Int(P, HasErrors, machine));
        // The rounds count B 1, A 1, B 2, A 2, and then B 3 exceeds the limit of 2. The last back
        // goes unheard, so A stays at 2.
        Assert.Equal((3, 2), (Int(P, LoopCount, b), Int(P, LoopCount, a)));
    }

    [Fact]
    public void A_break_on_an_error_ends_when_the_machine_goes_on_and_a_later_breakpoint_is_no_error_break()
    {
        // These slots are read without a machine: the break state is shared by all machines.
        const int BreakpointsOn = 283, HitBreakpoint = 284, GoOn = 285, IsBreak = 288, IsErrorBreak = 289, LastError = 290;
        int go = Int(P, NewEvent, Text("go"));
        machine = Int(P, NewMachine);
        int a = State("A", Transition(go, "B"));
        int b = State("B");
        // Sets the switch on B that makes entering it a breakpoint, once breakpoints are turned on
        // below.
        Call(P, 142, b, 1);
        Build("A", [go], a, b);
        Call(P, BreakpointsOn, 1);
        Call(P, Start, machine);

        // Reports an error on the machine, which counts as a break and as an error break at once.
        Call(P, 495, machine, Text("bad value"));
        Assert.Equal((1, 1, 1), (Int(P, HitBreakpoint), Int(P, IsBreak), Int(P, IsErrorBreak)));
        Assert.Equal("bad value", Held(Int(P, LastError)));
        // Going on must clear both marks; otherwise the breakpoint at B would still look like an
        // error break.
        Call(P, GoOn, 0);
        Assert.Equal((0, 0), (Int(P, IsBreak), Int(P, IsErrorBreak)));

        Call(P, SendNamed, machine, Text("go"));
        Assert.Equal("B", ActiveName());
        // B is already the active state when the break is seen, so the breakpoint holds the
        // machine after the change and not before it.
        Assert.Equal((1, 1, 0), (Int(P, HitBreakpoint), Int(P, IsBreak), Int(P, IsErrorBreak)));
        Assert.Equal(b, Int(P, 287));
        Call(P, GoOn, 0);
        // The switch is class-wide, so leaving it on would make machines in later tests break.
        Call(P, BreakpointsOn, 0);
    }

    [Fact]
    public void A_delayed_event_is_sent_once_its_game_seconds_have_passed_and_dropped_when_its_state_is_left()
    {
        int later = Int(P, NewEvent, Text("later"));
        int now = Int(P, NewEvent, Text("now"));
        machine = Int(P, NewMachine);
        int a = State("A", Transition(later, "B"), Transition(now, "C"));
        int b = State("B");
        int c = State("C", Transition(later, "B"));
        Build("A", [later, now], a, b, c);
        Call(P, Start, machine);

        int delayed = IntWithFloat(P, Delayed, machine, later, 0.25f);
        Assert.IsType<StateMachineDelayedEvent>(Held(delayed));
        // Two frames of 0.1 reach only 0.2 of the 0.25 seconds, so the machine waits in A; the
        // third frame makes 0.3 and sends the event.
        for (int i = 0; i < 2; i++)
        {
            Frame(0.1f);
            Call(P, Update, machine);
        }
        Assert.Equal("A", ActiveName());
        Frame(0.1f);
        Call(P, Update, machine);
        Assert.Equal("B", ActiveName());
        // An event that has been sent leaves the list, so it cannot fire a second time.
        Assert.Empty((System.Collections.IList)Held(Int(P, DelayedEvents, machine))!);

        // Leaving the state cancels what it scheduled.
        Call(P, 447, machine, Text("A"));
        IntWithFloat(P, Delayed, machine, later, 0.05f);
        Call(P, SendNamed, machine, Text("now"));
        Frame(0.1f);
        Call(P, Update, machine);
        // C has its own transition on later to B. Had the pending event survived the change of
        // state, the machine would now be in B.
        Assert.Equal("C", ActiveName());
    }

    [Fact]
    public void Collision_and_trigger_notices_are_remembered_and_fire_their_system_events_when_handled()
    {
        // The table must be used before the two system events are read, or both would be 0.
        Int(P, NewEvent, Text("first use of the event table"));
        int begins = Int(P, 55);
        int entered = Int(P, 71);
        machine = Int(P, NewMachine);
        int idle = State("Idle", Transition(begins, "Hit"));
        int hit = State("Hit", Transition(entered, "Inside"));
        int inside = State("Inside");
        Build("Idle", [], idle, hit, inside);
        Call(P, Start, machine);

        // Preprocessing turned on the switch that the transition listens for; the trigger switch is on as well.
        Assert.Equal(1, Int(P, HandleCollisions, machine));
        int collision = NativeScript.Bindings.ObjectStore.Store(new Collision());
        Call(P, OnCollisionBegins, machine, collision);
        Assert.Equal("Hit", ActiveName());
        // The machine remembers the notice as given, so the same handle comes back.
        Assert.Equal(collision, Int(P, LastCollision, machine));

        var door = new SceneObject("door");
        int collider = NativeScript.Bindings.ObjectStore.Store(door.AddComponent<BoxCollider>());
        Call(P, OnTriggerEntered, machine, collider);
        Assert.Equal("Inside", ActiveName());
        Assert.Equal("door", Held(Int(P, TriggerName, machine)));
        // The notice carries only the collider; the name and the scene object come from the object
        // that owns it.
        Assert.Same(door, Held(Int(P, TriggerSceneObject, machine)));

        // A notice whose switch is off is neither remembered nor sent.
        Call(P, 314, machine, 0);
        Call(P, OnTriggerEntered, machine, NativeScript.Bindings.ObjectStore.Store(new SceneObject("other").AddComponent<BoxCollider>()));
        Assert.Equal("door", Held(Int(P, TriggerName, machine)));
    }
}
