using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Threading;
using KilnEngine;

namespace Orvik.Bench;

/// <summary>
/// A camera over 10,000 lit cubes of which 100 are in its view, against the same 100 cubes alone (the baseline, in the
/// same run): what a frame of camera drawing costs, and what a steady one allocates.
/// </summary>
static class CameraCullingBench
{
    const int Rounds = 30;

    public static List<Figure> Figures()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new InvalidOperationException("no display: the drawing benchmark needs one (run under xvfb-run)");
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        Engine.Start(new EngineOptions { Display = EngineDisplay.HiddenWindow, Width = 256, Height = 256, Title = "bench" });
        try
        {
            var holder = new SceneObject("camera");
            var camera = holder.AddComponent<Camera>();
            camera.TargetTexture = new RenderTexture(256, 256, 24);
            camera.ClearFlags = CameraClearFlags.SolidColour;
            var sun = new SceneObject("sun");
            sun.Transform.EulerAngles = new Vector3(40f, 30f, 0f);
            var light = sun.AddComponent<Light>();
            light.Kind = LightKind.Directional;

            // 100 in view: a 10 x 10 grid ahead of the camera.
            var inView = new List<SceneObject>();
            for (int i = 0; i < 100; i++)
                inView.Add(Cube(new Vector3(-4.5f + i % 10, -4.5f + i / 10, 20f)));
            double alone = FrameTime(camera, out long allocatedAlone);

            // 9,900 more behind the camera, which the frustum leaves out.
            for (int i = 0; i < 9_900; i++)
                Cube(new Vector3(-50f + i % 100, -50f + i / 100, -20f));
            double crowded = FrameTime(camera, out long allocated);

            // The same frame with the sun's shadows (four cascades of shadow maps, drawn every frame), a lamp's cube of
            // shadow maps and a spot light's cookie.
            light.Shadows = LightShadows.Soft;
            var lamp = new SceneObject("lamp").AddComponent<Light>();
            lamp.Transform.Position = new Vector3(0f, 0f, 17f);
            lamp.Kind = LightKind.Point;
            lamp.Range = 8f;
            lamp.Shadows = LightShadows.Hard;
            var cookie = new Texture2D(4, 4);
            cookie.Apply();
            var spot = new SceneObject("spot").AddComponent<Light>();
            spot.Transform.Position = new Vector3(0f, 0f, 10f);
            spot.Kind = LightKind.Spot;
            spot.Range = 15f;
            spot.Cookie = cookie;
            double shadowed = FrameTime(camera, out long allocatedShadowed, runs: 1);

            // And with a reflection probe captured every frame, a mirror inside it, a halo and a lens flare.
            var probe = new SceneObject("probe").AddComponent<ReflectionProbe>();
            probe.Transform.Position = new Vector3(0f, 0f, 15f);
            probe.Resolution = 64;
            SceneObject mirror = Cube(new Vector3(0f, 0f, 15f));
            mirror.GetComponent<Renderer>()!.SharedMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.Reflective));
            lamp.DrawHalo = true;
            lamp.Flare = new LensFlareAsset();
            double reflected = FrameTime(camera, out long allocatedReflected, runs: 1);

            return
            [
                new Figure("camera frame over 10,000 renderers, 100 in view / the 100 alone", crowded / alone, 2, "x",
                    $"{crowded:F3} ms against {alone:F3} ms"),
                new Figure("steady camera frame: bytes allocated", Math.Max(allocated, allocatedAlone), 0, " B"),
                new Figure("steady camera frame with sun and lamp shadows, cookie: bytes allocated", allocatedShadowed, 0, " B", $"{shadowed:F3} ms a frame"),
                new Figure("... and a reflection probe, a halo and a flare: bytes allocated", allocatedReflected, 0, " B", $"{reflected:F3} ms a frame"),
            ];
        }
        finally
        {
            Engine.Shutdown();
        }
    }

    static SceneObject Cube(Vector3 at)
    {
        SceneObject cube = Primitives.Create(PrimitiveShape.Cube);
        cube.Transform.Position = at;
        return cube;
    }

    // The two scenes set against each other are timed in several runs of frames, the best run kept, after enough frames
    // that the runtime has compiled the frame's code for speed: a frame drawn by code still on its way there, or a run
    // that a busy machine held up, would tell of the moment, not of the scene. The slow scenes after them are timed once.
    const int Runs = 5;
    const int WarmFrames = 60;

    static double FrameTime(Camera camera, out long allocated, int runs = Runs)
    {
        for (int i = 0; i < (runs > 1 ? WarmFrames : 3); i++)
            camera.Render();
        DeviceGl.Gl.Finish();
        Thread.Sleep(200);
        camera.Render();
        DeviceGl.Gl.Finish();
        long before = GC.GetAllocatedBytesForCurrentThread();
        camera.Render();
        allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        double best = double.MaxValue;
        for (int run = 0; run < runs; run++)
        {
            DeviceGl.Gl.Finish();
            var clock = Stopwatch.StartNew();
            for (int r = 0; r < Rounds; r++)
                camera.Render();
            DeviceGl.Gl.Finish();
            best = Math.Min(best, clock.Elapsed.TotalMilliseconds / Rounds);
        }
        return best;
    }
}
