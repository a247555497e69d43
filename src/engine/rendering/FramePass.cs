using System;
using System.Collections.Generic;
using System.Text;

namespace KilnEngine;

/// <summary>
/// One pass of the frame plan: who owns it, the target it draws into (null is the window), how that target
/// starts, what the pass reads and writes, the work that runs it, and what the plan's walk decided of it. Records
/// are pooled by the plan and reused every frame.
/// </summary>
public sealed class FramePass
{
    const int MaxReads = 4;

    readonly RenderTexture?[] reads = new RenderTexture?[MaxReads];
    readonly PassPlanes[] readPlanes = new PassPlanes[MaxReads];
    readonly bool[] readsWindow = new bool[MaxReads];
    RenderTexture? boundTarget;
    RenderTexture[]? boundColours;
    RenderTexture? boundDepth;
    int boundMip;
    CubeMapFace boundFace = CubeMapFace.Unknown;

    /// <summary>The kind of owner ("frame loop", "camera", "2D frame", "widgets") and its name, kept apart so that no text is made a frame.</summary>
    public string Owner { get; private set; } = "";
    public string? OwnerName { get; private set; }
    /// <summary>The object behind the pass, by which its owner finds it again when it runs (a camera, say).</summary>
    public object? OwnerObject { get; private set; }
    /// <summary>What the pass does, in a word or two.</summary>
    public string What { get; private set; } = "";
    public RenderTexture? Target { get; private set; }
    public PassStart Start { get; private set; }
    /// <summary>The planes the pass clears before it draws, as asked.</summary>
    public PassPlanes Clears { get; private set; }
    /// <summary>The planes the pass's draws read back as they go (a depth test, a stencil test, blending over what is there).</summary>
    public PassPlanes Tests { get; private set; }
    public PassPlanes Writes { get; private set; }
    /// <summary>The pass does more than its target shows (it runs the library's buffers, or marks what it saw): the walk never drops it.</summary>
    public bool Pinned { get; private set; }
    /// <summary>Work inside another pass into a target of its own, which only that pass reads: the walk leaves it to that pass.</summary>
    public bool Noted { get; private set; }
    /// <summary>The clear is recorded in a command buffer, which the plan does not rewrite: the walk counts it but keeps it.</summary>
    public bool RecordedClear { get; private set; }
    /// <summary>The pass covers only part of its target: what it clears or replaces is not replaced everywhere.</summary>
    public bool Partial { get; private set; }
    public int ReadCount { get; private set; }
    /// <summary>What starting the pass binds: nothing (it draws into what its caller has bound), a target, or the window.</summary>
    public PassBinding Binding { get; private set; }
    /// <summary>What runs the pass; none for a pass whose work another's runs.</summary>
    public PassWork? Work { get; private set; }
    /// <summary>The work binds the pass's target itself, through <see cref="FramePlan.BindTarget"/>.</summary>
    public bool WorkBinds { get; private set; }
    /// <summary>The pass whose work runs this one; none for a pass the draw step runs.</summary>
    public FramePass? Inside { get; private set; }
    /// <summary>The point in the work of <see cref="Inside"/> at which this pass runs.</summary>
    public int At { get; private set; }
    /// <summary>The list of passes this one belongs to: the frame's, or one planned aside; none for work entered unplanned.</summary>
    internal List<FramePass>? List { get; set; }
    /// <summary>Entered unplanned: the pass lives while its work runs, outside any list.</summary>
    internal bool Unplanned { get; set; }

    // What was bound, and which pass ran, before this one started.
    RenderTexture? wasTarget, wasTargetsDepth;
    RenderTexture[]? wasTargets;
    int wasMip, wasSlice;
    CubeMapFace wasFace;
    internal FramePass? WasRunning { get; set; }

    /// <summary>After the walk: nothing later reads what the pass writes, so it does not run.</summary>
    public bool Dropped { get; internal set; }
    /// <summary>After the walk: the planes still cleared; a clear that something later replaces, or that nothing reads, is left out.</summary>
    public PassPlanes ClearsKept { get; internal set; }
    /// <summary>As it ran: the pass's first draw covered its viewport without reading it, in place of its colour clear.</summary>
    public bool ColourDrawnOver { get; internal set; }
    /// <summary>The pass has begun this frame.</summary>
    internal bool Begun { get; set; }

