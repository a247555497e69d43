/*
 * Exercises transitions, named variables and whole machines through their raw slots, as the native
 * side would call them. Objects travel as integer handles: Text and the object store turn managed
 * values into handles, Held turns a handle back into its object, and 0 stands for no object. A
 * refused call surfaces through Fails, whose message is then checked. Most slots belong to part
 * 11; typed variables are made and read through part 12.
 */
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.StateMachines;

public class TransitionAndVariableTests : StateMachineTest
{
    const int P = 11;

    [Fact]
    public void Link_settings_keep_their_low_eight_bits_and_colour_indexes_stay_within_a_byte()
    {
        int transition = Int(P, 497);
        // The cast keeps the low byte: 258 is 256 + 2, so 2 arrives and 2 is read back.
        CallWithByte(P, 506, transition, unchecked((byte)258));
        Assert.Equal(2, Int(P, 505, transition));
        // Colour indexes are clamped and not wrapped: 300 becomes 255, where wrapping would give
        // 44, and the -4 below becomes 0.
        Call(P, 512, transition, 300);
        Assert.Equal(255, Int(P, 511, transition));

        int state = Int(P, 119, 0);
        Call(P, 154, state, -4);
        Assert.Equal(0, Int(P, 153, state));

        // The same state handle is refused here, where an event is needed, and accepted by the
        // next call, which takes a state. The type of the object behind the handle decides.
        Assert.Contains("not a StateMachineEvent", Fails(() => Call(P, 500, transition, state)).Message);
        Call(P, 504, transition, state);
        Assert.Equal(state, Int(P, 503, transition));
        Assert.Equal("", Held(Int(P, 513, transition)));
    }

    [Fact]
    public void A_state_whose_transitions_hold_none_there_answers_no_transition_and_no_event()
    {
        var transition = new StateMachineTransition { Event = new StateMachineEvent("go") };
        int state = Int(P, 119, 0);
        // The first place is empty on purpose. An empty place answers handle 0 without failing,
        // while index 2, past the end of the two, is an error that names the count.
        Call(P, 150, state, Bindings.ObjectStore.Store(new[] { null!, transition }));
        Assert.Equal(0, Int(P, 188, state, 0));
        Assert.Equal(0, Int(P, 189, state, 0));
        Assert.Equal("go", ((StateMachineEvent)Held(Int(P, 189, state, 1))!).Name);
        Assert.Contains("has 2 transitions", Fails(() => Int(P, 189, state, 2)).Message);
    }

    [Fact]
    public void Named_variable_entries_run_the_typed_variables_own_form_of_each_operation()
    {
        int f = Int(12, 1269, Text("speed"));
        int s = Int(12, 1309, Text("label"));
        Assert.Equal(0, Int(P, 521, f));
        Assert.Equal(4, Int(P, 521, s));

        // A boxed double goes into a float variable and is converted. 2.75 has an exact float
        // form, so the comparison needs no tolerance.
        Call(P, 538, f, Bindings.ObjectStore.Store(2.75));
        Assert.Equal(2.75f, Float(P, 541, f));
        Assert.Equal("speed: 2.75", Held(Int(P, 543, f)));
        Assert.IsType<StateMachineFloatVariable>(Held(Int(P, 539, f)));

        int plain = Int(P, 514);
        Call(P, 528, plain, 1);
        Assert.Equal(1, Int(P, 533, plain));
        Call(P, 528, plain, 0);
        Assert.Equal(0, Int(P, 533, plain));
        Assert.Equal(1, Int(P, 536, 0));
        Assert.True(Int(P, 545, f, s) > 0);

        // A text handle is refused where a variable is expected, and the next call shows that a
        // real variable is taken and read back as the same handle.
        Fails(() => Call(P, 518, f, Text("no variable")));
        Call(P, 518, f, s);
        Assert.Equal(s, Int(P, 517, f));
    }

    [Fact]
    public void The_lock_pass_text_is_handed_back_to_its_owner_but_never_written_to_a_log()
    {
        var lines = new List<string>();
        using (BridgeCapture.Lines(lines))
        {
            int machine = Int(P, 194);
            Call(P, 398, machine, Text("s3cret"));
            Assert.Equal(1, Int(P, 206, machine));
            Assert.Equal("s3cret", Held(Int(P, 205, machine)));

            // The rename is refused while the lock is on, and a wrong pass does not lift it. Both
            // messages are searched, since an error text could carry the pass into a log.
            var refused = Fails(() => Call(P, 238, machine, Text("renamed")));
            var wrongPass = Fails(() => Call(P, 399, machine, Text("guess")));
            Assert.DoesNotContain("s3cret", refused.Message + wrongPass.Message);

            // After the right pass the very rename that was refused goes through, and the lock
            // reads 0.
            Call(P, 399, machine, Text("s3cret"));
            Call(P, 238, machine, Text("renamed"));
            Assert.Equal(0, Int(P, 206, machine));
        }
        // Two outputs are searched, the captured bridge lines and the engine's log, after the
        // whole lock and unlock round has run.
        Assert.DoesNotContain(lines, l => l.Contains("s3cret"));
        Assert.DoesNotContain(Logged, l => l.Text.Contains("s3cret"));
    }

    [Fact]
    public void A_sub_machine_made_from_a_template_control_runs_under_its_host_with_its_own_values()
    {
        int host = Int(P, 194);
        Call(P, 242, host, ArrayOf<StateMachineState>(Int(P, 119, host)));
        // The template's graph gives rate the value 1 and the override gives it 4, so the 4 read
        // below shows that the override wins.
        var control = new StateMachineTemplateControl
        {
            Template = new StateMachineTemplate
            {
                Name = "blink",
                Graph = """{ "name": "Blink", "variables": { "float": [{ "name": "rate", "value": 1 }] }, "states": [{ "name": "On" }] }""",
            },
            VariableOverrides = new StateMachineVariables { FloatVariables = [new StateMachineFloatVariable("rate") { Value = 4 }] },
        };

        int sub = Int(P, 405, host, Bindings.ObjectStore.Store(control));

        // The host finds the sub-machine by the name inside the graph, "Blink", and not by the
        // template's name, "blink".
        Assert.Equal(sub, Int(P, 452, host, Text("Blink")));
        Assert.Equal(host, Int(P, 204, sub));
        Assert.Equal(host, Int(P, 208, sub));
        Assert.Equal(1, Int(P, 207, sub));
        Assert.Equal(0, Int(P, 204, host));
        Assert.Equal(4f, Float(12, 1271, Int(P, 462, sub, Text("rate"))));

        // Only the host is called here, yet the sub-machine has an active state afterwards.
        Call(P, 421, host);
        Assert.Equal("On", Held(Int(P, 256, sub)));
    }

    [Fact]
    public void The_shared_constants_need_no_machine()
    {
        Assert.Equal(2, Int(P, 373));
        Assert.Equal(1000, Int(P, 374));
        // Both calls must answer the same handle, so the object is shared and not made anew for
        // each call.
        Assert.Equal(Int(P, 196), Int(P, 196));
    }
}
