using System;
using System.Collections.Generic;
using System.Diagnostics;
using KilnEngine;

namespace Orvik.Bench;

/// <summary>
/// A screen canvas of 1,000 widgets (labels and images, half each): what an unchanged frame rebuilds and allocates,
/// and what changing one label costs among 1,000 widgets against among 100 (the baseline, in the same run).
/// </summary>
static class WidgetCanvasBench
{
    const int Changes = 400;
    const int WarmFrames = 120, SteadyFrames = 300;

    public static List<Figure> Figures()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("no display: the canvas benchmark draws (run under xvfb-run)");
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        EngineLoop loop = Engine.Start(new EngineOptions { Display = EngineDisplay.HiddenWindow, Width = 640, Height = 480, Title = "bench" });
        try
        {
            Application.VSyncCount = 0;
            (List<TextLabel> few, SceneObject fewCanvas) = Build(100);
            Settle(loop);
            double alone = ChangeCost(few);
            fewCanvas.SetActive(false);

            (List<TextLabel> many, _) = Build(1_000);
            Settle(loop);
            // Drawn outside a frame, the overlays are a plan of their own, whose lists are made at the first such draw.
            CanvasUpdates.RunFrame();
            CanvasDrawing.DrawOverlays();
            long rebuildsBefore = CanvasUpdates.Rebuilds, listsBefore = CanvasDrawing.DrawListRebuilds;
            long allocated = Measure.Allocated(() =>
            {
                for (int i = 0; i < 30; i++)
                {
                    CanvasUpdates.RunFrame();
                    CanvasDrawing.DrawOverlays();
                }
            });
            long rebuilt = CanvasUpdates.Rebuilds - rebuildsBefore + CanvasDrawing.DrawListRebuilds - listsBefore;
            // The whole frame with an event system reading the idle mouse: its ray casts over the 1,000 widgets too.
            new SceneObject("events").AddComponent<EventSystem>();
            Settle(loop);
            // The first frames with it make what it keeps from frame to frame. Over them the runtime also compiles
            // the hot frame code a second time, optimised from what it saw; once, somewhere in the first 60 frames,
            // that leaves a 32-byte string on this thread (with tiered compilation or its profiling off it is never
            // there). The steady frames after that are measured.
            for (int i = 0; i < WarmFrames; i++)
                loop.StepFrame(1f / 60f);
            long frameAllocated = Measure.Allocated(() =>
            {
                for (int i = 0; i < SteadyFrames; i++)
                    loop.StepFrame(1f / 60f);
            });
            double crowded = ChangeCost(many);
            return
            [
                new Figure("unchanged canvas of 1,000 widgets: elements rebuilt in 30 frames", rebuilt, 0, ""),
                new Figure("unchanged canvas of 1,000 widgets: bytes allocated in 30 frames", allocated, 0, " B"),
                new Figure($"steady frames with an event system over them: bytes allocated in {SteadyFrames}", frameAllocated, 0, " B"),
                new Figure("one label changed among 1,000 widgets / among 100", crowded / alone, 2, "x",
                    $"{crowded:F1} us against {alone:F1} us a change"),
            ];
        }
        finally
        {
            Engine.Shutdown();
        }
    }

    /// <summary>A screen canvas of <paramref name="count"/> widgets in a grid, every other one a label.</summary>
    static (List<TextLabel>, SceneObject) Build(int count)
    {
        var root = new SceneObject($"canvas of {count}");
        root.AddComponent<Canvas>();
        var labels = new List<TextLabel>();
        for (int i = 0; i < count; i++)
        {
            var o = new SceneObject("widget");
            var rect = o.AddComponent<RectangleTransform>();
            rect.SetParent(root.Transform, false);
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            rect.AnchoredPosition = new Vector2(i % 40 * 16f, i / 40 * 18f);
            rect.SizeDelta = new Vector2(60f, 16f);
            if (i % 2 == 0)
            {
                var label = o.AddComponent<TextLabel>();
                label.Text = $"Label {i:D4}";
                label.FontSize = 10;
                labels.Add(label);
            }
            else
            {
                o.AddComponent<Image>().Color = new Color(0.2f, 0.4f, 0.8f, 1f);
            }
        }
        return (labels, root);
    }

    static void Settle(EngineLoop loop)
    {
        for (int i = 0; i < 5; i++)
            loop.StepFrame(1f / 60f);
    }

    // One label takes a new text of the same length, then the canvases are brought up to date: microseconds a change.
    static double ChangeCost(List<TextLabel> labels)
    {
        TextLabel label = labels[labels.Count / 2];
        string[] texts = ["Label AAAA", "Label BBBB"];
        for (int i = 0; i < 20; i++)
        {
            label.Text = texts[i & 1];
            CanvasUpdates.PerformUpdate();
        }
        double best = double.MaxValue;
        for (int round = 0; round < 5; round++)
        {
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < Changes; i++)
            {
                label.Text = texts[i & 1];
                CanvasUpdates.PerformUpdate();
            }
            best = Math.Min(best, clock.Elapsed.TotalMicroseconds / Changes);
        }
        return best;
    }
}
