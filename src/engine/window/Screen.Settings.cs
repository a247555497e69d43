using System;
using System.Collections.Generic;

namespace KilnEngine;

public static partial class Screen
{
    /// <summary>The largest side a window may be asked for, in pixels.</summary>
    public const int MaxSide = 16384;

    /// <summary>The sleep timeouts that are no number of seconds: never sleep, and the system's own setting.</summary>
    public const int NeverSleep = -1;
    public const int SystemSleepSetting = -2;

    /// <summary>How the window fills the screen: the two full-screen modes show it full screen, the others in a window.</summary>
    public static FullScreenMode FullScreenMode
    {
        get
        {
            FullScreenMode asked = State.FullScreenMode;
            return FullScreen ? (asked is FullScreenMode.ExclusiveFullScreen ? asked : FullScreenMode.FullScreenWindow) : asked is FullScreenMode.MaximizedWindow ? asked : FullScreenMode.Windowed;
        }
        set
        {
            RequireDefined(value);
            State.FullScreenMode = value;
            FullScreen = value is FullScreenMode.ExclusiveFullScreen or FullScreenMode.FullScreenWindow;
        }
    }

    /// <summary>Asks for a size and a mode; a preferred refresh rate is kept for the display to choose by.</summary>
    public static void SetResolution(int width, int height, FullScreenMode mode, RefreshRate preferredRate = default)
    {
        RequireDefined(mode);
        RequireSide(width, nameof(width));
        RequireSide(height, nameof(height));
        if (preferredRate.denominator == 0 && preferredRate.numerator != 0)
            throw new ArgumentException("A refresh rate needs a denominator above 0.", nameof(preferredRate));
        State.FullScreenMode = mode;
        ApplyResolution(width, height, mode is FullScreenMode.ExclusiveFullScreen or FullScreenMode.FullScreenWindow);
    }

    /// <summary>The display's resolution with its refresh rate.</summary>
    public static ScreenResolution CurrentResolution => ResolutionOf(CurrentDisplayMode);

    /// <summary>The display's full-screen resolutions, smallest first, in a new array.</summary>
    public static ScreenResolution[] Resolutions
    {
        get
        {
            IReadOnlyList<DisplayMode> modes = DisplayModes;
            var all = new ScreenResolution[modes.Count];
            for (int i = 0; i < all.Length; i++)
                all[i] = ResolutionOf(modes[i]);
            return all;
        }
    }

    /// <summary>The part of the screen that nothing covers: all of it on a desktop.</summary>
    public static Rect SafeArea => new() { x = 0, y = 0, width = Width, height = Height };

    /// <summary>Parts of the screen cut out by the hardware: none on a desktop.</summary>
    public static Rect[] Cutouts => [];

    /// <summary>Orientations the device may turn to; kept, since a desktop screen does not turn.</summary>
    public static bool AutorotateToPortrait { get => State.Portrait; set => State.Portrait = value; }
    public static bool AutorotateToPortraitUpsideDown { get => State.PortraitUpsideDown; set => State.PortraitUpsideDown = value; }
    public static bool AutorotateToLandscapeLeft { get => State.LandscapeLeft; set => State.LandscapeLeft = value; }
    public static bool AutorotateToLandscapeRight { get => State.LandscapeRight; set => State.LandscapeRight = value; }

    /// <summary>The orientation asked for; a desktop screen stays as it is, so this is what it reads back.</summary>
    public static ScreenOrientation Orientation
    {
        get => State.Orientation;
        set
        {
            RequireDefined(value);
            State.Orientation = value;
        }
    }

    /// <summary>
    /// Seconds of no input before the screen sleeps: <see cref="NeverSleep"/> holds the screen saver off,
    /// <see cref="SystemSleepSetting"/> leaves it to the system, and a number of seconds holds it off for that long
    /// after the last input (the system's own timeout then counts from there).
    /// </summary>
    public static int SleepTimeout
    {
        get => State.SleepTimeout;
        set
        {
            if (value < SystemSleepSetting)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A sleep timeout is -1 (never), -2 (the system's) or a number of seconds.");
            State.SleepTimeout = value;
            Application.KeepScreenAwake = value == NeverSleep;
        }
    }

    /// <summary>The brightness from 0 to 1; kept, since a desktop display's brightness is the system's.</summary>
    public static float Brightness
    {
        get => State.Brightness;
        set
        {
            if (!(value >= 0f && value <= 1f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A brightness runs from 0 to 1.");
            State.Brightness = value;
        }
    }

    /// <summary>Samples per pixel of the frame's colour buffer: 1, 2, 4 or 8 (0 counts as 1); kept for the renderer's targets.</summary>
    public static int SampleCount
    {
        get => State.SampleCount;
        set
        {
            if (value == 0)
                value = 1;
            if (value is not (1 or 2 or 4 or 8))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A sample count is 1, 2, 4 or 8.");
            State.SampleCount = value;
        }
    }

    /// <summary>The main window's top-left corner on the desktop; the origin without a window.</summary>
    public static IntVector2 MainWindowPosition => State.Current is Window window ? window.Position : default;

    /// <summary>The display that shows the main window; without a window, one display the size of the screen.</summary>
    public static DisplayInfo MainWindowDisplayInfo => State.Current is Window window ? window.Display : HeadlessDisplay();

    /// <summary>Fills <paramref name="results"/> (emptied first) with the displays of the desktop.</summary>
    public static void GetDisplayLayout(List<DisplayInfo> results)
    {
        ArgumentNullException.ThrowIfNull(results, "A list to fill is needed");
        results.Clear();
        if (State.Current is Window window)
            window.GetDisplays(results);
        if (results.Count == 0)
            results.Add(HeadlessDisplay());
    }

    /// <summary>A rate in hertz as a fraction in thousandths.</summary>
    internal static RefreshRate RateOf(float hertz) =>
        hertz > 0f && float.IsFinite(hertz) ? new RefreshRate { numerator = (uint)MathF.Round(hertz * 1000f), denominator = 1000 } : new RefreshRate { numerator = 0, denominator = 1 };

    static ScreenResolution ResolutionOf(DisplayMode mode) =>
        new() { width = mode.width, height = mode.height, refreshRate = RateOf(mode.refreshRate) };

    static DisplayInfo HeadlessDisplay() => new()
    {
        handle = 1,
        width = Width,
        height = Height,
        refreshRate = RateOf(CurrentDisplayMode.refreshRate),
        workArea = new IntRect { x = 0, y = 0, width = Width, height = Height },
    };

    static void RequireSide(int side, string name)
    {
        if (side < 1 || side > MaxSide)
            throw new ArgumentOutOfRangeException(name, side, $"A window side runs from 1 to {MaxSide} pixels.");
    }

    static void RequireDefined<T>(T value) where T : struct, Enum
    {
        if (!Enum.IsDefined(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, $"No {typeof(T).Name} has the number {value}.");
    }
}
