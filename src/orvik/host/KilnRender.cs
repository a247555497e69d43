using System;
using KilnEngine;
using NativeScript;

namespace Orvik;

/// <summary>
/// The display component. Each frame it measures the frame rate, keeps the window at the largest display
/// mode while full-screen and at its last size while windowed, and when the screen size, its dots per inch
/// or the reference-DPI settings change, it works out the logical 2D size and reports it to the native side.
/// </summary>
sealed partial class KilnRender : ScriptComponent
{
    // The window size to come back to when the program started full-screen.
    const int StartWindowedWidth = 1024;
    const int StartWindowedHeight = 768;

    /// <summary>What the display component keeps in one run of the engine: itself and the texture formats it chose.</summary>
    internal sealed class Kept
    {
        public KilnRender? Instance;
        public bool doUseCompressedFormat;
        public bool setBestFormats;
        public RenderTargetFormat bestRenderTextureFormat;
        public TextureDataFormat bestTextureFormat;
    }

    static Kept State => AreaState<HostShellState>.Current.KilnRender;

    /// <summary>The run's display component, once the boot scene has made it.</summary>
    public static KilnRender? Instance => State.Instance;

    public int lastScreenWidth;
    public int lastScreenHeight;
    public float lastDPI;
    public Vector2 lastResWindowed;
    public bool lastFrameWindowed;

    /// <summary>Scale the logical 2D size so that one logical pixel is 1/<see cref="referenceDPI"/> inch.</summary>
    public bool useReferenceDPI;
    public bool lastUseReferenceDPI;
    public int referenceDPI = 81;
    public int lastreferenceDPI;

    public int targetFrameRate;
    public int targetFrameRateSave;

    /// <summary>Time of the previous frame and its duration, in milliseconds.</summary>
    public float lastTime;
    public float deltaTime;

    /// <summary>Frames per second of the previous frame.</summary>
    public float fps;

    /// <summary>The logical 2D size last reported.</summary>
    public int LogicalWidth { get; private set; }
    public int LogicalHeight { get; private set; }

    protected override void OnCreate()
    {
        FindSupportedFormats();
        State.Instance = this;
    }

    protected override void OnDestroy()
    {
        var kept = State;
        if (kept.Instance == this)
            kept.Instance = null;
    }

    protected override void OnStart()
    {
        StartTask(DebugImageTask());
        Application.VSyncCount = 0;
        Application.TargetFrameRate = 0;
        targetFrameRateSave = Application.TargetFrameRate;
        targetFrameRate = targetFrameRateSave;
        lastFrameWindowed = !Screen.FullScreen;
        lastResWindowed = Screen.FullScreen
            ? new Vector2(StartWindowedWidth, StartWindowedHeight)
            : new Vector2(Screen.Width, Screen.Height);
    }

    protected override void OnFrame()
    {
        var now = Time.GameTime * 1000f;
        deltaTime = now - lastTime;
        lastTime = now;
        fps = 1f / (deltaTime / 1000f);

        var fullScreen = Screen.FullScreen;
        if (fullScreen && lastFrameWindowed)
        {
            var mode = LargestDisplayMode();
            lastFrameWindowed = false;
            Screen.SetResolution(mode.width, mode.height, true);
        }
        else if (!fullScreen && !lastFrameWindowed)
        {
            Screen.SetResolution((int)lastResWindowed.x, (int)lastResWindowed.y, false);
        }
        lastFrameWindowed = !fullScreen;
        if (!fullScreen)
            lastResWindowed = new Vector2(Screen.Width, Screen.Height);

        ReportResolution();
    }

    void ReportResolution()
    {
        int width = Screen.Width, height = Screen.Height;
        var dpi = Screen.Dpi;
        if (width == lastScreenWidth && height == lastScreenHeight && lastreferenceDPI == referenceDPI
            && dpi == lastDPI && lastUseReferenceDPI == useReferenceDPI)
            return;

        int logicalWidth = width, logicalHeight = height;
        // A screen that reports no dots per inch keeps its own size.
        if (useReferenceDPI && dpi > 0f)
        {
            logicalWidth = (int)(width / dpi * referenceDPI);
            logicalHeight = (int)(height / dpi * referenceDPI);
        }
        Log.Write("ScreenResolutionChange=" + width + "x" + height + "Screen.dpi =" + dpi + "=> final res=" + logicalWidth + "x" + logicalHeight);
        LogicalWidth = logicalWidth;
        LogicalHeight = logicalHeight;
        Orvik.Rendering.OrvikC2DRenderer.ScreenResolutionChange(logicalWidth, logicalHeight);
        if (NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.NewResolutionFromKiln(logicalWidth, logicalHeight);

        lastScreenWidth = width;
        lastScreenHeight = height;
        lastDPI = dpi;
        lastreferenceDPI = referenceDPI;
        lastUseReferenceDPI = useReferenceDPI;
    }

    /// <summary>The largest mode by width, then height, then refresh rate; of equal modes the first.</summary>
    static DisplayMode LargestDisplayMode()
    {
        var modes = Screen.DisplayModes;
        var kept = modes.Count > 0 ? modes[0] : Screen.CurrentDisplayMode;
        for (var i = 1; i < modes.Count; i++)
        {
            var mode = modes[i];
            if (mode.width != kept.width ? mode.width > kept.width
                : mode.height != kept.height ? mode.height > kept.height
                : mode.refreshRate > kept.refreshRate)
                kept = mode;
        }
        return kept;
    }

    public void SetVSync(int vsync) => Application.VSyncCount = vsync;

    /// <summary>Halves a 60 Hz display to 30 frames a second (120 and 144 Hz to a third); other rates keep their count.</summary>
    public void SetVSYncTo30()
    {
        switch ((int)MathF.Round(Screen.RefreshRate))
        {
            case 60:
                Application.VSyncCount = 2;
                break;
            case 120:
            case 144:
                Application.VSyncCount = 3;
                break;
        }
    }
}
