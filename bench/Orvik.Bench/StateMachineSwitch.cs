using System.Collections.Generic;
using KilnEngine;

namespace Orvik.Bench;

/// <summary>
/// Sending an event that switches state: the state left runs its exit, the state entered its actions.
/// It must allocate nothing; its time is set beside a send that the active state has no transition for.
/// </summary>
static class StateMachineSwitch
{
    const string Graph = """
        {
          "events": [{ "name": "toggle" }, { "name": "ignored" }],
          "variables": { "int": [{ "name": "count" }] },
          "states": [
            { "name": "Off", "transitions": [{ "event": "toggle", "to": "On" }], "actions": [{ "kind": "AddInt", "fields": { "Variable": "count", "Add": 1 } }] },
            { "name": "On", "transitions": [{ "event": "toggle", "to": "Off" }], "actions": [{ "kind": "AddInt", "fields": { "Variable": "count", "Add": 1 } }] }
          ]
        }
        """;

    static StateMachine machine = null!;

    public static List<Figure> Figures()
    {
        machine = StateMachineGraph.Read(Graph);
        machine.Start();
        var toggle = machine.FindEvent("toggle")!;
        var ignored = machine.FindEvent("ignored")!;

        Send(toggle, 20_000);
        var allocated = Measure.Allocated(() => Send(toggle, 100_000));
        var switching = Measure.NanosecondsPerCall(1_000_000, n => Send(toggle, n));
        var baseline = Measure.NanosecondsPerCall(1_000_000, n => Send(ignored, n));
        var halted = machine.Finished ? "; the machine halted" : "";

        return
        [
            new Figure("bytes allocated by 100,000 sends that switch state", allocated, 0, "B",
                $"a switching send {switching:F0} ns, one with no transition {baseline:F0} ns{halted}"),
        ];
    }

    // A frame step between bursts: more entries of one state in one frame than the loop limit would halt the machine.
    static void Send(StateMachineEvent e, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (i % 500 == 0)
                machine.RunFrameStep();
            machine.SendEvent(e);
        }
    }
}
