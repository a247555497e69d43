using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The screen the game draws to: the window's drawable size in pixels, its dots per inch (never 0), full
/// screen, and the display's modes. Without a window it is a stand-in of the size the engine started with.
/// </summary>
public static partial class Screen
{
    static Kept State => AreaState<WindowState>.Current.Screen;

    /// <summary>
    /// What the screen keeps in one engine run, part of <see cref="WindowState"/>: the screen in use (a stand-in of
    /// 1280 × 720 until the engine starts), who hears of its size, and the settings the game asked for.
    /// </summary>
    internal sealed class Kept
    {
        public IScreen Current = new HeadlessScreen(1280, 720, static _ => { });
        public Action<int, int>? Resized;
        public FullScreenMode FullScreenMode = FullScreenMode.Windowed;
        public ScreenOrientation Orientation = ScreenOrientation.LandscapeLeft;
        public bool Portrait = true, PortraitUpsideDown = true, LandscapeLeft = true, LandscapeRight = true;
        public int SleepTimeout = SystemSleepSetting;
        public float Brightness = 1f;
        public int SampleCount = 1;
    }

    /// <summary>Raised in the input step when the drawable size changed, with the new width and height.</summary>
    public static event Action<int, int>? Resized
    {
        add => State.Resized += value;
        remove => State.Resized -= value;
    }

    public static int Width => State.Current.Width;
    public static int Height => State.Current.Height;

    /// <summary>Dots per inch: 96 times the display's content scale, and 96 where the system reports none.</summary>
    public static float Dpi => State.Current.Dpi;

    public static bool FullScreen
    {
        get => State.Current.FullScreen;
        set => State.Current.FullScreen = value;
    }

    public static DisplayMode CurrentDisplayMode => State.Current.CurrentDisplayMode;

    /// <summary>The full-screen modes of the display, smallest first.</summary>
    public static IReadOnlyList<DisplayMode> DisplayModes => State.Current.DisplayModes;

    /// <summary>The display's refresh rate in hertz; 0 where it is unknown.</summary>
    public static float RefreshRate => State.Current.CurrentDisplayMode.refreshRate;

    /// <summary>Asks for a size, full screen in a window or windowed; the change is seen once the window system has made it.</summary>
    public static void SetResolution(int width, int height, bool fullScreen) =>
        SetResolution(width, height, fullScreen ? FullScreenMode.FullScreenWindow : FullScreenMode.Windowed);

    static void ApplyResolution(int width, int height, bool fullScreen) => State.Current.SetResolution(width, height, fullScreen);

    /// <summary>Makes <paramref name="screen"/> the screen of the run that starts.</summary>
    internal static void Use(IScreen screen) => State.Current = screen;

    internal static void RaiseResized(int width, int height) => State.Resized?.Invoke(width, height);
}
