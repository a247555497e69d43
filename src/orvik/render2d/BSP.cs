using System;
using System.Collections.Generic;
using KilnEngine;
using static Orvik.Rendering.Orvik2DOptimisedRenderingOption;

namespace Orvik.Rendering;

/// <summary>
/// Groups the frame's recorded quads through a grid of screen cells: a quad joins the batch of an earlier
/// compatible one when none of its cells was touched by a draw in between, so that moving it forward changes
/// nothing in the picture. At most 1,023 quads a batch.
/// </summary>
static class BSP
{
    public const int MaxBatch = 1023;
    const int Columns = 32, Rows = 32;

    /// <summary>What BSP keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal sealed partial class Kept
    {
        public List<MeshDrawBatchingAndInstancing>? meshDraws;
        public float chronoStart, timeStart, frameTime;
        public int numberOfNodes, meshDrawsCount;
        public readonly int[] cellMarks = new int[Columns * Rows];
        public int stamp;
        public readonly List<SimpleDrawBatch> batches = new();
        public readonly List<MeshDrawBatchingAndInstancing> made = new();
    }

    static Kept State => AreaState<HostRender2DState>.Current.BSP;

    /// <summary>Remembers the list the frame records into.</summary>
    public static void InitBSP(List<MeshDrawBatchingAndInstancing> draws)
    {
        State.meshDraws = draws;
        State.timeStart = Time.UnscaledTime;
    }

    /// <summary>The grouping runs on the main thread once the frame is recorded; there is no worker to wait for.</summary>
    public static void FinishBSPMultiThread() { }

    public static void ProcessBSPMultiThreaded() => ProcessBSP();

    public static void ProcessBSP()
    {
        var kept = State;
        var draws = MeshDrawBatchingAndInstancing.meshDraws;
        lock (draws)
        {
            if (draws.Count == 0)
                return;
            kept.meshDrawsCount = draws.Count;
            kept.numberOfNodes = Columns * Rows;
            Process(draws);
            MakeList(draws);
            for (var i = 0; i < kept.batches.Count; i++)
            {
                kept.batches[i].list.Clear();
                SimpleDrawBatch.nodeQueue.Enqueue(kept.batches[i]);
            }
            kept.batches.Clear();
        }
        if (DEBUG_BSP)
            Log.Write("BSP draws=" + kept.meshDrawsCount + " cells=" + kept.numberOfNodes + " ms=" + (Time.UnscaledTime - kept.timeStart) * 1000f);
    }

    static void Process(List<MeshDrawBatchingAndInstancing> draws)
    {
        for (var i = 0; i < draws.Count; i++)
            draws[i].IsAlreadyDrawn = false;
        for (var i = 0; i < draws.Count; i++)
        {
            var opener = draws[i];
            if (opener.IsAlreadyDrawn)
                continue;
            var batch = SimpleDrawBatch.nodeQueue.Count > 0 ? SimpleDrawBatch.nodeQueue.Dequeue() : new SimpleDrawBatch();
            State.batches.Add(batch);
            batch.list.Add(opener);
            opener.IsAlreadyDrawn = true;
            State.stamp++;
            Mark(opener, test: false);
            if (!opener.isSimpleQuad)
                continue;
            for (var j = i + 1; j < draws.Count && batch.list.Count < MaxBatch; j++)
            {
                var next = draws[j];
                if (next.IsAlreadyDrawn)
                    continue;
                var clear = Mark(next, test: true);
                if (clear && next.isSimpleQuad && opener.IsSameAs(next))
                {
                    batch.list.Add(next);
                    next.IsAlreadyDrawn = true;
                }
            }
        }
    }

    /// <summary>Marks the draw's cells for the batch being made; true when none was marked before.</summary>
    static bool Mark(MeshDrawBatchingAndInstancing draw, bool test)
    {
        float w = Math.Max(1, OrvikC2DRenderer.LogicalWidth), h = Math.Max(1, OrvikC2DRenderer.LogicalHeight);
        var b = draw.bounds;
        int c0 = Cell(b.x, w, Columns), c1 = Cell(b.x + b.width, w, Columns);
        int r0 = Cell(b.y, h, Rows), r1 = Cell(b.y + b.height, h, Rows);
        var clear = true;
        for (var r = r0; r <= r1; r++)
            for (var c = c0; c <= c1; c++)
            {
                ref var mark = ref State.cellMarks[r * Columns + c];
                if (test && mark == State.stamp)
                    clear = false;
                mark = State.stamp;
            }
        return clear;
    }

    /// <summary>The cell of a logical coordinate; what lies off the screen (or is not a number) counts as the edge cell.</summary>
    static int Cell(float at, float size, int count)
    {
        var cell = at / size * count;
        return float.IsNaN(cell) ? 0 : (int)Math.Clamp(cell, 0f, count - 1);
    }

    static void MakeList(List<MeshDrawBatchingAndInstancing> draws)
    {
        var kept = State;
        kept.made.Clear();
        for (var i = 0; i < kept.batches.Count; i++)
        {
            var list = kept.batches[i].list;
            if (list.Count == 1)
            {
                kept.made.Add(list[0]);
                continue;
            }
            var merged = MeshDrawInstanced.Take();
            for (var k = 0; k < list.Count; k++)
                merged.Hold(list[k]);
            kept.made.Add(merged);
        }
        draws.Clear();
        draws.AddRange(kept.made);
        kept.made.Clear();
    }
}
