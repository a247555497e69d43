/*
 * Drives state machines read from stored graph text and checks when their states and actions are
 * entered, stepped and left. Most tests get a running machine from Started, advance it by hand
 * with Frame followed by RunFrameStep, and compare the shared Journal with the expected order of
 * calls. The probe action supplies the journal lines, and the constructor registers its kind so
 * that graphs can name it. The last test takes another path: Machine builds components in a scene,
 * and the engine's own frames step them. Sends carries the allocation test, measuring the bytes
 * taken by pairs of state switches.
 */
using System.Collections.Generic;
using KilnEngine;
using Orvik.Tests.Engine;
using Xunit;

namespace Orvik.Tests.StateMachines;

public class RunningTests : EngineTest
{
    /// <summary>An action that writes each of its steps to the journal under its name.</summary>
    public sealed class ProbeAction : StateMachineAction
    {
        /// <summary>
        /// Graphs set this field by name. Zero finishes the action inside OnEnter, and n finishes
        /// it in the nth OnFrame after entry. The default of -1 never matches, because the counter
        /// is already 1 at its first comparison, so such a probe runs until its state is left.
        /// </summary>
        public int FinishAfterFrames = -1;
        int frames;

        public override void OnEnter()
        {
            // Each entry counts from zero again, so a state that is entered twice gives its probe
            // the full number of frames both times.
            frames = 0;
            // The line is written before Finish can run, so whatever finishing sets off appears
            // after it in the journal.
            Journal.Add(Name + ".enter");
            if (FinishAfterFrames == 0)
                Finish();
        }

        public override void OnFrame()
        {
            Journal.Add(Name + ".frame");
            // Testing for equality after the increment calls Finish once per entry, even if frames
            // keep arriving afterwards. With 2, the first frame makes the counter 1 and passes,
            // and the second makes it 2 and finishes.
            if (++frames == FinishAfterFrames)
                Finish();
        }

        public override void OnLateFrame() => Journal.Add(Name + ".late");

        public override void OnPhysicsStep() => Journal.Add(Name + ".physics");

        public override void OnExit() => Journal.Add(Name + ".exit");
    }

    public RunningTests()
    {
        // The test framework builds a new instance for each test, while the registered kinds are
        // static and outlive it, so the kind is registered just when the lookup does not know it
        // yet.
        if (StateMachineActionKinds.KindOf(new ProbeAction()) is null)
            StateMachineActionKinds.Register<ProbeAction>("Probe");
    }

    /// <summary>
    /// Start enters the start state before it returns, so the journal already holds the first enter
    /// lines, and an event sent during that entry may have moved the machine on to another state.
    /// </summary>
    static StateMachine Started(string graph)
    {
        var machine = StateMachineGraph.Read(graph);
        machine.Start();
        return machine;
    }

    /// <summary>
    /// Action a1 is entered, then SendEvent raises "go" in the middle of A's entry. SetInt stands
    /// behind it in the list and would set the marker to 1, so a marker of 0 proves the rest of the
    /// entry was dropped. Action a1 still gets its exit, because it had been entered.
    /// </summary>
    [Fact]
    public void An_event_sent_while_a_state_enters_switches_once_that_entry_returns_and_later_actions_are_not_entered()
    {
        var machine = Started("""
            {
              "variables": { "int": [{ "name": "marker" }] },
              "states": [
                { "name": "A", "transitions": [{ "event": "go", "to": "B" }],
                  "actions": [
                    { "kind": "Probe", "fields": { "Name": "a1" } },
                    { "kind": "SendEvent", "fields": { "EventName": "go" } },
                    { "kind": "SetInt", "fields": { "Variable": "marker", "Value": 1 } } ] },
                { "name": "B" }
              ]
            }
            """);

        Assert.Equal("B", machine.ActiveStateName);
        Assert.Equal(0, machine.FindIntVariable("marker")!.Value);
        Assert.Equal(["a1.enter", "a1.exit"], Journal.Lines);
        Assert.Same(machine.States![0], machine.PreviousActiveState);
    }

