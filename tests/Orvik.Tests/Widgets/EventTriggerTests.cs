/*
 * Calls the event trigger's slots directly, without any input, and checks which entries run and
 * with what data. Entries are made and filled through the part 10 slots, or as plain objects where
 * only the trigger matters, and reach the trigger through its list. Each of the slots 1265 to 1281
 * stands for one event kind and expects event data of a fitting type. The tests cover matching
 * entries, data of the wrong type, a missing callback and no data at all.
 */
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Widgets;

/// <summary>The event trigger's slots of bindings part 14 and its entries' slots of bindings part 10, each kind on its own.</summary>
public sealed unsafe class EventTriggerTests : ControlTest
{
    /// <summary>
    /// Each row pairs a slot with its kind and the data it takes: 'p' for pointer data, 'a' for
    /// axis data and 'u' for the plain base type.
    /// </summary>
    [Theory]
    [InlineData(1265, UiTriggerKind.PointerEnter, 'p')]
    [InlineData(1266, UiTriggerKind.PointerExit, 'p')]
    [InlineData(1267, UiTriggerKind.Drag, 'p')]
    [InlineData(1268, UiTriggerKind.Drop, 'p')]
    [InlineData(1269, UiTriggerKind.PointerDown, 'p')]
    [InlineData(1270, UiTriggerKind.PointerUp, 'p')]
    [InlineData(1271, UiTriggerKind.PointerClick, 'p')]
    [InlineData(1272, UiTriggerKind.Select, 'u')]
    [InlineData(1273, UiTriggerKind.Deselect, 'u')]
    [InlineData(1274, UiTriggerKind.Scroll, 'p')]
    [InlineData(1275, UiTriggerKind.Move, 'a')]
    [InlineData(1276, UiTriggerKind.UpdateSelected, 'u')]
    [InlineData(1277, UiTriggerKind.InitializePotentialDrag, 'p')]
    [InlineData(1278, UiTriggerKind.BeginDrag, 'p')]
    [InlineData(1279, UiTriggerKind.EndDrag, 'p')]
    [InlineData(1280, UiTriggerKind.Submit, 'u')]
    [InlineData(1281, UiTriggerKind.Cancel, 'u')]
    public void Each_slot_runs_the_entries_of_its_kind_only_with_the_data_given(int slot, UiTriggerKind kind, char data)
    {
        var trigger = new SceneObject("trigger").AddComponent<EventTrigger>();
        var heard = new List<(UiTriggerKind, UiEventData)>();
        var entries = new List<EventTriggerEntry>();
        // Two entries of the wanted kind stand around one of another kind, so both must run and
        // the middle one must not. The remainder by 17 keeps the neighbour in range: kind 16 is
        // paired with 0.
        foreach (UiTriggerKind k in new[] { kind, (UiTriggerKind)(((int)kind + 1) % 17), kind })
        {
            int entry = Part10.EventTriggerEntry_New();
            // A new entry starts as PointerClick, so its kind has to be set for every other slot.
            Assert.Equal((int)UiTriggerKind.PointerClick, Get(10, 413, entry));
            Native(() => Call(10, 414, entry, (int)k));
            UiTriggerKind noted = k;
            UiActionEventDataCallback note = d => heard.Add((noted, d));
            Native(() => Call(12, 1016, Get(10, 415, entry), H(note)));
            entries.Add(Obj<EventTriggerEntry>(entry));
        }
        // Slot 1264 takes the list itself and not a copy; the last check gets the same object
        // back.
        Native(() => Call(14, 1264, H(trigger), H(entries)));
        UiEventData given = data switch
        {
            'p' => new PointerEventData(Events),
            'a' => new AxisEventData(Events),
            _ => new UiEventData(Events),
        };
        Native(() => Call(14, slot, H(trigger), H(given)));
        Assert.Equal([(kind, given), (kind, given)], heard);
        Assert.Same(entries, Obj<List<EventTriggerEntry>>(Get(14, 1263, H(trigger))));
    }

    [Fact]
    public void Event_data_of_the_wrong_kind_fails_and_an_entry_without_listeners_runs_nothing()
    {
        var trigger = new SceneObject("trigger").AddComponent<EventTrigger>();
        int entry = Part10.EventTriggerEntry_New();
        // Setting the callback to 0 removes it. The entry keeps its first kind, PointerClick, so
        // slot 1271 does match it and must cope with having nothing to run.
        Native(() => Call(10, 416, entry, 0));
        Assert.Equal(0, Get(10, 415, entry));
        trigger.Triggers.Add(Obj<EventTriggerEntry>(entry));
        Native(() => Call(14, 1271, H(trigger), H(new PointerEventData(Events))));
        Assert.Throws<EntryFailedException>(() => Native(() => Call(14, 1271, H(trigger), H(new AxisEventData(Events)))));
        // The trigger has no Move entry at all, yet the call fails: the type of the data is
        // checked whether or not an entry would use it.
        Assert.Throws<EntryFailedException>(() => Native(() => Call(14, 1275, H(trigger), H(new PointerEventData(Events)))));
    }

    /// <summary>
    /// One slot for each type of data: pointer, plain and axis.
    /// </summary>
    [Theory]
    [InlineData(1265, UiTriggerKind.PointerEnter)]
    [InlineData(1272, UiTriggerKind.Select)]
    [InlineData(1275, UiTriggerKind.Move)]
    public void No_event_data_runs_the_listeners_with_none(int slot, UiTriggerKind kind)
    {
        var trigger = new SceneObject("trigger").AddComponent<EventTrigger>();
        var heard = new List<UiEventData?>();
        var entry = new EventTriggerEntry { EventId = kind };
        entry.Callback!.AddListener(heard.Add);
        trigger.Triggers.Add(entry);
        // Handle 0 stands for no data. It passes the type check, and the listener still runs once,
        // with null.
        Native(() => Call(14, slot, H(trigger), 0));
        Assert.Equal([null], heard);
    }
}
