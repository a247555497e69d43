namespace KilnEngine;

public static partial class Input
{
    static Vector3 mousePosition;
    static Vector3 mouseDelta;
    static Vector2 mouseScroll;

    /// <summary>The mouse in window pixels from the bottom left; z is 0.</summary>
    public static Vector3 MousePosition => mousePosition;

    /// <summary>How far the mouse moved this frame, in pixels (up is positive).</summary>
    public static Vector3 MousePositionDelta => mouseDelta;

    /// <summary>The wheel's turn this frame: y up and away from the user, x to the right.</summary>
    public static Vector2 MouseScrollDelta => mouseScroll;

    static void ResetMouse()
    {
        mousePosition = default;
        mouseDelta = default;
        mouseScroll = default;
    }

    static void BeginMouseFrame()
    {
        mouseDelta = default;
        mouseScroll = default;
    }

    static bool AnyButtonHeld()
    {
        for (int i = 0; i < ButtonCount; i++)
        {
            if (codeHeld[(int)KeyId.Mouse0 + i])
                return true;
        }
        return false;
    }

    static void ApplyMouse(in InputEvent e)
    {
        var at = new Vector3(e.x, e.y, 0f);
        var moved = new Vector2(at.x - mousePosition.x, at.y - mousePosition.y);
        mouseDelta = new Vector3(mouseDelta.x + moved.x, mouseDelta.y + moved.y, 0f);
        mousePosition = at;
        var position = new Vector2(at.x, at.y);
        switch (e.kind)
        {
            case InputEventKind.MouseMove:
                GuiEvent.FromMouse(AnyButtonHeld() ? GuiEventKind.MouseDrag : GuiEventKind.MouseMove, position, moved, 0, GuiModifiers(Key.None), e);
                break;
            case InputEventKind.MouseWheel:
                mouseScroll = new Vector2(mouseScroll.x + e.wheelX, mouseScroll.y + e.wheelY);
                GuiEvent.FromMouse(GuiEventKind.ScrollWheel, position, new Vector2(e.wheelX, e.wheelY), 0, GuiModifiers(Key.None), e);
                break;
            case InputEventKind.MouseButtonDown:
            case InputEventKind.MouseButtonUp:
                // SDL numbers left 1, middle 2, right 3, then the side buttons.
                int button = e.button switch { 1 => 0, 2 => 2, 3 => 1, _ => e.button - 1 };
                if (button is >= 0 and < ButtonCount)
                {
                    bool down = e.kind == InputEventKind.MouseButtonDown;
                    if (codeHeld[(int)KeyId.Mouse0 + button] != down)
                    {
                        SetCode(KeyId.Mouse0 + button, down);
                        GuiEvent.FromMouse(down ? GuiEventKind.MouseDown : GuiEventKind.MouseUp, position, default, button, GuiModifiers(Key.None), e);
                    }
                }
                break;
        }
    }
}