    [Fact]
    public void A_sequence_state_runs_its_actions_one_after_another_and_its_finished_event_leads_on()
    {
        var machine = Started("""
            {
              "states": [
                { "name": "Walk", "sequence": true, "transitions": [{ "event": "state finished", "to": "Rest" }],
                  "actions": [
                    { "kind": "Probe", "fields": { "Name": "step", "FinishAfterFrames": 2 } },
                    { "kind": "Probe", "fields": { "Name": "turn", "FinishAfterFrames": 1 } } ] },
                { "name": "Rest", "actions": [{ "kind": "Probe", "fields": { "Name": "rest" } }] }
              ]
            }
            """);

        // Three steps are exactly what the sequence needs: two frames for "step" and one for
        // "turn". No component owns this machine, so the test has to step it itself.
        for (int i = 0; i < 3; i++)
        {
            Frame();
            machine.RunFrameStep();
        }

        Assert.Equal("Rest", machine.ActiveStateName);
        // Both exit lines come after turn.frame: a finished action in a sequence is not exited
        // until the whole state is left. Rest is entered in the third step but gets no frame in
        // it, which is why the list ends with rest.enter.
        Assert.Equal(["step.enter", "step.frame", "step.frame", "turn.enter", "turn.frame", "step.exit", "turn.exit", "rest.enter"], Journal.Lines);

        Frame();
        machine.RunFrameStep();
        Assert.Equal("rest.frame", Journal.Lines[^1]);
        // One step of 0.05 has passed since Rest was entered. The steps spent in Walk, and the one
        // that made the switch, do not count towards its time.
        Assert.Equal(0.05f, machine.ActiveState!.StateTime, 4);
    }

    [Fact]
    public void A_sub_machine_takes_every_step_of_its_host_after_it_and_none_while_the_host_is_stopped()
    {
        var host = Started("""
            { "states": [{ "name": "Host", "actions": [{ "kind": "Probe", "fields": { "Name": "host" } }] }] }
            """);
        var control = new StateMachineTemplateControl
        {
            Template = new StateMachineTemplate
            {
                Name = "inner",
                Graph = """{ "states": [{ "name": "Inner", "actions": [{ "kind": "Probe", "fields": { "Name": "sub" } }] }] }""",
            },
        };
        host.CreateSubMachine(control);
        // Clearing after the creation drops host.enter. That sub.enter still turns up below shows
        // that the sub-machine starts in the host's next frame step and not when it is created.
        Journal.Clear();

        host.RunFrameStep();
        host.RunLateFrameStep();
        host.RunPhysicsStep();
        // In each kind of step the host's actions run first and the sub-machine's follow before
        // the call returns. The sub-machine is entered and gets its first frame within the same
        // host step.
        Assert.Equal(["host.frame", "sub.enter", "sub.frame", "host.late", "sub.late", "host.physics", "sub.physics"], Journal.Lines);

        host.Stop();
        // Whatever stopping wrote is discarded, so the empty journal below speaks for the late and
        // physics steps alone.
        Journal.Clear();
        host.RunLateFrameStep();
        host.RunPhysicsStep();
        Assert.Empty(Journal.Lines);
    }

    [Fact]
    public void A_delayed_event_scheduled_by_a_state_that_a_delayed_event_entered_waits_for_the_next_step()
    {
        // "go" comes due on the first step and enters B, which clears A's events and schedules two of its own:
        // neither has seen a step yet, whatever its place in the list that A's events left.
        var machine = Started("""
            {
              "states": [
                { "name": "A", "transitions": [{ "event": "go", "to": "B" }],
                  "actions": [
                    { "kind": "SendEvent", "fields": { "EventName": "go", "Delay": 0.05 } },
                    { "kind": "SendEvent", "fields": { "EventName": "never", "Delay": 5 } } ] },
                { "name": "B", "transitions": [{ "event": "on", "to": "C" }],
                  "actions": [
                    { "kind": "SendEvent", "fields": { "EventName": "later", "Delay": 5 } },
                    { "kind": "SendEvent", "fields": { "EventName": "on", "Delay": 0.05 } } ] },
                { "name": "C" }
              ]
            }
            """);

        Frame();
        machine.RunFrameStep();
        Assert.Equal("B", machine.ActiveStateName);
        // The two events left are B's "later" and "on". A's "never" still had most of its 5
        // seconds to run and went when A was left; had it stayed, the count would be 3.
        Assert.Equal(2, machine.DelayedEvents.Count);

        // The second step brings another 0.05, so "on" comes due, although "later" was scheduled
        // before it and is still waiting.
        Frame();
        machine.RunFrameStep();
        Assert.Equal("C", machine.ActiveStateName);
    }

