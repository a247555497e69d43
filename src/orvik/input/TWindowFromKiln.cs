using KilnEngine;

namespace Orvik;

/// <summary>Switches the mouse cursor by cursor type.</summary>
static class TWindowFromKiln
{
    /// <summary>What TWindowFromKiln keeps in one engine run, part of <see cref="HostInputState"/>.</summary>
    internal sealed partial class Kept
    {
        /// <summary>The type last asked for; 0 at start.</summary>
        public int currentCursorType;
    }

    static Kept State => AreaState<HostInputState>.Current.TWindowFromKiln;
    public static int currentCursorType { get => State.currentCursorType; set => State.currentCursorType = value; }

    /// <summary>
    /// Shows the picture of the type with its hot spot. A missing picture (or no cursor component) leaves the
    /// cursor as it is but still records the type, so asking again does nothing.
    /// </summary>
    public static void SetCursorType(int type)
    {
        if (type == State.currentCursorType)
            return;
        var (name, hotX, hotY) = PictureOf(type);
        var picture = KilnCursors.Instance?.GetCursor(name);
        if (picture is not null && !Cursor.SetPicture(picture.rgba, picture.width, picture.height, hotX, hotY))
            Log.Warning("SetCursorType: the window system did not take the cursor " + name);
        State.currentCursorType = type;
    }

    /// <summary>The texture name and hot spot, in texture pixels, of a cursor type.</summary>
    public static (string Name, int HotX, int HotY) PictureOf(int type) => (CURSORTYPE)type switch
    {
        CURSORTYPE.CURSOR_TEXT => ("IDC_BEAM", 16, 39),
        CURSORTYPE.CURSOR_POINTER or CURSORTYPE.CURSOR_DRAG => ("IDC_HAND", 0, 0),
        CURSORTYPE.CURSOR_CROSSHAIR => ("IDC_CROSS", 64, 64),
        CURSORTYPE.CURSOR_COLRESIZE => ("IDC_SIZEWE", 64, 64),
        CURSORTYPE.CURSOR_ROWRESIZE => ("IDC_SIZENS", 64, 64),
        CURSORTYPE.CURSOR_PROGRESS => ("IDC_APPSTARTING", 0, 0),
        CURSORTYPE.CURSOR_WAIT => ("IDC_WAIT", 64, 64),
        CURSORTYPE.CURSOR_HELP => ("IDC_HELP", 0, 0),
        _ => ("IDC_ARROW", 0, 0),
    };
}