    public RenderTexture? ReadAt(int index, out PassPlanes planes, out bool window)
    {
        planes = readPlanes[index];
        window = readsWindow[index];
        return reads[index];
    }

    internal void Set(in PassRecord record, bool noted)
    {
        RenderTexture? target = record.Target;
        Owner = record.Owner ?? "";
        OwnerName = record.OwnerName;
        OwnerObject = record.OwnerObject;
        What = record.What ?? "";
        Target = target;
        Start = record.Start;
        Clears = record.Start == PassStart.Cleared ? record.Clears & FramePlan.PlanesOf(target) : PassPlanes.None;
        Tests = record.Tests;
        Writes = record.Writes & FramePlan.PlanesOf(target);
        Pinned = record.Pinned;
        Noted = noted || record.OwnTarget;
        RecordedClear = record.RecordedClear;
        Partial = record.Partial;
        for (int i = 0; i < ReadCount; i++)
            reads[i] = null;
        ReadCount = 0;
        Binding = PassBinding.None;
        boundTarget = boundDepth = null;
        boundColours = null;
        boundMip = 0;
        boundFace = CubeMapFace.Unknown;
        Work = record.Work;
        WorkBinds = record.WorkBinds;
        Inside = record.Inside;
        At = record.At;
        List = null;
        Unplanned = false;
        WasRunning = null;
        switch (record.Binding)
        {
            case PassBinding.Target:
                Binds(target, record.MipLevel, record.Face);
                break;
            case PassBinding.CameraTarget:
                Binds(null);
                break;
            case PassBinding.Window:
                BindsWindow();
                break;
        }
        Dropped = false;
        ClearsKept = Clears;
        ColourDrawnOver = false;
        Begun = false;
    }

    /// <summary>The pass samples <paramref name="texture"/>, or the window when <paramref name="window"/> is set.</summary>
    public FramePass Reads(RenderTexture? texture, PassPlanes planes = PassPlanes.Colour, bool window = false)
    {
        if (texture is null && !window)
            return this;
        // More reads than a record keeps only happen for passes no walk can drop: count them as the last.
        int at = ReadCount < MaxReads ? ReadCount++ : MaxReads - 1;
        reads[at] = texture;
        readPlanes[at] = planes;
        readsWindow[at] = window;
        return this;
    }

    /// <summary>
    /// Starting the pass binds <paramref name="target"/> (null: the camera target) at a level and face, with a full
    /// viewport; with <paramref name="colours"/>, those colour targets together with <paramref name="depth"/> while
    /// they all live, else the one target (once gone, the camera target).
    /// </summary>
    public FramePass Binds(RenderTexture? target, int mipLevel = 0, CubeMapFace face = CubeMapFace.Unknown, RenderTexture[]? colours = null, RenderTexture? depth = null)
    {
        Binding = target is null && colours is null ? PassBinding.CameraTarget : PassBinding.Target;
        boundTarget = target;
        boundMip = mipLevel;
        boundFace = face;
        boundColours = colours;
        boundDepth = depth;
        return this;
    }

    /// <summary>
    /// Starting the pass binds the window itself, whatever the camera target or the active target is; the owner
    /// binds the active target again when its work on the window is done.
    /// </summary>
    public FramePass BindsWindow()
    {
        Binds(null);
        Binding = PassBinding.Window;
        return this;
    }

    /// <summary>Whether the pass binds just these, so that a record made when the plan was built still holds.</summary>
    public bool BindsSame(RenderTexture? target, RenderTexture[]? colours, RenderTexture? depth) =>
        Binding is PassBinding.Target or PassBinding.CameraTarget && ReferenceEquals(boundTarget, target) && ReferenceEquals(boundColours, colours) && ReferenceEquals(boundDepth, depth);

    /// <summary>
    /// A pass planned inside another, as its work found it on entering: what it does, the target it draws into and
    /// how, from <paramref name="record"/>; where it lies in the plan stays.
    /// </summary>
    internal void Became(in PassRecord record)
    {
        FramePass? inside = Inside;
        int at = At;
        List<FramePass>? list = List;
        Set(record with { Inside = inside, At = at, Pinned = true }, noted: true);
        List = list;
    }

