using KilnEngine;
using Orvik.Rendering;

namespace Orvik;

sealed partial class KilnInputs
{
    /// <summary>The mouse in the 2D renderer's logical coordinates, from the bottom left.</summary>
    public static void GetMousePosition(out float x, out float y)
    {
        var logical = transformInput(Input.MousePosition.x, Input.MousePosition.y);
        x = logical.x;
        y = logical.y;
    }

    /// <summary>Whether the button went down and whether it went up this frame; a click within one frame gives both.</summary>
    public static void GetMouseButton(int button, out int down, out int up)
    {
        down = Input.GetMouseButtonDown(button) ? 1 : 0;
        up = Input.GetMouseButtonUp(button) ? 1 : 0;
    }

    /// <summary>The bits of the held modifiers; asking marks none of them consumed.</summary>
    public static void GetModifiersForMouse(out int mask) => mask = State.Instance?.GetModifiers2(Key.None, false) ?? 0;

    public static void GetAxis(string axis, out float value) => value = Input.GetAxis(axis);

    /// <summary>Screen pixels (bottom left) to the renderer's logical 2D space, through its placing and scaling matrices.</summary>
    public static Vector2 transformInput(float x, float y)
    {
        float width = Screen.Width, height = Screen.Height;
        if (OrvikC2DRenderer.projMatrix == Matrix4.Identity)
            return new Vector2(x * OrvikC2DRenderer.LogicalWidth / width, y * OrvikC2DRenderer.LogicalHeight / height);
        var ortho = Ortho(width, height);
        var point = ortho.MultiplyPoint(new Vector3(x, y, 0f));
        point = OrvikC2DRenderer.projMatrixPosition.Inverse.MultiplyPoint(point);
        point = OrvikC2DRenderer.projMatrixScale.Inverse.MultiplyPoint(point);
        point = ortho.Inverse.MultiplyPoint(point);
        return new Vector2(point.x, point.y);
    }

    /// <summary>OpenGL's orthographic projection of left 0, right width, bottom 0, top height, near -1, far 1.</summary>
    static Matrix4 Ortho(float width, float height) => new()
    {
        m00 = 2f / width,
        m11 = 2f / height,
        m22 = -1f,
        m03 = -1f,
        m13 = -1f,
        m33 = 1f,
    };
}
