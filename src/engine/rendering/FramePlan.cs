using System;
using System.Collections.Generic;
using System.Text;

namespace KilnEngine;

/// <summary>
/// The frame's GPU work as one list of passes, built at the start of each draw step in one place: every planner
/// (the window clear, the cameras by depth with the passes their features add, the overlays) adds the passes it
/// will run, in the order it runs them. One walk from the last pass back to the first then leaves out a clear
/// that a later pass replaces before anything reads it, and a pass whose output nothing later reads. Owners look
/// their pass up when they run and do only what the plan kept; starting a pass binds the target it records. Work
/// that binds its own target inside another pass (shadow maps, captures, a depth texture drawn) goes through
/// <see cref="Bind"/>, which notes it in the list as it runs; a copy into a target of its own (a depth texture
/// copied) is noted by <see cref="Note"/>.
/// The plan is printed with the live figures.
/// </summary>
public static class FramePlan
{
    /// <summary>The draw-step order of the plan's own step: after the before-render notice, before anything draws.</summary>
    public const int BuildOrder = int.MinValue + 1;

    static readonly List<FramePass> pool = [];
    static readonly List<FramePass> passes = [];
    static readonly List<(int Order, Action Plan)> planners = [];
    static readonly List<RenderTexture?> liveTargets = [];
    static readonly List<PassPlanes> livePlanes = [];
    static readonly List<RenderTexture> transient = [];
    static int used;
    static int running = -1;

    /// <summary>True from the plan's build to the frame's swap: passes are looked up, and bound work is noted.</summary>
    public static bool IsOpen { get; private set; }

    /// <summary>The frame the plan was last built for (the draw frames counted by the plan).</summary>
    public static int Frame { get; private set; }

    /// <summary>This frame's passes in the order they run, the dropped ones included.</summary>
    public static IReadOnlyList<FramePass> Passes => passes;

    /// <summary>Adds a planner run at every build, by the draw-step order of the work it plans; a second join of the same one is ignored.</summary>
    public static void Join(int order, Action planner)
    {
        ArgumentNullException.ThrowIfNull(planner);
        for (int i = 0; i < planners.Count; i++)
            if (planners[i].Plan == planner)
                return;
        int at = planners.Count;
        while (at > 0 && planners[at - 1].Order > order)
            at--;
        planners.Insert(at, (order, planner));
    }

    /// <summary>The draw step's first work: every planner adds its passes, then the walk decides what runs.</summary>
    public static void Build()
    {
        Open();
        for (int i = 0; i < planners.Count; i++)
            planners[i].Plan();
        Walk();
    }

    /// <summary>Starts an empty plan for a new frame; <see cref="Build"/> does this itself.</summary>
    public static void Open()
    {
        passes.Clear();
        transient.Clear();
        used = 0;
        running = -1;
        Frame++;
        IsOpen = true;
    }

    /// <summary>The frame is over (its swap): nothing more is looked up or noted until the next build.</summary>
    public static void Close()
    {
        IsOpen = false;
        running = -1;
    }

    /// <summary>Adds the pass <paramref name="record"/> describes to the plan being built.</summary>
    public static FramePass Add(in PassRecord record)
    {
        FramePass pass = Take();
        pass.Set(record, noted: false);
        passes.Add(pass);
        return pass;
    }

    /// <summary>A target that lives only for this frame (a camera's picture): what it holds at the frame's end is read by nothing.</summary>
    public static void Transient(RenderTexture target)
    {
        if (!transient.Contains(target))
            transient.Add(target);
    }

    /// <summary>The first pass of <paramref name="owner"/> not yet begun this frame, doing <paramref name="what"/> when given; null outside a plan.</summary>
    public static FramePass? Find(object owner, string? what = null)
    {
        if (!IsOpen)
            return null;
        for (int i = 0; i < passes.Count; i++)
        {
            FramePass p = passes[i];
            if (!p.Begun && !p.Noted && ReferenceEquals(p.OwnerObject, owner) && (what is null || p.What == what))
                return p;
        }
        return null;
    }

