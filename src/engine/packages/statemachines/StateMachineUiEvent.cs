/*
 * Gives each UI event a bit of its own, so that one value can hold several and StateMachineUiRelay
 * can test them with a bitwise and.
 */
using System;

namespace KilnEngine;

/// <summary>The UI events a state machine handles, as flags.</summary>
[Flags]
public enum StateMachineUiEvent
{
    None = 0,
    Click = 1 << 0,
    DragBegins = 1 << 1,
    Drag = 1 << 2,
    DragEnds = 1 << 3,
    Drop = 1 << 4,
    PointerClick = 1 << 5,
    PointerDown = 1 << 6,
    PointerEntered = 1 << 7,
    PointerLeft = 1 << 8,
    PointerUp = 1 << 9,
    BoolChanged = 1 << 10,
    FloatChanged = 1 << 11,
    IntChanged = 1 << 12,
    Vector2Changed = 1 << 13,
    EditEnded = 1 << 14,
}
