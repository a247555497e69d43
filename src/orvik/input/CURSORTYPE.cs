namespace Orvik;

/// <summary>The cursor shapes the native side asks for.</summary>
enum CURSORTYPE
{
    CURSOR_DEFAULT = 0,
    CURSOR_TEXT = 1,
    CURSOR_POINTER = 2,
    CURSOR_CROSSHAIR = 3,
    CURSOR_COLRESIZE = 4,
    CURSOR_ROWRESIZE = 5,
    CURSOR_PROGRESS = 6,
    CURSOR_WAIT = 7,
    CURSOR_HELP = 8,
    CURSOR_DRAG = 9,
}
