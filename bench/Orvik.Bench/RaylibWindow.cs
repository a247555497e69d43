using Raylib_cs;

namespace Orvik.Bench;

/// <summary>The yardstick of start-up: a C# program that opens a window through a small game library and shows one frame.</summary>
static class RaylibWindow
{
    public const string Argument = "--raylib-window";

    public static int Run()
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