    /// <summary>Keeps what draws go to now, so that <see cref="BindBack"/> binds it again once the pass is done.</summary>
    internal void KeepBound()
    {
        wasTarget = RenderTargets.ActiveTexture;
        wasTargets = RenderTargets.ActiveTargets;
        wasTargetsDepth = RenderTargets.ActiveTargetsDepth;
        wasMip = RenderTargets.ActiveMipLevel;
        wasSlice = RenderTargets.ActiveSlice;
        wasFace = RenderTargets.ActiveFace;
    }

    /// <summary>Draws go on where they went before the pass: the window's work binds back the active target as it is.</summary>
    internal void BindBack(PassBinding binding)
    {
        if (binding == PassBinding.Window)
            RenderTargets.BindActive(GraphicsDevice.Device);
        else if (binding != PassBinding.None)
            RenderTargets.SetAgain(wasTarget, wasTargets, wasTargetsDepth, wasMip, wasFace, wasSlice);
        wasTarget = wasTargetsDepth = null;
        wasTargets = null;
    }

    /// <summary>Binds what the pass draws into, as it records it.</summary>
    internal void BindTarget()
    {
        switch (Binding)
        {
            case PassBinding.Target or PassBinding.CameraTarget:
                if (boundColours is { } colours && Array.TrueForAll(colours, static c => c.IsAlive))
                    RenderTargets.SetTargets(colours, boundDepth is { IsAlive: true } d ? d : null, boundMip, boundFace, 0);
                else
                    RenderTargets.SetTarget(boundTarget is { IsAlive: true } target ? target : null, boundMip, boundFace, 0);
                break;
            case PassBinding.Window:
                RenderTargets.BindWindow(GraphicsDevice.Require("Binding the window"));
                break;
        }
    }

    internal bool ReadsTarget(RenderTexture? target, out PassPlanes planes)
    {
        planes = PassPlanes.None;
        for (int i = 0; i < ReadCount; i++)
            if (target is null ? readsWindow[i] : ReferenceEquals(reads[i], target))
                planes |= readPlanes[i];
        return planes != PassPlanes.None;
    }

    internal void Describe(StringBuilder line)
    {
        line.Append(Owner);
        if (OwnerName is not null)
            line.Append(" '").Append(OwnerName).Append('\'');
        line.Append(": ").Append(What).Append(" -> ");
        AppendTarget(line, Target);
        line.Append(' ');
        switch (Start)
        {
            case PassStart.Cleared:
                line.Append("cleared ");
                AppendPlanes(line, Clears);
                if (ClearsKept != Clears && !Dropped)
                {
                    line.Append(" (kept ");
                    AppendPlanes(line, ClearsKept);
                    line.Append(')');
                }
                if (ColourDrawnOver)
                    line.Append(" (colour drawn over by its first draw)");
                break;
            case PassStart.DontCare: line.Append("replaced"); break;
            default: line.Append("kept"); break;
        }
        if (ReadCount > 0)
        {
            line.Append(", reads ");
            for (int i = 0; i < ReadCount; i++)
            {
                if (i > 0)
                    line.Append(", ");
                if (readsWindow[i])
                    line.Append("window");
                else
                    AppendTarget(line, reads[i]);
            }
        }
        line.Append(", writes ");
        AppendPlanes(line, Writes);
        if (Noted)
            line.Append(", as it ran");
        if (Dropped)
            line.Append(", dropped: nothing reads it");
    }

    static void AppendTarget(StringBuilder line, RenderTexture? target)
    {
        if (target is null)
            line.Append("window");
        else
            line.Append('\'').Append(target.Name).Append('\'');
    }

    internal static void AppendPlanes(StringBuilder line, PassPlanes planes)
    {
        if (planes == PassPlanes.None)
        {
            line.Append("nothing");
            return;
        }
        string joiner = "";
        if ((planes & PassPlanes.Colour) != 0)
        {
            line.Append("colour");
            joiner = "+";
        }
        if ((planes & PassPlanes.Depth) != 0)
        {
            line.Append(joiner).Append("depth");
            joiner = "+";
        }
        if ((planes & PassPlanes.Stencil) != 0)
            line.Append(joiner).Append("stencil");
    }
}
