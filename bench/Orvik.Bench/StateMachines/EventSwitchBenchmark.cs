using System;
using KilnEngine;

namespace Orvik.Bench.StateMachines;

/// <summary>
/// Sending an event that switches state, against sending one that the active state has no transition for:
/// the bytes allocated per switching send (the target is none) and the time ratio of the two.
/// </summary>
sealed class EventSwitchBenchmark : IBenchmark
{
    public string Name => "State machines: sending an event that switches state";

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

    public void Run(Report report)
    {
        var machine = StateMachineGraph.Read(Graph);
        machine.Start();
        var toggle = machine.FindEvent("toggle")!;
        var ignored = machine.FindEvent("ignored")!;

        // A frame step between bursts keeps the loop counts below the limit of one frame.
        void Send(StateMachineEvent e, int count)
        {
            for (int i = 0; i < count; i++)
            {
                if (i % 500 == 0)
                    machine.Update();
                machine.SendEvent(e);
            }
        }

        Send(toggle, 10_000);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Send(toggle, 100_000);
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / 100_000.0;

        double switching = Report.NanosecondsPerCall(n => Send(toggle, n), 200_000);
        double baseline = Report.NanosecondsPerCall(n => Send(ignored, n), 200_000);

        report.Figure("bytes allocated per switching send", bytes.ToString("0.###"), "0");
        report.Figure("switching send / send with no transition", (switching / baseline).ToString("0.00") + "x",
            $"no target; {switching:0} ns against {baseline:0} ns");
        if (machine.Finished)
            throw new InvalidOperationException("The machine halted during the benchmark.");
    }
}
