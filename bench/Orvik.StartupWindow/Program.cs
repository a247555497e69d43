using Raylib_cs;

namespace Orvik.StartupWindow;

/// <summary>Opens a window through a small game library, shows one frame and quits.</summary>
static class Program
{
    static int Main()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(1280, 720, "window");
        if (!Raylib.IsWindowReady())
            return 1;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }
}
