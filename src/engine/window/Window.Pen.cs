/*
 * Turns SDL's pen events into the engine's own input events. TranslatePen picks position and
 * button state out of each event, while ReadAxis stores axis readings in the shared pen field,
 * which keeps them between calls. Each event it reports is built from that whole field, so a plain
 * move still carries the last pressure, tilt and twist. StatusOf maps SDL's state bits to the
 * engine's flags.
 */
using System;
using SDL;
using static KilnEngine.Sdl;

namespace KilnEngine;

public sealed unsafe partial class Window
{
    // SDL reports each pen axis in an event of its own; every pen event, and every mouse event the pen makes,
    // carries the latest reading of all of them.
    InputEvent pen;

    /// <summary>
    /// Returns false, with a default result, for events that only reset the pen or are not handled
    /// here. SDL measures y from the top and the engine from the bottom, so y is flipped once,
    /// after the switch.
    /// </summary>
    bool TranslatePen(ref SDL_Event e, out SystemEvent result)
    {
        result = default;
        InputEventKind kind = InputEventKind.PenMove;
        float x, y;
        SDL_PenInputFlags state;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_PEN_PROXIMITY_IN:
                // A pen coming into range starts from rest: no pressure, upright, untwisted.
                pen = default;
                return false;
            case SDL_EventType.SDL_EVENT_PEN_PROXIMITY_OUT:
                kind = InputEventKind.PenLeft;
                (x, y, state) = (pen.x, Height - pen.y, 0);
                break;
            case SDL_EventType.SDL_EVENT_PEN_DOWN:
            case SDL_EventType.SDL_EVENT_PEN_UP:
                kind = e.ptouch.down ? InputEventKind.PenDown : InputEventKind.PenUp;
                (x, y, state) = (e.ptouch.x, e.ptouch.y, e.ptouch.pen_state);
                // The event's own down field decides the contact bit, whatever pen_state says.
                state = e.ptouch.down ? state | SDL_PenInputFlags.SDL_PEN_INPUT_DOWN : state & ~SDL_PenInputFlags.SDL_PEN_INPUT_DOWN;
                if (e.ptouch.eraser)
                    state |= SDL_PenInputFlags.SDL_PEN_INPUT_ERASER_TIP;
                if (!e.ptouch.down)
                    pen.pressure = 0f;
                break;
            case SDL_EventType.SDL_EVENT_PEN_MOTION:
                (x, y, state) = (e.pmotion.x, e.pmotion.y, e.pmotion.pen_state);
                break;
            case SDL_EventType.SDL_EVENT_PEN_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_PEN_BUTTON_UP:
                (x, y, state) = (e.pbutton.x, e.pbutton.y, e.pbutton.pen_state);
                // SDL's button n is bit n of the state, bit 0 being contact: button 2 gives 1 << 2
                // = 4.
                var button = (SDL_PenInputFlags)(1u << e.pbutton.button);
                state = e.pbutton.down ? state | button : state & ~button;
                break;
            case SDL_EventType.SDL_EVENT_PEN_AXIS:
                (x, y, state) = (e.paxis.x, e.paxis.y, e.paxis.pen_state);
                ReadAxis(e.paxis.axis, e.paxis.value);
                break;
            default:
                return false;
        }
        pen.kind = kind;
        pen.pen = true;
        pen.x = x;
        pen.y = Height - y;
        pen.penStatus = (int)StatusOf(state);
        result = SystemEvent.Of(pen);
        return true;
    }

    void ReadAxis(SDL_PenAxis axis, float value)
    {
        // NaN or infinity leaves the previous reading in place; the caller still reports the
        // event.
        if (!float.IsFinite(value))
            return;
        switch (axis)
        {
            case SDL_PenAxis.SDL_PEN_AXIS_PRESSURE:
                pen.pressure = Math.Clamp(value, 0f, 1f);
                break;
            case SDL_PenAxis.SDL_PEN_AXIS_TANGENTIAL_PRESSURE:
                pen.tangentialPressure = Math.Clamp(value, -1f, 1f);
                break;
            case SDL_PenAxis.SDL_PEN_AXIS_XTILT:
                pen.tiltX = Math.Clamp(value, -90f, 90f);
                break;
            case SDL_PenAxis.SDL_PEN_AXIS_YTILT:
                pen.tiltY = Math.Clamp(value, -90f, 90f);
                break;
            case SDL_PenAxis.SDL_PEN_AXIS_ROTATION:
                // SDL turns from -180 to 180 degrees; the twist runs from 0 up to 360.
                float twist = value % 360f;
                // The remainder keeps the sign of the value, so -90 stays -90 here and becomes
                // 270.
                pen.twist = twist < 0f ? twist + 360f : twist;
                break;
        }
    }

    static PenStateFlags StatusOf(SDL_PenInputFlags state)
    {
        var status = PenStateFlags.None;
        if ((state & SDL_PenInputFlags.SDL_PEN_INPUT_DOWN) != 0)
            status |= PenStateFlags.Contact;
        // The five barrel buttons share one engine flag, so which of them is held is not kept.
        const SDL_PenInputFlags buttons = SDL_PenInputFlags.SDL_PEN_INPUT_BUTTON_1 | SDL_PenInputFlags.SDL_PEN_INPUT_BUTTON_2
            | SDL_PenInputFlags.SDL_PEN_INPUT_BUTTON_3 | SDL_PenInputFlags.SDL_PEN_INPUT_BUTTON_4 | SDL_PenInputFlags.SDL_PEN_INPUT_BUTTON_5;
        if ((state & buttons) != 0)
            status |= PenStateFlags.BarrelButton;
        // The eraser end is the pen turned over.
        if ((state & SDL_PenInputFlags.SDL_PEN_INPUT_ERASER_TIP) != 0)
            status |= PenStateFlags.Eraser | PenStateFlags.Inverted;
        return status;
    }
}
