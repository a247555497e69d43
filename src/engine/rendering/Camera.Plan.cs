namespace KilnEngine;

/// <summary>The camera's place in the frame plan: the pass it adds, and the clears the plan leaves it.</summary>
public partial class Camera
{
    /// <summary>What a camera's own pass is called in the plan.</summary>
    public const string ScenePass = "scene";

    /// <summary>The point of a camera's pass at which the passes of its features run: after its image effects, into its picture.</summary>
    public const int Features = 1;

    /// <summary>The point of a camera's pass at which the buffers after post-processing run: on its output, after its picture is copied there.</summary>
    public const int AfterPostProcessing = 2;

    static readonly PassWork draw = static pass => ((Camera)pass.OwnerObject!).DrawPass(pass);

    // The planes this camera's clear may touch in the pass now drawing: all of them outside a plan.
    PassPlanes plannedClears = PassPlanes.All;

    /// <summary>The target this camera's picture ends up in (null: the window), as the plan names it.</summary>
    public RenderTexture? PlannedTarget => OutputTexture();

    /// <summary>
    /// Adds this camera's own pass to the plan being built: its clear, then all it draws into its output. A camera
    /// that draws through a picture of its own replaces its output's colour with the copy (keeps it, when the
    /// picture starts from the output); its picture's clears stay its own. The pass is pinned: the camera marks
    /// what it sees and runs the buffers of its events whether or not its pixels stay. Its work draws the camera,
    /// or does <paramref name="work"/>, which draws it through <see cref="DrawPass"/>; inside <paramref name="inside"/>
    /// at point <paramref name="at"/> of it, when given. The camera binds the pass's target itself, once the
    /// reflections it needs are drawn.
    /// </summary>
    public FramePass PlanPass(FramePass? inside = null, int at = 0, PassWork? work = null)
    {
        RenderTexture? output = OutputTexture();
        bool whole = bufferColours is null && rect.x <= 0f && rect.y <= 0f && rect.x + rect.width >= 1f && rect.y + rect.height >= 1f;
        string? name = SceneObject?.Name;
        FramePass pass;
        if (WantsPicture(out _, out bool hdr))
        {
            pass = FramePlan.Add(new PassRecord
            {
                Owner = "camera",
                OwnerName = name,
                OwnerObject = this,
                What = hdr ? "scene through a float picture" : "scene through a picture",
                Target = output,
                Start = ClearsColour ? PassStart.DontCare : PassStart.Kept,
                Writes = PassPlanes.Colour,
                Pinned = true,
                Partial = !whole,
                Work = work ?? draw,
                WorkBinds = true,
                Inside = inside,
                At = at,
            });
            PlanBinding(pass);
            return pass;
        }
        PassPlanes clears = clearFlags switch
        {
            CameraClearFlags.Sky or CameraClearFlags.SolidColour => PassPlanes.All,
            CameraClearFlags.DepthOnly => PassPlanes.Depth | PassPlanes.Stencil,
            _ => PassPlanes.None,
        };
        pass = FramePlan.Add(new PassRecord
        {
            Owner = "camera",
            OwnerName = name,
            OwnerObject = this,
            What = ScenePass,
            Target = output,
            Start = clears == PassPlanes.None ? PassStart.Kept : PassStart.Cleared,
            Clears = clears,
            Tests = PassPlanes.Depth | PassPlanes.Stencil,
            Writes = PassPlanes.All,
            Pinned = true,
            Partial = !whole,
            Work = work ?? draw,
            WorkBinds = true,
            Inside = inside,
            At = at,
        });
        PlanBinding(pass);
        return pass;
    }

    /// <summary>The clear flags of this camera that the plan keeps.</summary>
    static RenderTargetClearFlags KeptClears(RenderTargetClearFlags flags, PassPlanes planes)
    {
        if ((planes & PassPlanes.Colour) == 0)
            flags &= ~RenderTargetClearFlags.Color;
        if ((planes & PassPlanes.Depth) == 0)
            flags &= ~RenderTargetClearFlags.Depth;
        if ((planes & PassPlanes.Stencil) == 0)
            flags &= ~RenderTargetClearFlags.Stencil;
        return flags;
    }
}
