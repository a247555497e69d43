using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The queues of what must be rebuilt before the canvases draw: layouts first, parents before children, then
/// graphics. An element is queued once however often it is marked; an unchanged UI rebuilds nothing.
/// </summary>
public static class CanvasUpdates
{
    internal static Kept State => AreaState<UiState>.Current.CanvasUpdates;

    /// <summary>What CanvasUpdates keeps in one engine run, part of <see cref="UiState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<ICanvasElement> layoutQueue = [];
        public readonly HashSet<ICanvasElement> layoutQueued = [];
        public readonly List<ICanvasElement> graphicQueue = [];
        public readonly HashSet<ICanvasElement> graphicQueued = [];
        public bool IsRebuildingLayout;
        public bool IsRebuildingGraphics;
        public long Rebuilds;

        public readonly List<ICanvasElement> deferred = [];
    }

    static readonly Comparison<ICanvasElement> parentsFirst = CompareDepth;

    public static bool IsRebuildingLayout
    {
        get => State.IsRebuildingLayout;
        private set => State.IsRebuildingLayout = value;
    }
    public static bool IsRebuildingGraphics
    {
        get => State.IsRebuildingGraphics;
        private set => State.IsRebuildingGraphics = value;
    }

    /// <summary>Element rebuilds (one per element and update) since start.</summary>
    public static long Rebuilds
    {
        get => State.Rebuilds;
        private set => State.Rebuilds = value;
    }

    /// <summary>Queues a layout rebuild; false while layouts are being rebuilt (the element is then too late for this update).</summary>
    public static bool RegisterLayoutRebuild(ICanvasElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (IsRebuildingLayout)
            return false;
        if (State.layoutQueued.Add(element))
            State.layoutQueue.Add(element);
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
        if (State.graphicQueued.Add(element))
            State.graphicQueue.Add(element);
        return true;
    }

    /// <summary>Queues a graphic rebuild for the next update when graphics are being rebuilt now (a font's texture was packed anew mid-update).</summary>
    public static void RegisterGraphicRebuildSoon(ICanvasElement element)
    {
        if (IsRebuildingGraphics)
            State.deferred.Add(element);
        else
            RegisterGraphicRebuild(element);
    }

    public static void Unregister(ICanvasElement element)
    {
        if (!IsRebuildingLayout && State.layoutQueued.Remove(element))
            State.layoutQueue.Remove(element);
        if (!IsRebuildingGraphics && State.graphicQueued.Remove(element))
            State.graphicQueue.Remove(element);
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
        for (int i = 0; i < State.deferred.Count; i++)
        {
            if (!State.deferred[i].IsElementDestroyed && State.graphicQueued.Add(State.deferred[i]))
                State.graphicQueue.Add(State.deferred[i]);
        }
        State.deferred.Clear();
        CanvasPlacement.PlaceRootCanvases();
        IsRebuildingLayout = true;
        try
        {
            State.layoutQueue.Sort(parentsFirst);
            for (int stage = (int)CanvasUpdateStage.BeforeLayout; stage <= (int)CanvasUpdateStage.AfterLayout; stage++)
                RunStage(State.layoutQueue, (CanvasUpdateStage)stage);
            for (int i = 0; i < State.layoutQueue.Count; i++)
                State.layoutQueue[i].LayoutComplete();
        }
        finally
        {
            Rebuilds += State.layoutQueue.Count;
            State.layoutQueue.Clear();
            State.layoutQueued.Clear();
            IsRebuildingLayout = false;
        }
        IsRebuildingGraphics = true;
        try
        {
            for (int stage = (int)CanvasUpdateStage.BeforeRendering; stage <= (int)CanvasUpdateStage.LateBeforeRendering; stage++)
                RunStage(State.graphicQueue, (CanvasUpdateStage)stage);
            for (int i = 0; i < State.graphicQueue.Count; i++)
                State.graphicQueue[i].GraphicUpdateComplete();
        }
        finally
        {
            Rebuilds += State.graphicQueue.Count;
            State.graphicQueue.Clear();
            State.graphicQueued.Clear();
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
}
