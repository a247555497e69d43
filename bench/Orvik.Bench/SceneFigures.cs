using System;
using System.Collections.Generic;
using KilnEngine;

namespace Orvik.Bench;

/// <summary>
/// The scene's costs, each against a baseline of the same run: moving a root with many descendants against
/// one with few, a frame over 100,000 idle objects against an empty frame, and a copy of a large subtree
/// against ten copies of one a tenth its size.
/// </summary>
static class SceneFigures
{
    public static IEnumerable<Figure> Figures()
    {
        KilnEngine.Engine.Shutdown();
        EngineLoop loop = KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        var figures = new List<Figure>();
        try
        {
            Log.Output = System.IO.TextWriter.Null;
            figures.Add(MoveRoot());
            figures.AddRange(IdleFrame(loop));
            figures.Add(CopySubtree());
        }
        finally
        {
            KilnEngine.Engine.Shutdown();
            Log.Output = null;
        }
        return figures;
    }

    static Figure MoveRoot()
    {
        Transform few = Tree(10), many = Tree(10_000);
        // The two sides alternate and the best of each counts, so that neither is timed alone at an earlier
        // tier of the code or just after the other benchmarks' collections.
        double small = double.MaxValue, large = double.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            small = Math.Min(small, Measure.NanosecondsPerCall(2_000_000, calls => Move(few, calls)));
            large = Math.Min(large, Measure.NanosecondsPerCall(2_000_000, calls => Move(many, calls)));
        }
        return new Figure("moving a root of 10,000 descendants / of 10", large / small, 1.2, "x", $"{large:F1} ns vs {small:F1} ns a move");
    }

    static IEnumerable<Figure> IdleFrame(EngineLoop loop)
    {
        const int frames = 1_000;
        // Warm first, so that the code of the frame is at its final tier before either side is timed; then
        // the two sides alternate and the best of each counts.
        Frames(loop, 20_000);
        double empty = double.MaxValue, full = double.MaxValue;
        long bytes = 0;
        var idle = new List<SceneObject>(100_000);
        for (int round = 0; round < 3; round++)
        {
            empty = Math.Min(empty, Measure.NanosecondsPerCall(frames, count => Frames(loop, count), rounds: 5));
            for (int i = 0; i < 100_000; i++)
                idle.Add(new SceneObject("idle"));
            GC.Collect();
            full = Math.Min(full, Measure.NanosecondsPerCall(frames, count => Frames(loop, count), rounds: 5));
            bytes = Math.Max(bytes, Measure.Allocated(() => Frames(loop, frames)));
            for (int i = idle.Count - 1; i >= 0; i--)
                EngineObject.DestroyNow(idle[i]);
            idle.Clear();
        }
        yield return new Figure("a frame with 100,000 idle scene objects / an empty one", full / empty, 1.2, "x", $"{full / 1000:F1} µs vs {empty / 1000:F1} µs a frame");
        yield return new Figure("bytes allocated by 1,000 such frames", bytes, 0, " B");
    }

    static Figure CopySubtree()
    {
        SceneObject small = Tree(100).SceneObject!, large = Tree(1_000).SceneObject!;
        Copy(small, 20);
        Copy(large, 2);
        // Rounds alternate the two, each after a collection, and the best of each counts: a collection that
        // falls into one copy says nothing of how copying grows.
        double ten = double.MaxValue, one = double.MaxValue;
        for (int round = 0; round < 15; round++)
        {
            ten = Math.Min(ten, Timed(() => Copy(small, 10)));
            one = Math.Min(one, Timed(() => Copy(large, 1)));
        }
        return new Figure("copying 1,000 objects / ten copies of 100", one / ten, 1.2, "x", $"{one * 1000:F2} ms vs {ten * 1000:F2} ms");
    }

    static double Timed(Action run)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        run();
        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>A root with <paramref name="descendants"/> objects below it: children of ten, each with a line of grandchildren.</summary>
    static Transform Tree(int descendants)
    {
        var root = new SceneObject("root").Transform;
        int made = 0;
        while (made < descendants)
        {
            Transform at = root;
            for (int depth = 0; depth < 10 && made < descendants; depth++, made++)
            {
                var child = new SceneObject("node").Transform;
                child.SetParent(at, keepWorldPose: false);
                child.LocalPosition = new Vector3(1, 0, 0);
                at = child;
            }
        }
        return root;
    }

    static void Move(Transform root, int calls)
    {
        for (int i = 0; i < calls; i++)
            root.LocalPosition = new Vector3(i & 7, 0, 0);
    }

    static void Frames(EngineLoop loop, int count)
    {
        for (int i = 0; i < count; i++)
            loop.StepFrame(0.016f);
    }

    static void Copy(SceneObject tree, int calls)
    {
        for (int i = 0; i < calls; i++)
            EngineObject.DestroyNow(EngineObject.Instantiate(tree));
    }
}
