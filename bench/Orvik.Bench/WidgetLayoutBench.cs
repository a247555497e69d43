/*
 * Measures two costs of the layout system with the engine started without a display. Figures first
 * builds a tree of 100 controls, times toggle flips in it and switches it off, then builds one of
 * 1,000, counts the layout rebuilds and bytes of 30 idle frames, and times the same flips there.
 * Build must be followed by Settle, because a new tree leaves work that would otherwise fall into
 * the measurements. Both flip times come from one run, so their ratio says how the cost grows with
 * the number of controls, largely apart from the machine's speed.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using KilnEngine;

namespace Orvik.Bench;

/// <summary>
/// 1,000 controls (toggles and sliders over images) in ten vertical layout groups inside a horizontal one: what
/// unchanged frames negotiate and allocate, and what flipping one toggle costs among 1,000 controls against
/// among 100 (the baseline, in the same run).
/// </summary>
static class WidgetLayoutBench
{
    const int Changes = 400;

    public static List<Figure> Figures()
    {
        EngineLoop loop = Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        try
        {
            (List<Toggle> few, SceneObject fewRoot) = Build(100);
            Settle(loop);
            double alone = FlipCost(few);
            // Switched off so that the small tree is no longer active while the large one is
            // measured.
            fewRoot.SetActive(false);

            (List<Toggle> many, _) = Build(1_000);
            Settle(loop);
            // The counter keeps running, so only its difference across the idle frames counts; the
            // flips come after it is read again, since they change the controls.
            long before = LayoutTree.RebuildCount;
            long allocated = Measure.Allocated(() =>
            {
                for (int i = 0; i < 30; i++)
                    loop.StepFrame(1f / 60f);
            });
            long rebuilt = LayoutTree.RebuildCount - before;
            double crowded = FlipCost(many);
            return
            [
                new Figure("unchanged layout of 1,000 controls: trees negotiated in 30 frames", rebuilt, 0, ""),
                new Figure("unchanged layout of 1,000 controls: bytes allocated in 30 frames", allocated, 0, " B"),
                new Figure("one toggle flipped among 1,000 controls / among 100", crowded / alone, 2, "x",
                    $"{crowded:F1} us against {alone:F1} us a flip"),
            ];
        }
        finally
        {
            // Runs also when a measurement throws, so no started engine is left behind for
            // whatever runs next in the process.
            Engine.Shutdown();
        }
    }

    /// <summary>A canvas with a row of ten columns; every other control a toggle, the others sliders.</summary>
    static (List<Toggle>, SceneObject) Build(int count)
    {
        var root = new SceneObject($"layout of {count}");
        var canvasRect = root.AddComponent<RectangleTransform>();
        root.AddComponent<Canvas>();
        RectangleTransform row = Child("row", canvasRect);
        row.AnchorMin = Vector2.Zero;
        row.AnchorMax = Vector2.One;
        row.SizeDelta = Vector2.Zero;
        row.AnchoredPosition = Vector2.Zero;
        row.SceneObject!.AddComponent<HorizontalLayoutGroup>().Spacing = 4f;
        var toggles = new List<Toggle>();
        for (int c = 0; c < 10; c++)
        {
            RectangleTransform column = Child("column", row);
            column.SceneObject!.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
            // Integer division shares the controls out: 1,000 gives 100 a column and 500 toggles
            // in all, 100 gives 10 and 50. A count that is no multiple of ten loses its remainder.
            for (int i = 0; i < count / 10; i++)
            {
                RectangleTransform cell = Child("control", column);
                var element = cell.SceneObject!.AddComponent<LayoutElement>();
                element.PreferredHeight = 6f;
                var image = cell.SceneObject.AddComponent<Image>();
                if (i % 2 == 0)
                {
                    var toggle = cell.SceneObject.AddComponent<Toggle>();
                    toggle.TargetGraphic = image;
                    toggle.Graphic = image;
                    toggles.Add(toggle);
                }
                else
                {
                    cell.SceneObject.AddComponent<Slider>().TargetGraphic = image;
                }
            }
        }
        return (toggles, root);
    }

    static RectangleTransform Child(string name, Transform parent)
    {
        var rect = new SceneObject(name).AddComponent<RectangleTransform>();
        rect.SetParent(parent, keepWorldPose: false);
        return rect;
    }

    static void Settle(EngineLoop loop)
    {
        for (int i = 0; i < 5; i++)
            loop.StepFrame(1f / 60f);
    }

    // One toggle is flipped, then the canvases are brought up to date: microseconds a flip.
    static double FlipCost(List<Toggle> toggles)
    {
        // The middle entry is the first control of the sixth column in both trees (index 25 of 50,
        // 250 of 500), so the two timings flip a toggle in the same place.
        Toggle toggle = toggles[toggles.Count / 2];
        // Untimed flips first, so that first-time work such as compiling stays out of the rounds.
        // Their number is even, as is Changes, so the toggle ends as it began.
        for (int i = 0; i < 20; i++)
        {
            toggle.IsOn = !toggle.IsOn;
            CanvasUpdates.PerformUpdate();
        }
        double best = double.MaxValue;
        for (int round = 0; round < 5; round++)
        {
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < Changes; i++)
            {
                toggle.IsOn = !toggle.IsOn;
                CanvasUpdates.PerformUpdate();
            }
            // The lowest mean of the five rounds is kept, as interruptions by other work only ever
            // add time.
            best = Math.Min(best, clock.Elapsed.TotalMicroseconds / Changes);
        }
        return best;
    }
}