    [Fact]
    public void Sending_an_event_that_switches_state_allocates_nothing()
    {
        var machine = Started("""
            {
              "events": [{ "name": "toggle" }],
              "variables": { "int": [{ "name": "count" }] },
              "states": [
                { "name": "Off", "transitions": [{ "event": "toggle", "to": "On" }], "actions": [{ "kind": "AddInt", "fields": { "Variable": "count", "Add": 1 } }] },
                { "name": "On", "transitions": [{ "event": "toggle", "to": "Off" }], "actions": [{ "kind": "AddInt", "fields": { "Variable": "count", "Add": 1 } }] }
              ]
            }
            """);
        // The first round also warms the code on the way up; the second measures the steady state.
        Sends(machine, 500);
        // This round makes 2000 switches and ten frame steps, and not one byte may be allocated by
        // either.
        long allocated = Sends(machine, 1000);

        Assert.Equal(0, allocated);
        // Each entry adds 1: one for entering Off at the start, then two for each of the 500 +
        // 1000 pairs, which makes 1 + 3000. A lost or doubled switch would change the sum.
        Assert.Equal(3001, machine.FindIntVariable("count")!.Value);
        Assert.False(machine.Finished);
    }

    // Pairs of sends, 100 pairs a frame: more switches than the loop limit allows in one frame would halt the machine.
    static long Sends(StateMachine machine, int pairs)
    {
        // The pair covers both ways to send, by name and by event object. It goes from Off to On
        // and back, so every pair begins in the same state.
        var toggle = machine.Events![0];
        // The counter belongs to the current thread, so allocations by other threads do not
        // disturb the difference.
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < pairs; i++)
        {
            // The step at pair 0 opens a fresh frame before any event is sent, so the second round
            // does not add to the switches of the first one's last frame.
            if (i % 100 == 0)
                machine.RunFrameStep();
            machine.SendEvent("toggle");
            machine.SendEvent(toggle);
        }
        return System.GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // The graph is set while the object is inactive, as a template carries it: the machine is made when the component is created.
    static StateMachineComponent Machine(string name, string graph)
    {
        var holder = new SceneObject(name);
        holder.SetActive(false);
        var component = holder.AddComponent<StateMachineComponent>();
        component.Graph = graph;
        holder.SetActive(true);
        return component;
    }

    [Fact]
    public void The_frame_step_runs_the_machines_of_enabled_components_only_and_reports_one_that_fails()
    {
        // The action adds 1 per second on each frame, so a frame of 0.25 seconds adds 0.25 and
        // four of them add up to 1.
        const string graph = """{ "states": [{ "name": "Count", "actions": [{ "kind": "AddFloat", "fields": { "Variable": "t", "Add": 1, "EveryFrame": true, "PerSecond": true } }] }], "variables": { "float": [{ "name": "t" }] } }""";
        var running = Machine("running", graph);
        var off = Machine("off", graph);
        // The component is switched off after its machine was made but before any frame, so its
        // variable can still be read and must have stayed at 0.
        off.Enabled = false;
        var broken = Machine("broken", """{ "states": [{ "name": "Bad", "actions": [{ "kind": "SetFloat", "fields": { "Variable": "missing", "EveryFrame": true } }] }] }""");
        var failures = new List<string>();
        void Failed(StateMachine machine, System.Exception failure) => failures.Add(failure.Message);
        // The event is static and would keep calling this handler, and holding its list, in later
        // tests. The finally block therefore removes it even when a frame throws.
        StateMachineRuntime.StepFailed += Failed;
        try
        {
            Frames(4, 0.25f);
        }
        finally
        {
            StateMachineRuntime.StepFailed -= Failed;
        }

        // The machines start before the first frame step, so each of the four frames counts.
        Assert.Equal(1f, running.Machine.FindFloatVariable("t")!.Value, 4);
        Assert.Equal(0f, off.Machine.FindFloatVariable("t")!.Value);
        Assert.True(broken.Machine.HasErrors);
        // The bad variable name does not stop the graph from being read; it surfaces when the
        // machine runs. The message is searched for among all reports, so their number does not
        // matter.
        Assert.Contains(failures, f => f.Contains("names the variable 'missing'"));
    }
}
