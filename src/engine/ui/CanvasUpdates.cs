using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The queues of what must be rebuilt before the canvases draw: layouts first, parents before children, then
/// graphics. An element is queued once however often it is marked; an unchanged UI rebuilds nothing.
/// </summary>
public static class CanvasUpdates
{
    static readonly List<ICanvasElement> layoutQueue = [];
    static readonly HashSet<ICanvasElement> layoutQueued = [];
    static readonly List<ICanvasElement> graphicQueue = [];
    static readonly HashSet<ICanvasElement> graphicQueued = [];
    static readonly Comparison<ICanvasElement> parentsFirst = CompareDepth;

    public static bool IsRebuildingLayout { get; private set; }
    public static bool IsRebuildingGraphics { get; private set; }

    /// <summary>Element rebuilds (one per element and update) since start.</summary>
    public static long Rebuilds { get; private set; }

    /// <summary>Queues a layout rebuild; false while layouts are being rebuilt (the element is then too late for this update).</summary>
    public static bool RegisterLayoutRebuild(ICanvasElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (IsRebuildingLayout)
            return false;
        if (layoutQueued.Add(element))
            layoutQueue.Add(element);
        return true;
    }

    /// <summary>Queues a graphic rebuild; refused, with an error, while graphics are being rebuilt.</summary>
    public static bool RegisterGraphicRebuild(ICanvasElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (IsRebuildingGraphics)
        {
            Log.Error($"{element} was marked for a graphic rebuild while graphics were being rebuilt.");
            return false;
        }
        if (graphicQueued.Add(element))
            graphicQueue.Add(element);
        return true;
    }

    static readonly List<ICanvasElement> deferred = [];

    /// <summary>Queues a graphic rebuild for the next update when graphics are being rebuilt now (a font's texture was packed anew mid-update).</summary>
    public static void RegisterGraphicRebuildSoon(ICanvasElement element)
    {
        if (IsRebuildingGraphics)
            deferred.Add(element);
        else
            RegisterGraphicRebuild(element);
    }

    public static void Unregister(ICanvasElement element)
    {
        if (!IsRebuildingLayout && layoutQueued.Remove(element))
            layoutQueue.Remove(element);
        if (!IsRebuildingGraphics && graphicQueued.Remove(element))
            graphicQueue.Remove(element);
    }

    /// <summary>The layout step of a frame: cross-fades move on, then every canvas is brought up to date.</summary>
    public static void RunFrame()
    {
        CrossFades.Tick();
        PerformUpdate();
    }

    /// <summary>Places the screen canvases, rebuilds what is queued and sorts the canvases, between the two will-render notices.</summary>
    public static void PerformUpdate()
    {
        Canvas.RaisePreWillRender();
        for (int i = 0; i < deferred.Count; i++)
        {
            if (!deferred[i].IsElementDestroyed && graphicQueued.Add(deferred[i]))
                graphicQueue.Add(deferred[i]);
        }
        deferred.Clear();
        CanvasPlacement.PlaceRootCanvases();
        IsRebuildingLayout = true;
        try
        {
            layoutQueue.Sort(parentsFirst);
            for (int stage = (int)CanvasUpdateStage.BeforeLayout; stage <= (int)CanvasUpdateStage.AfterLayout; stage++)
                RunStage(layoutQueue, (CanvasUpdateStage)stage);
            for (int i = 0; i < layoutQueue.Count; i++)
                layoutQueue[i].LayoutComplete();
        }
        finally
        {
            Rebuilds += layoutQueue.Count;
            layoutQueue.Clear();
            layoutQueued.Clear();
            IsRebuildingLayout = false;
        }
        IsRebuildingGraphics = true;
        try
        {
            for (int stage = (int)CanvasUpdateStage.BeforeRendering; stage <= (int)CanvasUpdateStage.LateBeforeRendering; stage++)
                RunStage(graphicQueue, (CanvasUpdateStage)stage);
            for (int i = 0; i < graphicQueue.Count; i++)
                graphicQueue[i].GraphicUpdateComplete();
        }
        finally
        {
            Rebuilds += graphicQueue.Count;
            graphicQueue.Clear();
            graphicQueued.Clear();
            IsRebuildingGraphics = false;
        }
        CanvasDrawing.Prepare();
        Canvas.RaiseWillRender();
    }

    // One failing element is logged and the others still rebuild.
    static void RunStage(List<ICanvasElement> queue, CanvasUpdateStage stage)
    {
        for (int i = 0; i < queue.Count; i++)
        {
            ICanvasElement element = queue[i];
            if (element.IsElementDestroyed)
                continue;
            try
            {
                element.Rebuild(stage);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    static int CompareDepth(ICanvasElement a, ICanvasElement b) => Depth(a.ElementTransform).CompareTo(Depth(b.ElementTransform));

    static int Depth(Transform? t)
    {
        int depth = 0;
        for (; t is not null; t = t.Parent)
            depth++;
        return depth;
    }

    internal static void Reset()
    {
        layoutQueue.Clear();
        layoutQueued.Clear();
        graphicQueue.Clear();
        graphicQueued.Clear();
        deferred.Clear();
        IsRebuildingLayout = false;
        IsRebuildingGraphics = false;
        CrossFades.Reset();
        CanvasDrawing.Reset();
    }
}
