/*
 * Numbers the immediate-mode UI events in one unbroken run from 0 to 24, so these are alternatives
 * and not flags: a variable holds one kind at a time.
 */
namespace KilnEngine;

/// <summary>The kinds of immediate-mode UI event.</summary>
public enum GuiEventKind
{
    MouseDown = 0,
    MouseUp = 1,
    MouseMove = 2,
    MouseDrag = 3,
    KeyDown = 4,
    KeyUp = 5,
    ScrollWheel = 6,
    Repaint = 7,
    Layout = 8,
    DragUpdated = 9,
    DragPerform = 10,
    DragExited = 11,
    Ignore = 12,
    Used = 13,
    ValidateCommand = 14,
    ExecuteCommand = 15,
    ContextClick = 16,
    MouseEnterWindow = 17,
    MouseLeaveWindow = 18,
    TouchDown = 19,
    TouchUp = 20,
    TouchMove = 21,
    TouchEnter = 22,
    TouchLeave = 23,
    TouchStationary = 24,
}
