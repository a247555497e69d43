using System;
using System.Collections.Generic;
using System.Text;

namespace KilnEngine;

/// <summary>
/// The frame's GPU work as one list of passes, built at the start of each draw step in one place: every planner
/// (the window clear, the cameras by depth with the passes their features add, the overlays, the screenshot) adds
/// the passes it will run, each with the work that runs it, in the order they run. One walk from the last pass back
/// to the first then leaves out a clear that a later pass replaces before anything reads it, and a pass whose
/// output nothing later reads. The draw step then runs the passes the walk kept, in order: running a pass binds
/// the target it records, runs its work and binds back what was bound before. A pass inside another (the 2D frame
/// inside its camera's pass) runs when the work of that pass reaches it (<see cref="RunInner"/>). Work drawn outside
/// the frame (a camera drawn by hand) is planned and run the same way, as a plan of its own (<see cref="RunAside"/>).
/// Work that binds its own target inside another pass (shadow maps, captures, a depth texture drawn) goes through
/// <see cref="Bind"/>, which notes it in the list as it runs; a copy into a target of its own (a depth texture
/// copied) is noted by <see cref="Note"/>.
/// The plan is printed with the live figures.
/// </summary>
public static class FramePlan
{
    /// <summary>The draw-step order of the plan's build: after the before-render notice, before anything draws.</summary>
    public const int BuildOrder = int.MinValue + 1;

    /// <summary>The draw-step order at which the passes run: after the build, before the work that must see the finished frame.</summary>
    public const int RunOrder = 0;

    /// <summary>The plan's part of rendering's state.</summary>
    internal sealed class Kept
    {
        public readonly List<FramePass> Pool = [];
        public int Used;
        public readonly List<FramePass> Passes = [];
        // Where an added pass goes: the frame's list, or the list of work planned aside.
        public List<FramePass> Planning;
        public readonly List<List<FramePass>> Asides = [];
        public int AsideDepth;
        public readonly List<RenderTexture?> LiveTargets = [];
        public readonly List<PassPlanes> LivePlanes = [];
        public readonly List<RenderTexture> Transient = [];
        public FramePass? Running;
        public bool IsOpen;
        public int Frame;

        public Kept() => Planning = Passes;
    }

    static Kept State => AreaState<RenderingState>.Current.FramePlan;

    /// <summary>True from the plan's build to the frame's swap: bound work is noted in it.</summary>
    public static bool IsOpen => State.IsOpen;

    /// <summary>The frame the plan was last built for (the draw frames counted by the plan).</summary>
    public static int Frame => State.Frame;

    /// <summary>This frame's passes in the order they run, the dropped ones included.</summary>
    public static IReadOnlyList<FramePass> Passes => State.Passes;

    /// <summary>Starts an empty plan for a new frame; the build does this itself.</summary>
    public static void Open()
    {
        Kept kept = State;
        kept.Passes.Clear();
        kept.Transient.Clear();
        kept.Planning = kept.Passes;
        kept.Used = 0;
        kept.Running = null;
        kept.Frame++;
        kept.IsOpen = true;
    }

    /// <summary>The frame is over (its swap): nothing more is noted until the next build.</summary>
    public static void Close()
    {
        Kept kept = State;
        kept.IsOpen = false;
        kept.Running = null;
    }

    /// <summary>Adds the pass <paramref name="record"/> describes to the plan being built.</summary>
    public static FramePass Add(in PassRecord record)
    {
        Kept kept = State;
        FramePass pass = Take(kept);
        pass.Set(record, noted: false);
        pass.List = kept.Planning;
        kept.Planning.Add(pass);
        return pass;
    }

    /// <summary>A target that lives only for this frame (a camera's picture): what it holds at the frame's end is read by nothing.</summary>
    public static void Transient(RenderTexture target)
    {
        List<RenderTexture> transient = State.Transient;
        if (!transient.Contains(target))
            transient.Add(target);
    }

