namespace KilnEngine;

public static partial class Input
{
    /// <summary>What Input keeps in one engine run, part of <see cref="InputState"/>.</summary>
    internal sealed partial class Kept
    {
        public Vector3 mousePosition;
        public Vector3 mouseDelta;
        public Vector2 mouseScroll;
    }

    /// <summary>The mouse in window pixels from the bottom left; z is 0.</summary>
    public static Vector3 MousePosition => State.mousePosition;

    /// <summary>How far the mouse moved this frame, in pixels (up is positive).</summary>
    public static Vector3 MousePositionDelta => State.mouseDelta;

    /// <summary>The wheel's turn this frame: y up and away from the user, x to the right.</summary>
    public static Vector2 MouseScrollDelta => State.mouseScroll;

    static void BeginMouseFrame()
    {
        State.mouseDelta = default;
        State.mouseScroll = default;
    }

    static bool AnyButtonHeld()
    {
        for (int i = 0; i < ButtonCount; i++)
        {
            if (State.codeHeld[(int)KeyId.Mouse0 + i])
                return true;
        }
        return false;
    }

    static void ApplyMouse(in InputEvent e)
    {
        var at = new Vector3(e.x, e.y, 0f);
        var moved = new Vector2(at.x - State.mousePosition.x, at.y - State.mousePosition.y);
        State.mouseDelta = new Vector3(State.mouseDelta.x + moved.x, State.mouseDelta.y + moved.y, 0f);
        State.mousePosition = at;
        var position = new Vector2(at.x, at.y);
        switch (e.kind)
        {
            case InputEventKind.MouseMove:
                GuiEvent.FromMouse(AnyButtonHeld() ? GuiEventKind.MouseDrag : GuiEventKind.MouseMove, position, moved, 0, GuiModifiers(Key.None), e);
                break;
            case InputEventKind.MouseWheel:
                State.mouseScroll = new Vector2(State.mouseScroll.x + e.wheelX, State.mouseScroll.y + e.wheelY);
                GuiEvent.FromMouse(GuiEventKind.ScrollWheel, position, new Vector2(e.wheelX, e.wheelY), 0, GuiModifiers(Key.None), e);
                break;
            case InputEventKind.MouseButtonDown:
            case InputEventKind.MouseButtonUp:
                // SDL numbers left 1, middle 2, right 3, then the side buttons.
                int button = e.button switch { 1 => 0, 2 => 2, 3 => 1, _ => e.button - 1 };
                if (button is >= 0 and < ButtonCount)
                {
                    bool down = e.kind == InputEventKind.MouseButtonDown;
                    if (State.codeHeld[(int)KeyId.Mouse0 + button] != down)
                    {
                        SetCode(KeyId.Mouse0 + button, down);
                        GuiEvent.FromMouse(down ? GuiEventKind.MouseDown : GuiEventKind.MouseUp, position, default, button, GuiModifiers(Key.None), e);
                    }
                }
                break;
        }
    }
}
