namespace KilnEngine;

/// <summary>The work that runs a pass of the frame plan, given the pass (its owner, its target, what the walk kept of its clears).</summary>
public delegate void PassWork(FramePass pass);

/// <summary>
/// What a planner says of one pass it adds to the frame plan: who owns it, what it does, the target it draws into
/// (null is the window), how that target starts, the planes it clears, tests and writes, and what the walk may do
/// with it; the work that runs it, what running it binds, and the pass it runs inside. A value: a planner fills one
/// in place each frame, and nothing is allocated for it.
/// </summary>
public readonly record struct PassRecord
{
    /// <summary>The kind of owner ("frame loop", "camera", "2D frame", "widgets").</summary>
    public string Owner { get; init; }

    /// <summary>The owner's own name (a camera's object), kept apart so that no text is made a frame.</summary>
    public string? OwnerName { get; init; }

    /// <summary>The object behind the pass (a camera, say).</summary>
    public object? OwnerObject { get; init; }

    /// <summary>What the pass does, in a word or two.</summary>
    public string What { get; init; }

    public RenderTexture? Target { get; init; }

    public PassStart Start { get; init; }

    /// <summary>The planes cleared before the pass draws, when it starts cleared.</summary>
    public PassPlanes Clears { get; init; }

    /// <summary>The planes the pass's draws read back as they go (a depth test, a stencil test, blending over what is there).</summary>
    public PassPlanes Tests { get; init; }

    public PassPlanes Writes { get; init; }

    /// <summary>The pass does more than its target shows (it runs the library's buffers, or marks what it saw): the walk never drops it.</summary>
    public bool Pinned { get; init; }

    /// <summary>The clear is recorded in a command buffer, which the plan does not rewrite: the walk counts it but keeps it.</summary>
    public bool RecordedClear { get; init; }

    /// <summary>The pass covers only part of its target: what it clears or replaces is not replaced everywhere.</summary>
    public bool Partial { get; init; }

    /// <summary>What the pass does when it runs, with its target bound; none for a pass whose work another's runs (the kept copy, in a buffer).</summary>
    public PassWork? Work { get; init; }

    /// <summary>What running the pass binds before its work, and binds back after it.</summary>
    public PassBinding Binding { get; init; }

    /// <summary>The level of <see cref="Target"/> that a pass binding it draws into.</summary>
    public int MipLevel { get; init; }

    /// <summary>The face of a cube <see cref="Target"/> that a pass binding it draws into; unknown for any other.</summary>
    public CubeMapFace Face { get; init; }

    /// <summary>
    /// The work binds the pass's target itself (<see cref="FramePlan.BindTarget"/>), once work of its own that binds
    /// other targets is done: a camera draws the reflections it needs first.
    /// </summary>
    public bool WorkBinds { get; init; }

    /// <summary>The pass whose work runs this one, at the point <see cref="At"/> of it; none for a pass the draw step runs.</summary>
    public FramePass? Inside { get; init; }

    /// <summary>The point in the work of <see cref="Inside"/> at which the pass runs, as that work numbers its points.</summary>
    public int At { get; init; }

    /// <summary>
    /// The pass is work of <see cref="Inside"/> into a target of its own that only that pass reads (shadow maps, a
    /// depth texture, a picture): the walk leaves it to that pass, whose work enters it (<see cref="FramePlan.Enter"/>)
    /// when it finds a use for it, with the target it has then.
    /// </summary>
    public bool OwnTarget { get; init; }
}
