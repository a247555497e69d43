/*
 * Checks the immediate-mode event queue from both ends: input posted to the host must come out as
 * events, and event objects made through the slots must keep what is written to them. Queue tests
 * post input first, then run one frame in which the `OnUpdate` callback pops events until the
 * queue is empty. Results leave the callback through captured locals and are asserted after the
 * frame, when the callback has been removed.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Input;

/// <summary>Immediate-mode UI events: made from real input and taken from the queue through the raw slots.</summary>
public sealed unsafe class GuiEventTests
{
    /// <summary>
    /// Calls a slot of part 11 by its number as a cdecl function from int to int. Slot 888 is read
    /// this way to get the event's character as a full int.
    /// </summary>
    static int Call(int slot, int argument) => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(11, slot))(argument);

    [Fact]
    public void Real_input_becomes_queued_events_in_order_with_their_keys_characters_buttons_and_clicks()
    {
        using var host = InputDriver.Boot();
        // Scan code 225 is left Shift. It is not released, so the Shift modifier shows on the
        // events that follow as well.
        host.Key(225, true);
        // One typed letter gives two KeyDown events: the first has the key and no character, the
        // second the character and no key.
        host.Type(4, "A");
        host.Mouse(InputEventKind.MouseButtonDown, 30, 40, button: 1);
        host.Mouse(InputEventKind.MouseMove, 32, 40);
        host.Mouse(InputEventKind.MouseButtonUp, 32, 40, button: 1);
        // A second press at the place of the first, within the same frame, counts as click 2.
        host.Mouse(InputEventKind.MouseButtonDown, 32, 40, button: 1);
        var seen = new System.Collections.Generic.List<(GuiEventKind, KeyId, char, int, GuiEventModifiers)>();
        int count = -1;
        Part16.UOrvikKilnBridge_SetOrvikBridgeCreated();
        NativeSide.OnUpdate = () =>
        {
            // The count is read before the loop, because popping empties the queue.
            count = Part11.GuiEvent_GetEventCount();
            int e = Part11.GuiEvent_New();
            // One event object is refilled by each pop, so its fields must be read before the next
            // pop. A result of 0 ends the loop.
            while (Part11.GuiEvent_PopEvent(e) != 0)
                seen.Add(((GuiEventKind)Part11.GuiEvent_GetType(e), (KeyId)Part11.GuiEvent_GetKeyCode(e), (char)Call(888, e), Part11.GuiEvent_GetClickCount(e), (GuiEventModifiers)Part11.GuiEvent_GetModifiers(e)));
        };
        host.Frames(1);
        NativeSide.OnUpdate = null;

        // One event for Shift, two for the typed letter and four for the mouse make 7.
        Assert.Equal(7, count);
        Assert.Equal(
            [
                (GuiEventKind.KeyDown, KeyId.LeftShift, '\0', 0, GuiEventModifiers.Shift),
                (GuiEventKind.KeyDown, KeyId.A, '\0', 0, GuiEventModifiers.Shift),
                (GuiEventKind.KeyDown, KeyId.None, 'A', 0, GuiEventModifiers.Shift),
                (GuiEventKind.MouseDown, KeyId.None, '\0', 1, GuiEventModifiers.Shift),
                (GuiEventKind.MouseDrag, KeyId.None, '\0', 0, GuiEventModifiers.Shift),
                (GuiEventKind.MouseUp, KeyId.None, '\0', 1, GuiEventModifiers.Shift),
                (GuiEventKind.MouseDown, KeyId.None, '\0', 2, GuiEventModifiers.Shift),
            ],
            seen);
    }

    [Fact]
    public void Only_eight_bits_of_a_written_character_arrive_and_the_read_gives_the_whole_code_unit()
    {
        using var host = InputDriver.Boot();
        int e = 0, eAcute = 0, euro = 0;
        NativeSide.DuringUpdate(() =>
        {
            e = Part11.GuiEvent_New();
            Part11.GuiEvent_SetCharacter(e, 0xE9);
            eAcute = Call(888, e);
            // The library's character is 8 bits wide: U+20AC goes as its low 8 bits.
            Part11.GuiEvent_SetCharacter(e, unchecked((byte)0x20AC));
            euro = Call(888, e);
        });
        // 0xE9 fits in eight bits and returns unchanged, without sign extension. 0x20AC keeps its
        // low byte, 0xAC.
        Assert.Equal((0xE9, 0xAC), (eAcute, euro));

        // A typed character beyond U+00FF reads back whole, zero-extended, through the event queue.
        host.Text("€");
        int typed = -1;
        Part16.UOrvikKilnBridge_SetOrvikBridgeCreated();
        NativeSide.OnUpdate = () =>
        {
            int queued = Part11.GuiEvent_New();
            while (Part11.GuiEvent_PopEvent(queued) != 0)
                if (Part11.GuiEvent_GetType(queued) == (int)GuiEventKind.KeyDown)
                    typed = Call(888, queued);
        };
        host.Frames(1);
        NativeSide.OnUpdate = null;
        Assert.Equal(0x20AC, typed);
    }

    [Fact]
    public void Key_events_from_descriptions_are_new_objects_that_compare_by_identity_and_there_is_no_current_event_at_first()
    {
        using var host = InputDriver.Boot();
        int first = 0, second = 0, current = -1, modifiers = 0, code = 0;
        NativeSide.DuringUpdate(() =>
        {
            current = Part11.GuiEvent_GetCurrent();
            // In the description, ^ stands for Control, # for Shift, and the rest names the key.
            first = Part11.GuiEvent_KeyboardEvent(NativeSide.StringNew("^#a"));
            second = Part11.GuiEvent_KeyboardEvent(NativeSide.StringNew("^#a"));
            modifiers = Part11.GuiEvent_GetModifiers(first);
            code = Part11.GuiEvent_GetKeyCode(first);
        });

        Assert.Equal(0, current);
        Assert.NotEqual(first, second);
        Assert.Equal((GuiEventModifiers.Control | GuiEventModifiers.Shift, KeyId.A), ((GuiEventModifiers)modifiers, (KeyId)code));
        // Two different handles could still lead to one object, so the stored objects are compared
        // too.
        Assert.NotEqual(Bindings.ObjectStore.GetObject(first), Bindings.ObjectStore.GetObject(second));
    }
}
