using KilnEngine;

namespace Orvik.Rendering;

/// <summary>
/// The 2D renderer's logical screen: the size the native side draws in and the matrices that place and scale
/// its picture on the window. The mouse is turned into this space. A logical size of 0 follows the screen.
/// </summary>
static class OrvikC2DRenderer
{
    public static int fakeWidth;
    public static int fakeHeight;
    public static Matrix4 projMatrix = Matrix4.Identity;
    public static Matrix4 projMatrixPosition = Matrix4.Identity;
    public static Matrix4 projMatrixScale = Matrix4.Identity;

    public static int LogicalWidth => fakeWidth > 0 ? fakeWidth : Screen.Width;
    public static int LogicalHeight => fakeHeight > 0 ? fakeHeight : Screen.Height;

    internal static void Reset()
    {
        fakeWidth = 0;
        fakeHeight = 0;
        projMatrix = Matrix4.Identity;
        projMatrixPosition = Matrix4.Identity;
        projMatrixScale = Matrix4.Identity;
    }
}
