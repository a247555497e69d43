using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;

namespace Orvik.Bench;

/// <summary>
/// Sending an event that switches state: the state left runs its exit, the state entered its actions. It must
/// allocate nothing, sent in the package and sent by the native side through its slot; its time is set beside
/// a send that the active state has no transition for.
/// </summary>
static unsafe class StateMachineSwitch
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
    static delegate* unmanaged[Cdecl]<int, int, void> sendThroughSlot;
    static int machineHandle, toggleHandle;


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

        BenchBridge.Open();
        machineHandle = Bindings.ObjectStore.Store(machine);
        toggleHandle = Bindings.ObjectStore.Store(toggle);
        sendThroughSlot = (delegate* unmanaged[Cdecl]<int, int, void>)BenchBridge.Slot(11, 437);
        SendThroughSlot(20_000);
        var allocatedThroughSlot = Measure.Allocated(() => SendThroughSlot(100_000));
        var halted = machine.Finished ? "; the machine halted" : "";

        return
        [
            new Figure("bytes allocated by 100,000 sends that switch state", allocated, 0, "B",
                $"a switching send {switching:F0} ns, one with no transition {baseline:F0} ns{halted}"),
            new Figure("the same sends by the native side through their slot", allocatedThroughSlot, 0, "B"),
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

    static void SendThroughSlot(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (i % 500 == 0)
                machine.RunFrameStep();
            sendThroughSlot(machineHandle, toggleHandle);
        }
    }
}
