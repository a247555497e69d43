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
/// Work inside a pass that draws into a target of its own (shadow maps, a depth texture, a camera's picture,
/// captures) runs as a pass too (<see cref="Enter"/>): the one planned for it inside the running pass, or one of its
/// own that no plan lists.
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

    /// <summary>True from the plan's build to the frame's swap.</summary>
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

    /// <summary>The frame is over (its swap).</summary>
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
            if (ReferenceEquals(pass.Inside, outer) && pass.At == at && !pass.Begun && !pass.Noted)
                Run(pass);
        }
    }

    /// <summary>
    /// Whether the next pass with work of its own that this frame's plan still runs, after the one running now, is the
    /// pass owned by <paramref name="owner"/>: nothing planned runs between now and that pass.
    /// </summary>
    internal static bool RunsNextWithWork(object owner)
    {
        Kept kept = State;
        List<FramePass> passes = kept.Passes;
        int from = kept.Running is { } running ? passes.IndexOf(running) + 1 : 0;
        if (from == 0 && kept.Running is not null)
            return false;
        for (int i = from; i < passes.Count; i++)
        {
            FramePass pass = passes[i];
            if (pass.Begun || pass.Noted || pass.Dropped || pass.Work is null)
                continue;
            return ReferenceEquals(pass.OwnerObject, owner);
        }
        return false;
    }

    /// <summary>Whether <paramref name="outer"/> has passes planned at point <paramref name="at"/> of it that are still to run.</summary>
    public static bool HasInner(FramePass outer, int at) => NextInner(outer, at) is not null;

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
        pass.WasRunning = kept.Running;
        kept.Running = pass;
        PassBinding binding = pass.Binding;
        if (binding != PassBinding.None)
            pass.KeepBound();
        DrawMatrices wasMatrices = DrawMatrices.Active;
        try
        {
            if (!pass.WorkBinds)
                pass.BindTarget();
            pass.Work?.Invoke(pass);
        }
        finally
        {
            kept.Running = pass.WasRunning;
            DrawMatrices.Restore(wasMatrices);
            pass.BindBack(binding);
        }
    }

    /// <summary>
    /// Binds the pass's target as the pass records it, for work that binds it itself (<see cref="PassRecord.WorkBinds"/>)
    /// and again after inner work bound others.
    /// </summary>
    public static void BindTarget(FramePass pass) => pass.BindTarget();

    /// <summary>
    /// Starts work of the running pass that draws into a target of its own, as <paramref name="record"/> has it
    /// (shadow maps, a capture, a depth texture, a camera's picture, a cookie atlas): as the pass planned for it
    /// inside the running one at <see cref="PassRecord.At"/>, when there is one, which then shows how it ran; else
    /// as a pass of its own that no plan lists. The pass binds what it records; <see cref="Leave"/> binds back what
    /// was bound before. Nothing is added to a plan while it runs.
    /// </summary>
    public static FramePass Enter(in PassRecord record)
    {
        Kept kept = State;
        // Work entered inside entered work (a depth texture made while the camera draws into its picture) belongs to
        // the pass that entered the first.
        FramePass? outer = kept.Running;
        while (outer is { Noted: true })
            outer = outer.WasRunning;
        FramePass? pass = outer is not null && record.At != 0 ? NextInner(outer, record.At) : null;
        if (pass is not null)
            pass.Became(record);
        else
        {
            pass = Take(kept);
            pass.Set(record with { Pinned = true }, noted: true);
            pass.Unplanned = true;
        }
        pass.Begun = true;
        pass.WasRunning = kept.Running;
        kept.Running = pass;
        if (pass.Binding != PassBinding.None)
        {
            pass.KeepBound();
            pass.BindTarget();
        }
        return pass;
    }

    /// <summary>The work entered with <see cref="Enter"/> is done: what was bound before is bound again.</summary>
    public static void Leave(FramePass pass)
    {
        Kept kept = State;
        kept.Running = pass.WasRunning;
        pass.BindBack(pass.Binding);
        // A pass entered unplanned goes back to the pool as soon as its work is done.
        if (pass.Unplanned && kept.Used > 0 && ReferenceEquals(kept.Pool[kept.Used - 1], pass))
            kept.Used--;
    }

    /// <summary>The first pass planned inside <paramref name="outer"/> at <paramref name="at"/> that has not run yet.</summary>
    static FramePass? NextInner(FramePass outer, int at)
    {
        List<FramePass>? passes = outer.List;
        if (passes is null)
            return null;
        for (int i = 0; i < passes.Count; i++)
        {
            FramePass pass = passes[i];
            if (ReferenceEquals(pass.Inside, outer) && pass.At == at && !pass.Begun)
                return pass;
        }
        return null;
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

    /// <summary>
    /// The plan of the latest frame, one line a pass after a heading line. Work planned inside a pass that its
    /// pass found no use for as it ran (a depth texture nothing read) is left out.
    /// </summary>
    public static string Describe()
    {
        Kept kept = State;
        List<FramePass> passes = kept.Passes;
        int shown = 0, dropped = 0, clears = 0;
        foreach (FramePass p in passes)
        {
            if (!Shown(p))
                continue;
            shown++;
            if (p.Dropped)
                dropped++;
            else if (p.ClearsKept != PassPlanes.None)
                clears++;
        }
        var text = new StringBuilder("plan frame=").Append(kept.Frame).Append(" passes=").Append(shown)
            .Append(" dropped=").Append(dropped).Append(" clears=").Append(clears);
        int line = 0;
        for (int i = 0; i < passes.Count; i++)
        {
            if (!Shown(passes[i]))
                continue;
            text.Append('\n').Append("plan   ").Append(++line).Append(". ");
            passes[i].Describe(text);
        }
        return text.ToString();
    }

    static bool Shown(FramePass pass) => !pass.Noted || pass.Begun;
}
