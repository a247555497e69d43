using System.Collections.Generic;

namespace KilnEngine;

/// <summary>What <see cref="Screen"/> reads and sets: a real window, or the stand-in of an engine without one.</summary>
interface IScreen
{
    int Width { get; }
    int Height { get; }
    float Dpi { get; }
    bool FullScreen { get; set; }
    DisplayMode CurrentDisplayMode { get; }
    IReadOnlyList<DisplayMode> DisplayModes { get; }
    void SetResolution(int width, int height, bool fullScreen);
}
