using System;
using System.Collections.Generic;
using Silk.NET.OpenGL;

namespace KilnEngine;

/// <summary>
/// Keeps the enabled canvases in drawing order and draws them: those over the screen at the draw step, after the
/// cameras and the 2D frame, and those in front of a camera or in the world inside that camera's pass. A canvas's
/// list of renderers is rebuilt only when the tree below it changed; an unchanged canvas only draws.
/// </summary>
public static class CanvasDrawing
{
    static readonly List<Canvas> canvases = [];
    static bool sortStale;
    static readonly Comparison<Canvas> bySorting = CompareSorting;

    /// <summary>How many times a canvas's list of renderers was rebuilt since start: an unchanged tree adds none.</summary>
    public static int DrawListRebuilds { get; private set; }

    /// <summary>The enabled canvases, in the order they were last sorted.</summary>
    public static IReadOnlyList<Canvas> Canvases => canvases;

    internal static void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
        sortStale = true;
        TreeChanged(canvas);
    }

    internal static void Remove(Canvas canvas)
    {
        canvases.Remove(canvas);
        sortStale = true;
        foreach (CanvasRenderer r in canvas.DrawList)
            r.AbsoluteDepth = -1;
        canvas.DrawList.Clear();
        if (canvas.ParentCanvas is { } up)
            up.DrawingCanvas.DrawListStale = true;
    }

    internal static void SortingChanged() => sortStale = true;

    /// <summary>The tree at or below <paramref name="canvas"/> changed: the lists it and its parent draw from are stale.</summary>
    internal static void TreeChanged(Canvas? canvas)
    {
        if (canvas is null)
            return;
        canvas.DrawListStale = true;
        canvas.DrawingCanvas.DrawListStale = true;
        if (canvas.ParentCanvas is { } up)
            up.DrawingCanvas.DrawListStale = true;
        sortStale = true;
    }

    /// <summary>Sorts the canvases and rebuilds stale lists of renderers; nothing when nothing changed.</summary>
    internal static void Prepare()
    {
        if (sortStale)
        {
            sortStale = false;
            canvases.Sort(bySorting);
            for (int i = 0; i < canvases.Count; i++)
                canvases[i].RenderOrder = i;
        }
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas c = canvases[i];
            if (c.DrawListStale)
                Rebuild(c);
        }
    }

    static void Rebuild(Canvas canvas)
    {
        canvas.DrawListStale = false;
        List<CanvasRenderer> list = canvas.DrawList;
        for (int i = 0; i < list.Count; i++)
            list[i].AbsoluteDepth = -1;
        list.Clear();
        if (!canvas.SortsItself || canvas.SceneObject is not { } owner)
            return;
        DrawListRebuilds++;
        Collect(owner.Transform, list, top: true);
        for (int i = 0; i < list.Count; i++)
            list[i].AbsoluteDepth = i;
    }

    static void Collect(Transform at, List<CanvasRenderer> into, bool top)
    {
        SceneObject owner = at.SceneObject!;
        if (!owner.activeInHierarchy)
            return;
        IReadOnlyList<Component> components = owner.Components;
        if (!top)
        {
            for (int i = 0; i < components.Count; i++)
            {
                // A nested canvas with its own sorting draws its tree itself.
                if (components[i] is Canvas { IsActiveAndEnabled: true, SortsItself: true })
                    return;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasRenderer { IsAlive: true } r)
                into.Add(r);
        }
        for (int i = 0; i < at.ChildCount; i++)
            Collect(at.GetChild(i), into, top: false);
    }

    // Sorting layer, then order within it; canvases of equal sorting in the order they were made.
    static int CompareSorting(Canvas a, Canvas b)
    {
        int c = a.CachedSortingLayerValue.CompareTo(b.CachedSortingLayerValue);
        if (c == 0)
            c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.MadeOrder.CompareTo(b.MadeOrder);
    }

    // What finds the overlays' pass in the frame plan.
    static readonly object overlays = new();

    /// <summary>
    /// The overlays' pass of the frame plan: drawn over whatever the cameras left, so never dropped. The widgets'
    /// own shader tests no depth, but a canvas may draw with any material: the window's depth and stencil stay cleared.
    /// </summary>
    public static void PlanOverlays()
    {
        if (GraphicsDevice.HasContext && canvases.Count > 0)
            FramePlan.Add("widgets", null, overlays, "canvases over the screen", RenderTargets.CameraTarget, PassStart.Kept,
                PassPlanes.None, PassPlanes.Depth | PassPlanes.Stencil, PassPlanes.Colour, pinned: true);
    }

    /// <summary>The draw step: every canvas drawn over the screen, into the window (or the camera target).</summary>
    public static void DrawOverlays()
    {
        if (!GraphicsDevice.HasContext || canvases.Count == 0)
            return;
        if (FramePlan.Find(overlays) is { } pass)
            FramePlan.Begin(pass);
        Prepare();
        GL gl = GraphicsDevice.Gl;
        RenderTexture? wasTarget = RenderTargets.ActiveTexture;
        DrawMatrices wasMatrices = DrawMatrices.Active;
        try
        {
            RenderTargets.SetTarget(null, 0, CubeMapFace.Unknown, 0);
            (int w, int h) = RenderTargets.ActiveSize();
            RenderTargets.SetViewport(new Rect(0f, 0f, w, h));
            DrawMatrices.Set(Matrix4.Identity, Matrix4.Ortho(0f, w, 0f, h, -100000f, 100000f));
            for (int i = 0; i < canvases.Count; i++)
            {
                Canvas c = canvases[i];
                if (c.IsAlive && c.SortsItself && c.RootCanvas.DrawsAsOverlay)
                    DrawCanvas(gl, c);
            }
        }
        finally
        {
            RenderTargets.SetTarget(wasTarget, 0, CubeMapFace.Unknown, 0);
            DrawMatrices.Restore(wasMatrices);
        }
    }

    /// <summary>Inside a camera's pass: the canvases drawn for that camera, and those in the world on its layers.</summary>
    internal static void DrawForCamera(Camera camera)
    {
        if (canvases.Count == 0)
            return;
        Prepare();
        GL gl = GraphicsDevice.Gl;
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas c = canvases[i];
            if (!c.IsAlive || !c.SortsItself)
                continue;
            Canvas root = c.RootCanvas;
            bool mine = root.RenderMode == CanvasRenderMode.ScreenSpaceCamera && root.WorldCamera == camera
                || root.RenderMode == CanvasRenderMode.WorldSpace && c.SceneObject is { } o && (camera.CullingMask & (1 << o.Layer)) != 0;
            if (mine)
                DrawCanvas(gl, c);
        }
    }

    static void DrawCanvas(GL gl, Canvas canvas)
    {
        List<CanvasRenderer> list = canvas.DrawList;
        Material fallback = UiGraphic.DefaultUiMaterial;
        Matrix4 worldToCanvas = canvas.RootCanvas.SceneObject is { } root ? root.Transform.WorldToLocalMatrix : Matrix4.Identity;
        // In linear space vertex colours become linear light in the shader, unless the canvas keeps them as stored.
        float vertexLinear = GraphicsDevice.DrawsLinear && !canvas.VertexColorAlwaysGammaSpace && !canvas.RootCanvas.VertexColorAlwaysGammaSpace ? 1f : 0f;
        for (int i = 0; i < list.Count; i++)
        {
            CanvasRenderer r = list[i];
            if (!r.IsAlive || !r.Draws || r.SceneObject is not { activeInHierarchy: true } owner)
                continue;
            Material material = r.Material ?? fallback;
            Matrix4 toWorld = owner.Transform.LocalToWorldMatrix;
            if (r.HasRectClipping)
            {
                if (ClippedAway(r, material, worldToCanvas * toWorld))
                    continue;
                r.Values.SetMatrix(CanvasRenderer.WorldToCanvasId, worldToCanvas);
            }
            if (r.Values.GetFloat(CanvasRenderer.VertexLinearId) != vertexLinear)
                r.Values.SetFloat(CanvasRenderer.VertexLinearId, vertexLinear);
            var draw = DrawRecord.Of(r.Mesh!, toWorld, material, 0, 0, r.Values);
            DrawExecutor.Draw(gl, draw);
        }
    }

    /// <summary>
    /// Whether the widgets' own shader would discard every pixel of the element: its geometry, in the root canvas's
    /// space, lies wholly outside its clipping rectangle (by more than a unit, so that no rounding at the edge counts).
    /// Another shader may clip otherwise, or not at all, and is always drawn.
    /// </summary>
    static bool ClippedAway(CanvasRenderer r, Material material, in Matrix4 toCanvas)
    {
        if (!ReferenceEquals(material.Shader, UiGraphic.DefaultUiMaterial.Shader) || !r.Mesh!.TryFlatBox(toCanvas, out float x0, out float y0, out float x1, out float y1))
            return false;
        Rect clip = r.ClipRect;
        const float margin = 1f;
        return x1 < clip.x - margin || y1 < clip.y - margin || x0 > clip.x + clip.width + margin || y0 > clip.y + clip.height + margin;
    }

    /// <summary>Forgets every canvas, for a fresh start of the engine.</summary>
    internal static void Reset()
    {
        canvases.Clear();
        sortStale = false;
    }
}
