/*
 * Numbers UI event kinds explicitly, with gaps after 16 and 21.
 */
namespace KilnEngine;

/// <summary>The kinds of immediate-mode UI event.</summary>
public enum GuiEventKind
{
    /// <summary>
    /// Being zero, this is also the type of a GuiEvent whose type was never set.
    /// </summary>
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
    Ignore = 11,
    /// <summary>
    /// Set by GuiEvent.Use, except on Repaint and Layout.
    /// </summary>
    Used = 12,
    ValidateCommand = 13,
    ExecuteCommand = 14,
    DragExited = 15,
    ContextClick = 16,
    MouseEnterWindow = 20,
    MouseLeaveWindow = 21,
    TouchDown = 30,
    TouchUp = 31,
    TouchMove = 32,
    TouchEnter = 33,
    TouchLeave = 34,
    TouchStationary = 35,
}
