/*
 * Tells which fields of an InputEvent hold data: Text and Composition fill text, MouseWheel adds
 * wheelX and wheelY.
 */
namespace KilnEngine;

public enum InputEventKind
{
    KeyDown = 0,
    KeyUp = 1,
    Text = 2,
    MouseMove = 3,
    MouseButtonDown = 4,
    MouseButtonUp = 5,
    MouseWheel = 6,
    FingerDown = 7,
    FingerMove = 8,
    FingerUp = 9,
    FingerCanceled = 10,
    PenMove = 11,
    PenDown = 12,
    PenUp = 13,
    PenLeft = 14,
    Composition = 15,
}
