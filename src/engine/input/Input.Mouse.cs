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

    static void ApplyMouse(in InputEvent e)
    {
        var at = new Vector3(e.x, e.y, 0f);
        mouseDelta = new Vector3(mouseDelta.x + at.x - mousePosition.x, mouseDelta.y + at.y - mousePosition.y, 0f);
        mousePosition = at;
        switch (e.kind)
        {
            case InputEventKind.MouseWheel:
                mouseScroll = new Vector2(mouseScroll.x + e.wheelX, mouseScroll.y + e.wheelY);
                break;
            case InputEventKind.MouseButtonDown:
            case InputEventKind.MouseButtonUp:
                // SDL numbers left 1, middle 2, right 3, then the side buttons.
                int button = e.button switch { 1 => 0, 2 => 2, 3 => 1, _ => e.button - 1 };
                if (button is >= 0 and < ButtonCount)
                {
                    bool down = e.kind == InputEventKind.MouseButtonDown;
                    if (codeHeld[(int)KeyId.Mouse0 + button] != down)
                        SetCode(KeyId.Mouse0 + button, down);
                }
                break;
        }
    }
}