    /// <summary>
    /// The draw step's one loop: every pass of the frame that no other pass runs, in plan order. A pass that fails
    /// is logged and the next one runs.
    /// </summary>
    public static void RunPasses()
    {
        List<FramePass> passes = State.Passes;
        for (int i = 0; i < passes.Count; i++)
        {
            FramePass pass = passes[i];
            if (pass.Inside is not null || pass.Begun || pass.Noted)
                continue;
            try
            {
                Run(pass);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    /// <summary>From the work of <paramref name="outer"/>: runs its passes planned at point <paramref name="at"/> of it, in plan order.</summary>
    public static void RunInner(FramePass outer, int at)
    {
        List<FramePass>? passes = outer.List;
        if (passes is null)
            return;
        for (int i = 0; i < passes.Count; i++)
        {
            FramePass pass = passes[i];
            if (ReferenceEquals(pass.Inside, outer) && pass.At == at && !pass.Begun)
                Run(pass);
        }
    }

    /// <summary>Whether <paramref name="outer"/> has passes planned at point <paramref name="at"/> of it that are still to run.</summary>
    public static bool HasInner(FramePass outer, int at)
    {
        List<FramePass>? passes = outer.List;
        if (passes is null)
            return false;
        for (int i = 0; i < passes.Count; i++)
        {
            FramePass pass = passes[i];
            if (ReferenceEquals(pass.Inside, outer) && pass.At == at && !pass.Begun)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Plans work drawn outside the frame's passes (a camera drawn by hand, the 2D frame drawn for a screenshot) as a
    /// plan of its own, walks it and runs it, so that it runs as it would in the frame; the frame's plan does not
    /// show it. A failure goes to the caller.
    /// </summary>
    public static void RunAside<T>(Action<T> planner, T with)
    {
        ArgumentNullException.ThrowIfNull(planner);
        Kept kept = State;
        if (kept.AsideDepth == kept.Asides.Count)
            kept.Asides.Add([]);
        List<FramePass> aside = kept.Asides[kept.AsideDepth++];
        List<FramePass> wasPlanning = kept.Planning;
        int used = kept.Used;
        aside.Clear();
        try
        {
            kept.Planning = aside;
            planner(with);
            kept.Planning = wasPlanning;
            Walk(kept, aside, frame: false);
            for (int i = 0; i < aside.Count; i++)
            {
                FramePass pass = aside[i];
                if (pass.Inside is null && !pass.Begun)
                    Run(pass);
            }
        }
        finally
        {
            kept.Planning = wasPlanning;
            aside.Clear();
            kept.AsideDepth--;
            kept.Used = used;
        }
    }

    /// <summary>
    /// Runs one pass: unless the walk dropped it, its target is bound as it records it (see
    /// <see cref="FramePass.Binds"/>), its work runs, and what was bound before is bound again, with the matrices
    /// draws used before.
    /// </summary>
    static void Run(FramePass pass)
    {
        Kept kept = State;
        pass.Begun = true;
        if (pass.Dropped)
            return;
        FramePass? wasRunning = kept.Running;
        kept.Running = pass;
        PassBinding binding = pass.Binding;
        RenderTexture? wasTarget = null, wasDepth = null;
        RenderTexture[]? wasTargets = null;
        int wasMip = 0, wasSlice = 0;
        CubeMapFace wasFace = CubeMapFace.Unknown;
        if (binding is PassBinding.Target or PassBinding.CameraTarget)
        {
            wasTarget = RenderTargets.ActiveTexture;
            wasTargets = RenderTargets.ActiveTargets;
            wasDepth = RenderTargets.ActiveTargetsDepth;
            wasMip = RenderTargets.ActiveMipLevel;
            wasSlice = RenderTargets.ActiveSlice;
            wasFace = RenderTargets.ActiveFace;
        }
        DrawMatrices wasMatrices = DrawMatrices.Active;
        try
        {
            if (!pass.WorkBinds)
                pass.BindTarget();
            pass.Work?.Invoke(pass);
        }
        finally
        {
            kept.Running = wasRunning;
            DrawMatrices.Restore(wasMatrices);
            // Draws go on where they went before the pass.
            if (binding == PassBinding.Window)
                RenderTargets.BindActive(GraphicsDevice.Device);
            else if (binding != PassBinding.None)
                RenderTargets.SetAgain(wasTarget, wasTargets, wasDepth, wasMip, wasFace, wasSlice);
        }
    }

    /// <summary>
    /// Binds the pass's target as the pass records it, for work that binds it itself (<see cref="PassRecord.WorkBinds"/>)
    /// and again after inner work bound others.
    /// </summary>
    public static void BindTarget(FramePass pass) => pass.BindTarget();

    /// <summary>
    /// Binds the record's target for work inside the running pass that draws into a target of its own, and
    /// notes that work in the plan (ahead of the pass it serves) while a plan is open.
    /// </summary>
    public static void Bind(in PassRecord record, int mipLevel, CubeMapFace face)
    {
        RenderTargets.SetTarget(record.Target, mipLevel, face, 0);
        Note(record);
    }

    /// <summary>Notes work inside the running pass that wrote into a target of its own without binding it through the plan (a copy).</summary>
    public static void Note(in PassRecord record)
    {
        Kept kept = State;
        // Work planned aside is not the frame's: its lists go as soon as it ran.
        if (!kept.IsOpen || kept.AsideDepth > 0)
            return;
        List<FramePass> passes = kept.Passes;
        int running = kept.Running is { } r ? passes.IndexOf(r) : -1;
        FramePass pass = Take(kept);
        pass.Set(record with { Pinned = true }, noted: true);
        pass.List = passes;
        pass.Begun = true;
        if (running >= 0)
            passes.Insert(running, pass);
        else
            passes.Add(pass);
    }

    /// <summary>The planes a target has: the window's colour, depth and stencil; a render texture's colour and its depth buffer's.</summary>
    public static PassPlanes PlanesOf(RenderTexture? target)
    {
        if (target is null)
            return PassPlanes.All;
        int depth = target.Depth;
        return PassPlanes.Colour | (depth > 0 ? PassPlanes.Depth : 0) | (depth >= 24 ? PassPlanes.Stencil : 0);
    }

    /// <summary>
    /// From the last pass back: a plane is live while something later reads it. A pass that writes nothing live is
    /// dropped (unless pinned); a pass keeps the clears of the planes that are live after it or that its own draws
    /// read; what it clears or replaces whole is dead before it, what it reads or only partly writes is live.
    /// At the frame's end the window's colour is shown and a render texture keeps all it holds, unless it lives for
    /// the frame only.
    /// </summary>
    public static void Walk()
    {
        Kept kept = State;
        Walk(kept, kept.Passes, frame: true);
    }

    static void Walk(Kept kept, List<FramePass> passes, bool frame)
    {
        kept.LiveTargets.Clear();
        kept.LivePlanes.Clear();
        for (int i = passes.Count - 1; i >= 0; i--)
        {
            FramePass p = passes[i];
            if (p.Noted)
                continue;
            PassPlanes after = Live(kept, p.Target, frame);
            bool outputLive = ((p.Writes | p.Clears) & after) != 0;
            if (!p.Pinned && !outputLive)
            {
                p.Dropped = true;
                p.ClearsKept = PassPlanes.None;
                continue;
            }
            PassPlanes keptClears = p.RecordedClear ? p.Clears : p.Clears & (after | (outputLive ? p.Tests : PassPlanes.None));
            p.ClearsKept = keptClears;
            PassPlanes replaced = p.Partial ? PassPlanes.None : keptClears | (p.Start == PassStart.DontCare ? p.Writes : PassPlanes.None);
            PassPlanes before = after & ~replaced;
            if (outputLive)
                before |= (p.Writes | p.Tests) & ~replaced;
            SetLive(kept, p.Target, before);
            for (int r = 0; r < p.ReadCount; r++)
            {
                RenderTexture? read = p.ReadAt(r, out PassPlanes planes, out bool window);
                if (window)
                    read = null;
                SetLive(kept, read, Live(kept, read, frame) | planes);
            }
        }
    }

    static PassPlanes Live(Kept kept, RenderTexture? target, bool frame)
    {
        for (int i = 0; i < kept.LiveTargets.Count; i++)
            if (ReferenceEquals(kept.LiveTargets[i], target))
                return kept.LivePlanes[i];
        if (target is null)
            return PassPlanes.Colour;
        return frame && kept.Transient.Contains(target) ? PassPlanes.None : PlanesOf(target);
    }

    static void SetLive(Kept kept, RenderTexture? target, PassPlanes planes)
    {
        for (int i = 0; i < kept.LiveTargets.Count; i++)
            if (ReferenceEquals(kept.LiveTargets[i], target))
            {
                kept.LivePlanes[i] = planes;
                return;
            }
        kept.LiveTargets.Add(target);
        kept.LivePlanes.Add(planes);
    }

    static FramePass Take(Kept kept)
    {
        if (kept.Used == kept.Pool.Count)
            kept.Pool.Add(new FramePass());
        return kept.Pool[kept.Used++];
    }

    /// <summary>The plan of the latest frame, one line a pass after a heading line.</summary>
    public static string Describe()
    {
        Kept kept = State;
        List<FramePass> passes = kept.Passes;
        int dropped = 0, clears = 0;
        foreach (FramePass p in passes)
        {
            if (p.Dropped)
                dropped++;
            else if (p.ClearsKept != PassPlanes.None)
                clears++;
        }
        var text = new StringBuilder("plan frame=").Append(kept.Frame).Append(" passes=").Append(passes.Count)
            .Append(" dropped=").Append(dropped).Append(" clears=").Append(clears);
        for (int i = 0; i < passes.Count; i++)
        {
            text.Append('\n').Append("plan   ").Append(i + 1).Append(". ");
            passes[i].Describe(text);
        }
        return text.ToString();
    }
}
