/*
 * Measures how well the engine merges many identical draws. Figures starts the engine with a
 * hidden window, builds one mesh, one material and a grid of matrices, and records them through
 * the local function Record. After a warm-up it takes allocation, draw calls and time in turn,
 * then times the unmerged baseline on the same objects. The order matters: the allocation figure
 * holds only for a warm buffer, and the draw-call count replays what the step before it recorded.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using KilnEngine;

namespace Orvik.Bench;

/// <summary>
/// 10,000 quads of one texture and material recorded into a command buffer, one draw each, as the 2D renderer
/// records them: how many GL draw calls reach the device, what recording and replaying allocate once warm,
/// and the time against the same quads drawn one by one (the baseline, in the same run).
/// </summary>
static class QuadBatchBench
{
    const int Quads = 10_000;
    const int Rounds = 20;

    /// <summary>
    /// Program finds this method by reflection, by its name, its empty parameter list and its
    /// return type. An exception from it becomes a "not measured" line, and the other benchmarks
    /// still run.
    /// </summary>
    public static List<Figure> Figures()
    {
        // Checked before the engine starts, so nothing needs shutting down when it throws.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new InvalidOperationException("no display: the drawing benchmark needs one (run under xvfb-run)");
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        Engine.Start(new EngineOptions { Display = EngineDisplay.HiddenWindow, Width = 256, Height = 256, Title = "bench" });
        try
        {
            var target = new RenderTexture(256, 256, 0);
            var texture = new Texture2D(8, 8);
            texture.Apply();
            var material = new Material(ShaderLibrary.Get(ShaderLibrary.Sprite)) { MainTexture = texture };
            var quad = new Mesh();
            quad.SetVertices(new[] { new Vector3(0f, 0f, 0f), new Vector3(0.01f, 0f, 0f), new Vector3(0.01f, 0.01f, 0f), new Vector3(0f, 0.01f, 0f) });
            quad.SetUVs(0, new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f) });
            quad.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 }, 0);
            // Computed ahead so that neither timed side pays for it. The grid is 100 by 100: quad
            // 1,234 is in column 34, row 12, at (-0.32, -0.76). Steps of 0.02 keep the 0.01 wide
            // quads apart.
            var matrices = new Matrix4[Quads];
            for (int i = 0; i < Quads; i++)
                matrices[i] = Matrix4.Translate(new Vector3(-1f + (i % 100) * 0.02f, -1f + (i / 100) * 0.02f, 0f));
            var buffer = new CommandBuffer("quads");

            void Record()
            {
                // Starts each recording afresh; otherwise the draws of earlier rounds would pile
                // up.
                buffer.Clear();
                buffer.SetRenderTarget(target);
                buffer.ClearRenderTarget(false, true, new Color { a = 1f });
                for (int i = 0; i < Quads; i++)
                    buffer.DrawMesh(quad, matrices[i], material);
            }

            // Warm up: shaders compiled, storage grown.
            for (int i = 0; i < 3; i++)
            {
                Record();
                Graphics.ExecuteCommandBuffer(buffer);
            }
            // Waits for the device, so that warm-up work does not run on into the measurements.
            DeviceGl.Gl.Finish();

            // Counts this thread's allocations only, over one recording and one replay.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Record();
            Graphics.ExecuteCommandBuffer(buffer);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // Set to zero just before a single replay, so the count is that of one frame.
            GraphicsDevice.ResetDrawCalls();
            Graphics.ExecuteCommandBuffer(buffer);
            int drawCalls = GraphicsDevice.DrawCalls;

            var clock = Stopwatch.StartNew();
            for (int r = 0; r < Rounds; r++)
            {
                Record();
                Graphics.ExecuteCommandBuffer(buffer);
            }
            // GL calls may return before the device is done, so the clock is read only after this
            // wait. The time covers recording as well as replaying, averaged over the rounds.
            DeviceGl.Gl.Finish();
            double batched = clock.Elapsed.TotalMilliseconds / Rounds;

            // Baseline: the same quads drawn one GL call each.
            Graphics.SetRenderTarget(target);
            clock.Restart();
            for (int r = 0; r < Rounds; r++)
            {
                for (int i = 0; i < Quads; i++)
                    Graphics.Draw(DrawRecord.Of(quad, matrices[i], material));
            }
            DeviceGl.Gl.Finish();
            double oneByOne = clock.Elapsed.TotalMilliseconds / Rounds;
            Graphics.SetRenderTarget(null);

            // Each target is an upper limit. The last figure is a ratio: 2 ms merged against 8 ms
            // one by one would give 0.25, and anything up to 1 means merging costs no more.
            return
            [
                new Figure("10,000 quads of one material: GL draw calls", drawCalls, 8, ""),
                new Figure("recording and replaying them once warm: bytes allocated", allocated, 0, " B"),
                new Figure("merged replay time / one draw call per quad", batched / oneByOne, 1, "x",
                    $"{batched:F2} ms against {oneByOne:F2} ms a frame"),
            ];
        }
        finally
        {
            Engine.Shutdown();
        }
    }
}
