using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Keeps the enabled canvases in drawing order and draws them: those over the screen at the draw step, after the
/// cameras and the 2D frame, and those in front of a camera or in the world inside that camera's pass. A canvas's
/// list of renderers is rebuilt only when the tree below it changed; an unchanged canvas only draws.
/// </summary>
public static class CanvasDrawing
{
    internal static Kept State => AreaState<UiState>.Current.CanvasDrawing;

    /// <summary>What CanvasDrawing keeps in one engine run, part of <see cref="UiState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<Canvas> canvases = [];
        public bool sortStale;
        public int DrawListRebuilds;

        public Element[] elements = new Element[64];
        // The elements of an overlay canvas in the order they are drawn, and the runs they were gathered into.
        public Element[] grouped = new Element[64];
        public Run[] runs = new Run[64];
        public int[] nextInRun = new int[64];
        public bool DrawsSeparately;

        // The overlay canvases' elements, gathered while the device drew the frame under them, in drawing order, and
        // what has to stay as it was for the overlays' pass to draw them as gathered.
        public readonly List<Gathering> ahead = [];
        public int aheadCount;
        public bool aheadValid;
        public int aheadFrame;
        public long aheadCommands, aheadPoses;
        public int aheadRebuilds;
        public bool aheadScissor, aheadSeparately;
        public int AheadDrawn;
    }

    /// <summary>One overlay canvas's elements as they will be drawn.</summary>
    internal sealed class Gathering
    {
        public Canvas Canvas = null!;
        public Element[] Elements = new Element[16];
        public int Count;
    }

    static readonly Comparison<Canvas> bySorting = CompareSorting;

    /// <summary>How many times a canvas's list of renderers was rebuilt since start: an unchanged tree adds none.</summary>
    public static int DrawListRebuilds
    {
        get => State.DrawListRebuilds;
        private set => State.DrawListRebuilds = value;
    }

    /// <summary>How many times the overlays' pass drew canvases from what was gathered ahead of it, since start.</summary>
    internal static int AheadDrawn => State.AheadDrawn;

    /// <summary>The enabled canvases, in the order they were last sorted.</summary>
    public static IReadOnlyList<Canvas> Canvases => State.canvases;

    internal static void Add(Canvas canvas)
    {
        if (!State.canvases.Contains(canvas))
            State.canvases.Add(canvas);
        State.sortStale = true;
        TreeChanged(canvas);
    }

    internal static void Remove(Canvas canvas)
    {
        State.canvases.Remove(canvas);
        State.sortStale = true;
        foreach (CanvasRenderer r in canvas.DrawList)
            r.AbsoluteDepth = -1;
        canvas.DrawList.Clear();
        if (canvas.ParentCanvas is { } up)
            up.DrawingCanvas.DrawListStale = true;
    }

    internal static void SortingChanged() => State.sortStale = true;

    /// <summary>The tree at or below <paramref name="canvas"/> changed: the lists it and its parent draw from are stale.</summary>
    internal static void TreeChanged(Canvas? canvas)
    {
        if (canvas is null)
            return;
        canvas.DrawListStale = true;
        canvas.DrawingCanvas.DrawListStale = true;
        if (canvas.ParentCanvas is { } up)
            up.DrawingCanvas.DrawListStale = true;
        State.sortStale = true;
    }

    /// <summary>Sorts the canvases and rebuilds stale lists of renderers; nothing when nothing changed.</summary>
    internal static void Prepare()
    {
        if (State.sortStale)
        {
            State.sortStale = false;
            State.canvases.Sort(bySorting);
            for (int i = 0; i < State.canvases.Count; i++)
                State.canvases[i].RenderOrder = i;
        }
        for (int i = 0; i < State.canvases.Count; i++)
        {
            Canvas c = State.canvases[i];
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

    // What owns the overlays' pass in the frame plan.
    static readonly object overlays = new();

    /// <summary>
    /// The overlays' pass of the frame plan, which binds the camera target: drawn over whatever the cameras left, so
    /// never dropped. The widgets' own shader tests no depth, but a canvas may draw with any material: the window's
    /// depth and stencil stay cleared.
    /// </summary>
    public static void PlanOverlays()
    {
        if (GraphicsDevice.HasContext && State.canvases.Count > 0)
            FramePlan.Add(new PassRecord
            {
                Owner = "widgets",
                OwnerObject = overlays,
                What = "canvases over the screen",
                Target = RenderTargets.CameraTarget,
                Tests = PassPlanes.Depth | PassPlanes.Stencil,
                Writes = PassPlanes.Colour,
                Pinned = true,
                Binding = PassBinding.CameraTarget,
                Work = static _ => DrawOverlaysNow(),
            });
    }

    /// <summary>Every canvas drawn over the screen now, into the window (or the camera target): the overlays' pass as a plan of its own.</summary>
    public static void DrawOverlays() => FramePlan.RunAside(static _ => PlanOverlays(), 0);

    /// <summary>The overlays' pass: every canvas drawn over the screen, into the window (or the camera target) its pass bound.</summary>
    static void DrawOverlaysNow()
    {
        if (State.canvases.Count == 0)
            return;
        Prepare();
        Gpu gl = GraphicsDevice.Device;
        DrawMatrices wasMatrices = DrawMatrices.Active;
        Kept state = State;
        try
        {
            (int w, int h) = RenderTargets.ActiveSize();
            RenderTargets.SetViewport(new Rect(0f, 0f, w, h));
            DrawMatrices.Set(Matrix4.Identity, Matrix4.Ortho(0f, w, 0f, h, -100000f, 100000f));
            if (GatheredAheadStands(gl))
            {
                state.AheadDrawn++;
                for (int i = 0; i < state.aheadCount; i++)
                {
                    Gathering g = state.ahead[i];
                    DrawElements(gl, g.Elements.AsSpan(0, g.Count));
                }
                return;
            }
            for (int i = 0; i < state.canvases.Count; i++)
            {
                Canvas c = state.canvases[i];
                if (IsOverlay(c))
                    DrawCanvas(gl, c, overlay: true);
            }
        }
        finally
        {
            DropGatheredAhead();
            DrawMatrices.Restore(wasMatrices);
        }
    }

    static bool IsOverlay(Canvas c) => c.IsAlive && c.SortsItself && c.RootCanvas.DrawsAsOverlay;

    /// <summary>
    /// While the device draws the frame under the overlays (a copy of the window waits for it), gathers what the
    /// overlays' pass will draw, when that pass is the next of the plan's work: the walk over the canvases then runs
    /// beside the device's drawing instead of after it. The pass draws what was gathered only while nothing it read can
    /// have changed: no recorded command ran, no transform moved and no canvas's list of renderers was rebuilt since,
    /// in the same frame, with the scissor as it was; else it gathers again.
    /// </summary>
    internal static void GatherOverlaysAhead(Gpu gl)
    {
        Kept state = State;
        DropGatheredAhead();
        if (state.canvases.Count == 0 || !FramePlan.RunsNextWithWork(overlays))
            return;
        Prepare();
        bool mayScissor = MayScissor(gl);
        for (int i = 0; i < state.canvases.Count; i++)
        {
            Canvas c = state.canvases[i];
            if (!IsOverlay(c))
                continue;
            if (state.aheadCount == state.ahead.Count)
                state.ahead.Add(new Gathering());
            Gathering g = state.ahead[state.aheadCount++];
            g.Canvas = c;
            Span<Element> drawn = Gather(c, overlay: true, mayScissor, out int count, out bool grouped);
            if (g.Elements.Length < drawn.Length)
                g.Elements = new Element[Math.Max(drawn.Length, g.Elements.Length * 2)];
            drawn.CopyTo(g.Elements);
            g.Count = drawn.Length;
            state.elements.AsSpan(0, count).Clear();
            if (grouped)
                state.grouped.AsSpan(0, count).Clear();
        }
        state.aheadValid = true;
        state.aheadFrame = Time.FrameCount;
        state.aheadCommands = CommandExecutor.CommandsRun;
        state.aheadPoses = Transform.LatestStamp;
        state.aheadRebuilds = state.DrawListRebuilds;
        state.aheadScissor = mayScissor;
        state.aheadSeparately = DrawsSeparately;
    }

    // Whether the overlays gathered ahead are what a walk now would gather: the same overlay canvases in the same
    // order, and nothing they read changed since.
    static bool GatheredAheadStands(Gpu gl)
    {
        Kept state = State;
        if (!state.aheadValid || state.aheadFrame != Time.FrameCount || state.aheadCommands != CommandExecutor.CommandsRun
            || state.aheadPoses != Transform.LatestStamp || state.aheadRebuilds != state.DrawListRebuilds
            || state.aheadScissor != MayScissor(gl) || state.aheadSeparately != DrawsSeparately)
            return false;
        int at = 0;
        for (int i = 0; i < state.canvases.Count; i++)
        {
            Canvas c = state.canvases[i];
            if (!IsOverlay(c))
                continue;
            if (at == state.aheadCount || !ReferenceEquals(state.ahead[at].Canvas, c))
                return false;
            at++;
        }
        return at == state.aheadCount;
    }

    // Lets go of what was gathered ahead, so that it holds no renderer or material past its frame.
    static void DropGatheredAhead()
    {
        Kept state = State;
        for (int i = 0; i < state.aheadCount; i++)
        {
            Gathering g = state.ahead[i];
            g.Elements.AsSpan(0, g.Count).Clear();
            g.Count = 0;
            g.Canvas = null!;
        }
        state.aheadCount = 0;
        state.aheadValid = false;
    }

    // The scissor may stand in for the shader's clipping only where it is known to be off, as it is left after.
    static bool MayScissor(Gpu gl) => !RenderState.ScissorMayBeOnIn(gl) && !DrawsSeparately;

    /// <summary>Inside a camera's pass: the canvases drawn for that camera, and those in the world on its layers.</summary>
    internal static void DrawForCamera(Camera camera)
    {
        if (State.canvases.Count == 0)
            return;
        Prepare();
        Gpu gl = GraphicsDevice.Device;
        for (int i = 0; i < State.canvases.Count; i++)
        {
            Canvas c = State.canvases[i];
            if (!c.IsAlive || !c.SortsItself)
                continue;
            Canvas root = c.RootCanvas;
            bool mine = root.RenderMode == CanvasRenderMode.ScreenSpaceCamera && root.WorldCamera == camera
                || root.RenderMode == CanvasRenderMode.WorldSpace && c.SceneObject is { } o && (camera.CullingMask & (1 << o.Layer)) != 0;
            if (mine)
                DrawCanvas(gl, c, overlay: false);
        }
    }

    // One element to draw this frame, as the canvas's walk found it.
    internal struct Element
    {
        public CanvasRenderer Renderer;
        public Material Material;
        public Matrix4 ToWorld;
        public bool Batchable;
        // The engine's forms of the pass that the element draws in.
        public ulong Forms;
        // The scissor that clips in place of the shader, in the target's pixels; width -1 for none.
        public int X, Y, Width, Height;
    }

    /// <summary>
    /// Draws every element on its own and clips in the shader: the plain way, whose pixels the merged draws and the
    /// scissor keep exactly.
    /// </summary>
    internal static bool DrawsSeparately
    {
        get => State.DrawsSeparately;
        set => State.DrawsSeparately = value;
    }

    static void DrawCanvas(Gpu gl, Canvas canvas, bool overlay)
    {
        Span<Element> drawn = Gather(canvas, overlay, MayScissor(gl), out int count, out bool gathered);
        DrawElements(gl, drawn);
        State.elements.AsSpan(0, count).Clear();
        if (gathered)
            State.grouped.AsSpan(0, count).Clear();
    }

    /// <summary>
    /// The canvas's elements to draw this frame, in the order they are drawn, in the walk's own arrays (cleared by the
    /// caller: <paramref name="count"/> elements, and the gathered order too when <paramref name="gathered"/>).
    /// </summary>
    static Span<Element> Gather(Canvas canvas, bool overlay, bool mayScissor, out int count, out bool gathered)
    {
        List<CanvasRenderer> list = canvas.DrawList;
        Material fallback = UiGraphic.DefaultUiMaterial;
        Matrix4 worldToCanvas = canvas.RootCanvas.SceneObject is { } root ? root.Transform.WorldToLocalMatrix : Matrix4.Identity;
        // In linear space vertex colours become linear light in the shader, unless the canvas keeps them as stored.
        float vertexLinear = GraphicsDevice.DrawsLinear && !canvas.VertexColorAlwaysGammaSpace && !canvas.RootCanvas.VertexColorAlwaysGammaSpace ? 1f : 0f;
        count = 0;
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
            if (count == State.elements.Length)
                Array.Resize(ref State.elements, count * 2);
            ref Element e = ref State.elements[count++];
            e.Renderer = r;
            e.Material = material;
            e.ToWorld = toWorld;
            e.Batchable = !DrawsSeparately && DrawBatcher.CanBatch(r.Mesh!, 0, material, 0);
            e.Width = -1;
            e.Forms = DrawsSeparately ? 0UL : FormsOf(r, material, worldToCanvas, mayScissor, ref e);
        }
        Span<Element> drawn = State.elements.AsSpan(0, count);
        // Over the screen the world is the target's pixels, so an element's box there holds every pixel it draws.
        gathered = overlay && !DrawsSeparately && count > 2 && Gathered(drawn, out drawn);
        return drawn;
    }

    // One run of the gathered order: its first and last element, and the box, in the world, around all of its elements.
    internal struct Run
    {
        public int First, Last;
        public float X0, Y0, X1, Y1;
        // An element whose pixels cannot be bounded: nothing drawn after it moves before it.
        public bool Unbounded;
    }

    // How many runs back an element looks for one it can join.
    const int RunsLookedBack = 8;

    /// <summary>
    /// The elements in an order that draws the same pixels with fewer draws: each element joins the latest run before
    /// it whose draw can take it (<see cref="Merges"/> with that run's last element), when no element drawn between
    /// them comes within a pixel of it. Any pixel is then drawn by the same elements in the same order as before, so
    /// the blending, depth and stencil of every pixel come out the same. Only the engine's UI shader is known to draw
    /// inside its vertices' box; an element drawn with another one stays where it is, and nothing moves before it.
    /// </summary>
    static bool Gathered(Span<Element> all, out Span<Element> gathered)
    {
        gathered = all;
        Kept state = State;
        if (state.grouped.Length < all.Length)
        {
            state.grouped = new Element[all.Length];
            state.runs = new Run[all.Length];
            state.nextInRun = new int[all.Length];
        }
        Run[] runs = state.runs;
        int[] next = state.nextInRun;
        Shader ui = UiGraphic.DefaultUiMaterial.Shader;
        int runCount = 0;
        for (int i = 0; i < all.Length; i++)
        {
            ref Element e = ref all[i];
            next[i] = -1;
            float x0 = 0f, y0 = 0f, x1 = 0f, y1 = 0f;
            bool bounded = ReferenceEquals(e.Material.Shader, ui) && e.Renderer.Mesh!.TryFlatBox(e.ToWorld, out x0, out y0, out x1, out y1)
                && float.IsFinite(x0) && float.IsFinite(y0) && float.IsFinite(x1) && float.IsFinite(y1);
            // A pixel's margin around the box covers the device's own rounding of the vertices.
            x0 -= 1f;
            y0 -= 1f;
            x1 += 1f;
            y1 += 1f;
            int join = -1;
            if (bounded && e.Batchable)
            {
                for (int r = runCount - 1; r >= 0 && r >= runCount - RunsLookedBack; r--)
                {
                    ref Run run = ref runs[r];
                    if (Merges(all[run.Last], e))
                    {
                        join = r;
                        break;
                    }
                    if (run.Unbounded || run.X0 < x1 && x0 < run.X1 && run.Y0 < y1 && y0 < run.Y1)
                        break;
                }
            }
            if (join < 0)
            {
                runs[runCount++] = new Run { First = i, Last = i, X0 = x0, Y0 = y0, X1 = x1, Y1 = y1, Unbounded = !bounded };
                continue;
            }
            ref Run into = ref runs[join];
            next[into.Last] = i;
            into.Last = i;
            (into.X0, into.Y0, into.X1, into.Y1) = (MathF.Min(into.X0, x0), MathF.Min(into.Y0, y0), MathF.Max(into.X1, x1), MathF.Max(into.Y1, y1));
        }
        if (runCount == all.Length)
            return false;
        Element[] grouped = state.grouped;
        int at = 0;
        for (int r = 0; r < runCount; r++)
            for (int i = runs[r].First; i >= 0; i = next[i])
                grouped[at++] = all[i];
        gathered = grouped.AsSpan(0, at);
        return true;
    }

    /// <summary>
    /// Draws the elements in order, each run of two or more that one draw can take (the same material, values and
    /// clipping, meshes the batcher merges) as one draw: the order within the run is the order of its triangles.
    /// </summary>
    static void DrawElements(Gpu gl, Span<Element> all)
    {
        DrawBatcher.Flush(gl);
        bool scissorOn = false;
        int sx = 0, sy = 0, sw = 0, sh = 0;
        for (int i = 0; i < all.Length;)
        {
            ref Element e = ref all[i];
            if (e.Width >= 0 && (!scissorOn || e.X != sx || e.Y != sy || e.Width != sw || e.Height != sh))
            {
                (sx, sy, sw, sh) = (e.X, e.Y, e.Width, e.Height);
                RenderTargets.EnableScissor(new Rect(sx, sy, sw, sh));
                scissorOn = true;
            }
            else if (e.Width < 0 && scissorOn)
            {
                RenderTargets.DisableScissor(gl);
                scissorOn = false;
            }
            int end = i + 1;
            while (end < all.Length && Merges(all[end - 1], all[end]))
                end++;
            Mesh mesh = e.Renderer.Mesh!;
            if (end - i == 1)
            {
                DrawExecutor.Draw(gl, DrawRecord.Of(mesh, e.ToWorld, e.Material, 0, 0, e.Renderer.Values) with { Forms = e.Forms });
            }
            else
            {
                DrawBatcher.Begin(gl, mesh, e.Material, 0, e.Renderer.Values, e.Forms);
                for (int k = i; k < end; k++)
                    DrawBatcher.Add(gl, all[k].Renderer.Mesh!, 0, all[k].ToWorld, 0);
                DrawBatcher.Flush(gl);
            }
            i = end;
        }
        if (scissorOn)
            RenderTargets.DisableScissor(gl);
    }

    /// <summary>
    /// The forms of the material's pass that draw the element as its general code would: without the clipping test
    /// where the values turn it off or the scissor keeps the same pixels (which then goes into the element), and
    /// without sampling where the texture is white everywhere.
    /// </summary>
    static ulong FormsOf(CanvasRenderer r, Material material, in Matrix4 worldToCanvas, bool mayScissor, ref Element e)
    {
        ulong has = material.Shader.FormsOf(0), forms = 0;
        if (has == 0)
            return 0;
        if ((has & ShaderProgram.UnclippedBit) != 0)
        {
            if (material.ResolvedFloat(CanvasRenderer.ClipOnId, r.Values) <= 0.5f)
                forms |= ShaderProgram.UnclippedBit;
            else if (r.HasRectClipping && mayScissor && ScissorOf(r.ClipRect, worldToCanvas, out e.X, out e.Y, out e.Width, out e.Height))
                forms |= ShaderProgram.UnclippedBit;
        }
        if ((has & ShaderProgram.WhiteMainTextureBit) != 0 && material.SampledTexture(CanvasRenderer.MainTexId, r.Values) is Texture2D { IsPlainWhite: true })
            forms |= ShaderProgram.WhiteMainTextureBit;
        return forms;
    }

    /// <summary>Whether <paramref name="b"/> joins the draw of <paramref name="a"/>, just before it.</summary>
    static bool Merges(in Element a, in Element b)
    {
        if (!a.Batchable || !b.Batchable || !ReferenceEquals(a.Material, b.Material) || a.Forms != b.Forms)
            return false;
        if (a.Width != b.Width || (a.Width >= 0 && (a.X != b.X || a.Y != b.Y || a.Height != b.Height)))
            return false;
        Mesh ma = a.Renderer.Mesh!, mb = b.Renderer.Mesh!;
        if ((ma.NormalList.Count > 0) != (mb.NormalList.Count > 0) || (ma.TangentList.Count > 0) != (mb.TangentList.Count > 0))
            return false;
        return a.Renderer.Values.SameAs(b.Renderer.Values);
    }

    /// <summary>
    /// The scissor that keeps exactly the pixels the shader's clipping rectangle keeps, where there is one: the
    /// canvas's x and y follow the target's x and y alone, each growing with it, and no edge comes within a
    /// hundredth of a pixel of a pixel's centre, where rounding could tip the shader's test either way.
    /// </summary>
    static bool ScissorOf(Rect clip, in Matrix4 worldToCanvas, out int x, out int y, out int width, out int height)
    {
        // Width -1 where there is none, as the element keeps it.
        x = y = height = 0;
        width = -1;
        ref readonly Matrix4 w = ref worldToCanvas;
        Matrix4 p = DrawMatrices.Current.ViewProjection;
        if (w.m01 != 0f || w.m02 != 0f || w.m10 != 0f || w.m12 != 0f || !(w.m00 > 0f) || !(w.m11 > 0f)
            || p.m01 != 0f || p.m02 != 0f || p.m10 != 0f || p.m12 != 0f || p.m30 != 0f || p.m31 != 0f || p.m32 != 0f || p.m33 != 1f
            || !(p.m00 > 0f) || !(p.m11 > 0f))
            return false;
        Rect v = RenderTargets.Viewport;
        if (!(v.width > 0f) || !(v.height > 0f))
            return false;
        // A pixel is kept where its centre, in the canvas, lies in [min, max) on both axes.
        if (!FirstPixel(clip.x, w.m00, w.m03, p.m00, p.m03, v.x, v.width, out int x0) || !FirstPixel(clip.x + clip.width, w.m00, w.m03, p.m00, p.m03, v.x, v.width, out int x1)
            || !FirstPixel(clip.y, w.m11, w.m13, p.m11, p.m13, v.y, v.height, out int y0) || !FirstPixel(clip.y + clip.height, w.m11, w.m13, p.m11, p.m13, v.y, v.height, out int y1))
            return false;
        x = x0;
        y = y0;
        width = Math.Max(0, x1 - x0);
        height = Math.Max(0, y1 - y0);
        return true;
    }

    /// <summary>
    /// The first pixel whose centre lies at or past <paramref name="edge"/> of the canvas, along one axis: the canvas
    /// is <paramref name="scale"/> times the world plus <paramref name="offset"/>, the device's coordinate
    /// <paramref name="projectionScale"/> times the world plus <paramref name="projectionOffset"/>, over a viewport from
    /// <paramref name="viewportStart"/> of <paramref name="viewportSize"/> pixels. False where the edge lies too near a centre.
    /// </summary>
    static bool FirstPixel(float edge, float scale, float offset, float projectionScale, float projectionOffset, float viewportStart, float viewportSize, out int pixel)
    {
        pixel = 0;
        double world = ((double)edge - offset) / scale;
        double device = projectionScale * world + projectionOffset;
        double at = (device + 1.0) * 0.5 * viewportSize + viewportStart - 0.5;
        if (!double.IsFinite(at) || Math.Abs(at) > 1 << 24 || Math.Abs(at - Math.Round(at)) < 0.01)
            return false;
        pixel = (int)Math.Ceiling(at);
        return true;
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
}