    /// <summary>
    /// The pass starts running and, unless the walk dropped it, its target is bound as the pass records it (see
    /// <see cref="FramePass.Binds"/>): work it binds on its own is noted just before it.
    /// </summary>
    public static void Run(FramePass pass)
    {
        Begin(pass);
        if (!pass.Dropped)
            pass.BindTarget();
    }

    /// <summary>
    /// The pass starts running without binding yet, for an owner with work to do first that binds targets of its
    /// own (captures it draws for the pass): it then binds the pass's target through <see cref="BindTarget"/>.
    /// </summary>
    public static void Begin(FramePass pass)
    {
        pass.Begun = true;
        running = passes.IndexOf(pass);
    }

    /// <summary>Binds the running pass's target as the pass records it, again after inner work bound others.</summary>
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
        if (!IsOpen)
            return;
        FramePass pass = Take();
        pass.Set(record with { Pinned = true }, noted: true);
        pass.Begun = true;
        if (running >= 0 && running < passes.Count)
            passes.Insert(running++, pass);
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
        liveTargets.Clear();
        livePlanes.Clear();
        for (int i = passes.Count - 1; i >= 0; i--)
        {
            FramePass p = passes[i];
            if (p.Noted)
                continue;
            PassPlanes after = Live(p.Target);
            bool outputLive = ((p.Writes | p.Clears) & after) != 0;
            if (!p.Pinned && !outputLive)
            {
                p.Dropped = true;
                p.ClearsKept = PassPlanes.None;
                continue;
            }
            PassPlanes kept = p.RecordedClear ? p.Clears : p.Clears & (after | (outputLive ? p.Tests : PassPlanes.None));
            p.ClearsKept = kept;
            PassPlanes replaced = p.Partial ? PassPlanes.None : kept | (p.Start == PassStart.DontCare ? p.Writes : PassPlanes.None);
            PassPlanes before = after & ~replaced;
            if (outputLive)
                before |= (p.Writes | p.Tests) & ~replaced;
            SetLive(p.Target, before);
            for (int r = 0; r < p.ReadCount; r++)
            {
                RenderTexture? read = p.ReadAt(r, out PassPlanes planes, out bool window);
                if (window)
                    read = null;
                SetLive(read, Live(read) | planes);
            }
        }
    }

    static PassPlanes Live(RenderTexture? target)
    {
        for (int i = 0; i < liveTargets.Count; i++)
            if (ReferenceEquals(liveTargets[i], target))
                return livePlanes[i];
        if (target is null)
            return PassPlanes.Colour;
        return transient.Contains(target) ? PassPlanes.None : PlanesOf(target);
    }

    static void SetLive(RenderTexture? target, PassPlanes planes)
    {
        for (int i = 0; i < liveTargets.Count; i++)
            if (ReferenceEquals(liveTargets[i], target))
            {
                livePlanes[i] = planes;
                return;
            }
        liveTargets.Add(target);
        livePlanes.Add(planes);
    }

    static FramePass Take()
    {
        if (used == pool.Count)
            pool.Add(new FramePass());
        return pool[used++];
    }

    /// <summary>The plan of the latest frame, one line a pass after a heading line.</summary>
    public static string Describe()
    {
        int dropped = 0, clears = 0;
        foreach (FramePass p in passes)
        {
            if (p.Dropped)
                dropped++;
            else if (p.ClearsKept != PassPlanes.None)
                clears++;
        }
        var text = new StringBuilder("plan frame=").Append(Frame).Append(" passes=").Append(passes.Count)
            .Append(" dropped=").Append(dropped).Append(" clears=").Append(clears);
        for (int i = 0; i < passes.Count; i++)
        {
            text.Append('\n').Append("plan   ").Append(i + 1).Append(". ");
            passes[i].Describe(text);
        }
        return text.ToString();
    }

    /// <summary>A fresh start: no plan open and none kept; the planners stay joined, as their areas' hooks do.</summary>
    internal static void Reset()
    {
        passes.Clear();
        transient.Clear();
        used = 0;
        running = -1;
        Frame = 0;
        IsOpen = false;
    }
}
