using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The screen the game draws to: the window's drawable size in pixels, its dots per inch (never 0), full
/// screen, and the display's modes. Without a window it is a stand-in of the size the engine started with.
/// </summary>
public static partial class Screen
{
    static IScreen current = new HeadlessScreen(1280, 720, static _ => { });

    /// <summary>Raised in the input step when the drawable size changed, with the new width and height.</summary>
    public static event Action<int, int>? Resized;

    public static int Width => current.Width;
    public static int Height => current.Height;

    /// <summary>Dots per inch: 96 times the display's content scale, and 96 where the system reports none.</summary>
    public static float Dpi => current.Dpi;

    public static bool FullScreen
    {
        get => current.FullScreen;
        set => current.FullScreen = value;
    }

    public static DisplayMode CurrentDisplayMode => current.CurrentDisplayMode;

    /// <summary>The full-screen modes of the display, smallest first.</summary>
    public static IReadOnlyList<DisplayMode> DisplayModes => current.DisplayModes;

    /// <summary>The display's refresh rate in hertz; 0 where it is unknown.</summary>
    public static float RefreshRate => current.CurrentDisplayMode.refreshRate;

    /// <summary>Asks for a size, full screen in a window or windowed; the change is seen once the window system has made it.</summary>
    public static void SetResolution(int width, int height, bool fullScreen) =>
        SetResolution(width, height, fullScreen ? FullScreenMode.FullScreenWindow : FullScreenMode.Windowed);

    static void ApplyResolution(int width, int height, bool fullScreen) => current.SetResolution(width, height, fullScreen);

    internal static void Use(IScreen screen)
    {
        current = screen;
        Resized = null;
        ResetSettings();
    }

    internal static void RaiseResized(int width, int height) => Resized?.Invoke(width, height);
}
