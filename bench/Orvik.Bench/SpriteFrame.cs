using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;
using Orvik.Rendering;
using Raylib_cs;
using YardstickColor = Raylib_cs.Color;

namespace Orvik.Bench;

/// <summary>
/// 10,000 blended 16 x 16 sprites at 1280 x 720, a whole frame each: ours sent through the quad slot as a
/// library sends them, against the same sprites drawn by two game libraries (Raylib-cs, and MonoGame's sprite
/// batch), each in a process of its own, in the same run, and against the same quads put into one vertex buffer
/// once and drawn with one call through the plainest shader. Also what a steady frame of ours allocates.
/// </summary>
static unsafe class SpriteFrame
{
    public const string Argument = "--yardstick-sprites";
    public const string SecondArgument = "--yardstick-sprites-batch";
    // Warm frames let the runtime finish compiling the frame's path: what is timed is a steady frame.
    // Each side times batches of frames and keeps its best batch, twice, by turns (the yardsticks, ours, the
    // yardsticks, ours): other work on the machine then weighs on neither side's figure more than on the other's.
    internal const int Sprites = 10_000, WarmFrames = 60, Batches = 6, FramesPerBatch = 10, Width = 1280, Height = 720;

    static nint Slot(int slot) => BenchBridge.Slot(16, slot);

    internal static float X(int i) => i * 37 % (Width - 16);

    internal static float Y(int i) => i * 53 % (Height - 16);

    public static List<Figure> Figures()
    {
        var yardstick = Yardstick(Argument);
        var second = Yardstick(SecondArgument);
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        Engine.Start(new EngineOptions { Display = EngineDisplay.HiddenWindow, Width = Width, Height = Height, Title = "bench" });
        try
        {
            BenchBridge.Open();
            new SceneObject("Rendering").AddComponent<RenderingPlugin>();
            OrvikC2DRenderer.Init();
            OrvikC2DRenderer.ScreenResolutionChange(Width, Height);
            var sprite = new Texture2DWrapper(16, 16, "sprite");
            sprite.CreateTexture();
            var before = (delegate* unmanaged[Cdecl]<void>)Slot(364);
            var after = (delegate* unmanaged[Cdecl]<void>)Slot(368);
            var clip = (delegate* unmanaged[Cdecl]<float, float, float, float, void>)Slot(372);
            var colour = (delegate* unmanaged[Cdecl]<byte, byte, byte, byte, void>)Slot(359);
            var quad = (delegate* unmanaged[Cdecl]<float, float, float, float, float, float, float, float, void>)Slot(374);
            var window = Engine.Window!;

            void Frame()
            {
                before();
                clip(0f, 0f, Width, Height);
                OrvikC2DRenderer.BindTexture(sprite, 0);
                colour(255, 255, 255, 200);
                for (var i = 0; i < Sprites; i++)
                    quad(X(i), Y(i), 16f, 16f, 0f, 0f, 1f, 1f);
                after();
                Orvik2DRenderPass.ExecuteAll();
                window.Swap();
            }

            for (var i = 0; i < WarmFrames; i++)
                Frame();
            DeviceGl.Gl.Finish();
            // The clock is read as a time stamp and the frame's delegate made first: neither counts as the frames' allocation.
            Action frame = Frame;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var ours = Best(frame);
            allocated = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (Batches * FramesPerBatch + WarmFrames / 6);
            using var prebuilt = new PrebuiltQuads(DeviceGl.Gl, Sprites, X, Y, 16f, Width, Height, 200);
            var floor = Best(() =>
            {
                prebuilt.Draw(Width, Height);
                window.Swap();
            });
            yardstick = Math.Min(yardstick, Yardstick(Argument));
            second = Math.Min(second, Yardstick(SecondArgument));
            // Ours is timed twice too, after the yardsticks' second runs: each side keeps its best of the same number of chances.
            // The floor bound its own program and buffers behind the engine's back.
            GraphicsDevice.ForgetState();
            ours = Math.Min(ours, Best(frame));
            // The yardstick that cannot run (NaN) leaves the other one to compare with.
            var faster = double.IsNaN(second) ? yardstick : double.IsNaN(yardstick) ? second : Math.Min(yardstick, second);
            var detail = $"{ours:0.0} ms a frame; Raylib-cs {yardstick:0.0} ms, MonoGame {second:0.0} ms";
            return
            [
                new Figure("10,000 blended sprites, a frame, against the faster yardstick", ours / faster, 0.85, "x", detail),
                new Figure("10,000 blended sprites, bytes allocated a frame", allocated, 0, " B"),
                new Figure("10,000 blended sprites / the same quads as one prebuilt draw", ours / floor, 1.15, "x", $"{ours:0.0} ms against {floor:0.0} ms a frame"),
            ];
        }
        finally
        {
            if (Bindings.IsOpen)
                Bindings.Close();
            Engine.Shutdown();
        }
    }

    /// <summary>Milliseconds of the best batch of frames, each batch ended by waiting for the device.</summary>
    static double Best(Action frame)
    {
        for (var i = 0; i < WarmFrames / 6; i++)
            frame();
        DeviceGl.Gl.Finish();
        var best = double.MaxValue;
        for (var batch = 0; batch < Batches; batch++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < FramesPerBatch; i++)
                frame();
            DeviceGl.Gl.Finish();
            best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalMilliseconds / FramesPerBatch);
        }
        return best;
    }

    /// <summary>Milliseconds a frame of the yardstick, run in a process of its own; NaN when it cannot run.</summary>
    static double Yardstick(string argument)
    {
        var start = new ProcessStartInfo(BuiltPrograms.Bench) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var each in BuiltPrograms.BenchArguments(argument))
            start.ArgumentList.Add(each);
        using var child = Process.Start(start)!;
        var lines = child.StandardOutput.ReadToEnd().Split('\n');
        child.WaitForExit();
        foreach (var line in lines)
            if (line.StartsWith("ms ", StringComparison.Ordinal))
                return double.Parse(line[3..], CultureInfo.InvariantCulture);
        return double.NaN;
    }

    /// <summary>The yardstick's side: the same sprites with the same blending, frames timed alike.</summary>
    public static int RunYardstick()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "yardstick");
        var image = Raylib.GenImageColor(16, 16, YardstickColor.White);
        var texture = Raylib.LoadTextureFromImage(image);
        var tint = new YardstickColor(255, 255, 255, 200);

        void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(YardstickColor.Black);
            for (var i = 0; i < Sprites; i++)
                Raylib.DrawTexture(texture, (int)X(i), (int)Y(i), tint);
            Raylib.EndDrawing();
        }

        for (var i = 0; i < WarmFrames; i++)
            Frame();
        var best = double.MaxValue;
        for (var batch = 0; batch < Batches; batch++)
        {
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < FramesPerBatch; i++)
                Frame();
            best = Math.Min(best, clock.Elapsed.TotalMilliseconds / FramesPerBatch);
        }
        Console.WriteLine("ms " + best.ToString(CultureInfo.InvariantCulture));
        Raylib.CloseWindow();
        return 0;
    }
}
