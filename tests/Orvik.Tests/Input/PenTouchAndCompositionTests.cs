/*
 * Pushes raw SDL events for pens, fingers and text composition into SDL's own queue and checks
 * what the input slots report after the engine has taken them in. Unlike tests that post
 * ready-made input to the loop, these also cover the translation from SDL's structures, so they
 * need a host with a real window. An event is built and pushed first, then `DuringNextFrame` runs
 * the frame that consumes it and returns what was read. Unmanaged strings used by text events are
 * kept in `texts` until the host is gone.
 */
using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using SDL;
using Xunit;
using static SDL.SDL3;

namespace Orvik.Tests.Input;

/// <summary>Pen, finger pressure and input-method events as SDL delivers them to the window, read through the raw slots.</summary>
public sealed unsafe class PenTouchAndCompositionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for every test, so each one has its own host, and `Dispose` runs
    /// after it.
    /// </summary>
    readonly HostFixture host = InputDriver.Boot(EngineDisplay.Window);
    readonly List<nint> texts = [];

    public void Dispose()
    {
        // The host goes first, so it can no longer read a queued event's text when the memory
        // behind it is freed below.
        host.Dispose();
        foreach (var text in texts)
            Marshal.FreeCoTaskMem(text);
    }

    static int Call(int part, int slot) => ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(part, slot))();

    static int Call(int part, int slot, int argument) => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(part, slot))(argument);


    /// <summary>
    /// The slot returns a handle to a stored `Vector2`, not the vector itself, so the record is
    /// looked up here.
    /// </summary>
    static Vector2 Vector(int part, int slot, int argument) => Bindings.StructStore<Vector2>.Get(Call(part, slot, argument));

    int Height => KilnEngine.Engine.Window!.Height;

    /// <summary>
    /// SDL copies the event into its queue, so the address of a parameter is enough. Memory that
    /// the event points to is not copied and must outlive the call.
    /// </summary>
    static void Push(SDL_Event e) => Assert.True(SDL_PushEvent(&e), SDL_GetError());

    /// <summary>
    /// A delegate type of its own is needed because a pointer type cannot be a type argument of
    /// `Action`.
    /// </summary>
    delegate void Fill(SDL_Event* e);

    /// <summary>
    /// Starts from a zeroed event, so fields that `fill` does not set are 0, and sets the type
    /// before `fill` writes the matching union member.
    /// </summary>
    static void Pen(SDL_EventType type, Fill fill)
    {
        SDL_Event e = default;
        e.type = (uint)type;
        fill(&e);
        Push(e);
    }

    /// <summary>
    /// Axis events carry a position too. It equals the point of the later pen-down, so the pen does
    /// not appear to move before the motion event.
    /// </summary>
    static void Axis(SDL_PenAxis axis, float value) => Pen(SDL_EventType.SDL_EVENT_PEN_AXIS, e =>
    {
        e->paxis.axis = axis;
        e->paxis.value = value;
        (e->paxis.x, e->paxis.y) = (100f, 50f);
    });

    /// <summary>
    /// Runs one frame with `read` as the native update and hands its result back. If the update did
    /// not run, the result would be the default of `T`.
    /// </summary>
    T DuringNextFrame<T>(Func<T> read)
    {
        T seen = default!;
        Part16.UOrvikKilnBridge_SetOrvikBridgeCreated();
        NativeSide.OnUpdate = () => seen = read();
        host.Frames(1);
        NativeSide.OnUpdate = null;
        return seen;
    }

    [Fact]
    public void A_pens_axes_touches_and_buttons_become_pen_events_and_the_last_contact()
    {
        Pen(SDL_EventType.SDL_EVENT_PEN_PROXIMITY_IN, _ => { });
        Axis(SDL_PenAxis.SDL_PEN_AXIS_PRESSURE, 0.6f);
        Axis(SDL_PenAxis.SDL_PEN_AXIS_XTILT, 30f);
        Axis(SDL_PenAxis.SDL_PEN_AXIS_YTILT, -20f);
        Axis(SDL_PenAxis.SDL_PEN_AXIS_ROTATION, -90f);
        Pen(SDL_EventType.SDL_EVENT_PEN_DOWN, e => (e->ptouch.down, e->ptouch.x, e->ptouch.y) = (true, 100f, 50f));
        Pen(SDL_EventType.SDL_EVENT_PEN_BUTTON_DOWN, e =>
        {
            (e->pbutton.button, e->pbutton.down, e->pbutton.x, e->pbutton.y) = (1, true, 100f, 50f);
            e->pbutton.pen_state = SDL_PenInputFlags.SDL_PEN_INPUT_DOWN;
        });
        // Moves the pen from x 100 to 110, which the last event must report as a delta of (10, 0).
        Pen(SDL_EventType.SDL_EVENT_PEN_MOTION, e =>
        {
            (e->pmotion.x, e->pmotion.y) = (110f, 50f);
            e->pmotion.pen_state = SDL_PenInputFlags.SDL_PEN_INPUT_DOWN | SDL_PenInputFlags.SDL_PEN_INPUT_BUTTON_1;
        });

        var (count, contact, last) = DuringNextFrame(() => (Part10.Input_GetPenEventCount(), Part10.Input_GetLastPenContactEvent(), Part10.Input_GetPenEvent(6)));
        // Eight events were pushed and seven are counted, so valid indexes run from 0 to 6.
        Assert.Equal(7, count);
        // The contact event carries the axis values sent before it. A rotation of -90 is reported
        // as a twist of 270, within one full turn.
        Assert.Equal((0.6f, 270f, 1, 1), (Part6.InputSample_GetPenPressure(contact), Part6.InputSample_GetTwist(contact), Part6.InputSample_GetStatus(contact), Part6.InputSample_GetContactKind(contact)));
        Assert.Equal(new Vector2(30f, -20f), Vector(6, 175, contact));
        // SDL counts y from the top and the engine from the bottom, so 50 becomes the window
        // height less 50.
        Assert.Equal(new Vector2(100f, Height - 50f), Vector(6, 173, contact));
        Assert.Equal((int)(PenStateFlags.Contact | PenStateFlags.BarrelButton), Part6.InputSample_GetStatus(last));
        // The motion event is no contact, so its kind is 0, although its status still shows the
        // pen touching.
        Assert.Equal((new Vector2(10f, 0f), 0), (Vector(6, 185, last), Part6.InputSample_GetContactKind(last)));
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.Input_GetPenEvent(7)));
        Assert.Contains("There are 7 pen events", failure.Message);

        // The events wait until they are discarded; a lift with the eraser end is the next contact.
        NativeSide.DuringUpdate(() => Call(10, 1056));
        // The lift sets the eraser flag and sends no pressure axis; its pressure must read 0
        // rather than the 0.6 reported earlier.
        Pen(SDL_EventType.SDL_EVENT_PEN_UP, e => (e->ptouch.down, e->ptouch.eraser, e->ptouch.x, e->ptouch.y) = (false, true, 110f, 50f));
        (count, contact) = DuringNextFrame(() => (Part10.Input_GetPenEventCount(), Part10.Input_GetLastPenContactEvent()));
        Assert.Equal(1, count);
        Assert.Equal((0f, 2, (int)(PenStateFlags.Eraser | PenStateFlags.Inverted)), (Part6.InputSample_GetPenPressure(contact), Part6.InputSample_GetContactKind(contact), Part6.InputSample_GetStatus(contact)));

        // Slot 1057 resets the last contact, which the next read shows as kind 0.
        NativeSide.DuringUpdate(() => Call(10, 1057));
        Assert.Equal(0, DuringNextFrame(() => Part6.InputSample_GetContactKind(Part10.Input_GetLastPenContactEvent())));
    }

    [Fact]
    public void Mouse_events_a_pen_makes_carry_its_reading_into_the_immediate_mode_events()
    {
        Pen(SDL_EventType.SDL_EVENT_PEN_PROXIMITY_IN, _ => { });
        Axis(SDL_PenAxis.SDL_PEN_AXIS_PRESSURE, 0.5f);
        Axis(SDL_PenAxis.SDL_PEN_AXIS_ROTATION, 45f);
        Axis(SDL_PenAxis.SDL_PEN_AXIS_XTILT, 10f);
        Pen(SDL_EventType.SDL_EVENT_PEN_DOWN, e => (e->ptouch.down, e->ptouch.x, e->ptouch.y) = (true, 20f, 20f));
        // The press names SDL's pen mouse as its source, which is what links it to the pen's
        // pressure, twist and tilt.
        SDL_Event press = default;
        press.type = (uint)SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN;
        (press.button.which, press.button.button, press.button.down, press.button.x, press.button.y) = (SDL_PEN_MOUSEID, 1, true, 20f, 20f);
        Push(press);
        SDL_Event release = press;
        (release.button.which, release.button.down) = (default, false);
        // The release has mouse id 0 instead of the pen's, so its event must come out as a plain
        // mouse event with the pen values at zero.
        Push(release);

        var seen = DuringNextFrame(() =>
        {
            var events = new List<(GuiEventKind, GuiPointerKind, float, float, Vector2, PenStateFlags)>();
            int e = Part11.GuiEvent_New();
            while (Part11.GuiEvent_PopEvent(e) != 0)
                events.Add(((GuiEventKind)Part11.GuiEvent_GetType(e), (GuiPointerKind)Part11.GuiEvent_GetPointerType(e), Part11.GuiEvent_GetPressure(e), Part11.GuiEvent_GetTwist(e), Vector(11, 882, e), (PenStateFlags)Part11.GuiEvent_GetPenStatus(e)));
            return events;
        });
        Assert.Equal(
            [
                (GuiEventKind.MouseDown, GuiPointerKind.Pen, 0.5f, 45f, new Vector2(10f, 0f), PenStateFlags.Contact),
                (GuiEventKind.MouseUp, GuiPointerKind.Mouse, 0f, 0f, Vector2.Zero, PenStateFlags.None),
            ],
            seen);
    }

    [Fact]
    public void Finger_pressure_comes_from_the_window_systems_finger_events()
    {
        SDL_Event finger = default;
        finger.type = (uint)SDL_EventType.SDL_EVENT_FINGER_DOWN;
        (finger.tfinger.fingerID, finger.tfinger.x, finger.tfinger.y, finger.tfinger.pressure) = ((SDL_FingerID)7, 0.5f, 0.5f, 0.25f);
        Push(finger);
        Assert.Equal(0.25f, DuringNextFrame(() => Part6.InputSample_GetTouchPressure(Part10.Input_GetTouch(0))));

        // The same structure is used again, so finger id 7 and the position stay the same and
        // touch 0 is still that finger, now with a pressure of 0.75.
        finger.type = (uint)SDL_EventType.SDL_EVENT_FINGER_MOTION;
        finger.tfinger.pressure = 0.75f;
        Push(finger);
        var (pressure, most) = DuringNextFrame(() =>
        {
            int touch = Part10.Input_GetTouch(0);
            return (Part6.InputSample_GetTouchPressure(touch), Part6.InputSample_GetMaximumPossiblePressure(touch));
        });
        Assert.Equal((0.75f, 1f), (pressure, most));
    }

    /// <summary>
    /// Editing and input events keep their text pointer in different union members. The event holds
    /// the bare pointer, so the UTF-8 copy is noted in `texts` and freed in `Dispose`, after the
    /// frame that reads it.
    /// </summary>
    void Text(SDL_EventType type, string text)
    {
        var bytes = Marshal.StringToCoTaskMemUTF8(text);
        texts.Add(bytes);
        SDL_Event e = default;
        e.type = (uint)type;
        if (type == SDL_EventType.SDL_EVENT_TEXT_EDITING)
            e.edit.text = (byte*)bytes;
        else
            e.text.text = (byte*)bytes;
        Push(e);
    }

    [Fact]
    public void The_composition_switch_starts_and_stops_text_input_and_compositions_show_until_typed()
    {
        var window = KilnEngine.Engine.Window!;
        Assert.True(window.TextInputActive);
        NativeSide.DuringUpdate(() => Call(10, 1018, (int)ImeMode.Off));
        // Asks SDL itself, so the check covers the window system's state and not merely the
        // engine's stored mode.
        Assert.False(SDL_TextInputActive(window.Handle));
        int mode = -1;
        NativeSide.DuringUpdate(() => mode = Part10.Input_GetImeCompositionMode());
        Assert.Equal((int)ImeMode.Off, mode);
        // With no text input a printable key still types its own character.
        SDL_Event key = default;
        key.type = (uint)SDL_EventType.SDL_EVENT_KEY_DOWN;
        (key.key.key, key.key.scancode, key.key.down, key.key.mod) = ((SDL_Keycode)'q', SDL_Scancode.SDL_SCANCODE_Q, true, SDL_Keymod.SDL_KMOD_LSHIFT);
        // No text event follows this key, so "Q" must be worked out from the key code q and the
        // Shift modifier.
        Push(key);
        Assert.Equal("Q", DuringNextFrame(() => NativeSide.ReadText(Part10.Input_GetInputString())));
        NativeSide.DuringUpdate(() => Call(10, 1018, (int)ImeMode.On));
        Assert.True(SDL_TextInputActive(window.Handle));
        // 7 is not a composition mode, so the call must fail with a message that speaks of the
        // modes.
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Call(10, 1018, 7)));
        Assert.Contains("composition modes", failure.Message);

        // An editing event changes the composition string and marks the input method as selected;
        // nothing has been typed yet.
        Text(SDL_EventType.SDL_EVENT_TEXT_EDITING, "にほ");
        Assert.Equal(("にほ", 1), DuringNextFrame(() => (NativeSide.ReadText(Part10.Input_GetCompositionString()), Part10.Input_GetImeIsSelected())));
        Text(SDL_EventType.SDL_EVENT_TEXT_INPUT, "日本");
        // The finished text ends the composition: its string is empty, the selected flag is 0, and
        // the characters arrive as typed input in the same frame.
        Assert.Equal(("", 0, "日本"), DuringNextFrame(() => (NativeSide.ReadText(Part10.Input_GetCompositionString()), Part10.Input_GetImeIsSelected(), NativeSide.ReadText(Part10.Input_GetInputString()))));
    }
}
