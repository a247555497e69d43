using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The screen of an engine without a window: a size that changes when asked, 96 dots per inch and one
/// display mode at 60 Hz. Changes reach the frame loop as posted events, as a window's would.
/// </summary>
sealed class HeadlessScreen(int width, int height, Action<SystemEvent> post) : IScreen
{
    public const float Dpi96 = 96f;

    readonly DisplayMode mode = new(Math.Max(width, 1), Math.Max(height, 1), 60f);
    bool fullScreen;

    public int Width { get; private set; } = Math.Max(width, 1);
    public int Height { get; private set; } = Math.Max(height, 1);
    public float Dpi => Dpi96;
    public DisplayMode CurrentDisplayMode => mode;
    public IReadOnlyList<DisplayMode> DisplayModes => [mode];

    public bool FullScreen
    {
        get => fullScreen;
        set => SetResolution(Width, Height, value);
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        if (fullScreen != this.fullScreen)
        {
            this.fullScreen = fullScreen;
            post(SystemEvent.Of(fullScreen ? SystemEventKind.EnteredFullScreen : SystemEventKind.LeftFullScreen));
        }
        if (width != Width || height != Height)
        {
            Width = width;
            Height = height;
            post(SystemEvent.Resize(width, height));
        }
    }
}
