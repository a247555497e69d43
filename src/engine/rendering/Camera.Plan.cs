using System.Collections.Generic;

namespace KilnEngine;

/// <summary>The camera's place in the frame plan: the pass it adds, and the clears the plan leaves it.</summary>
public partial class Camera
{
    /// <summary>What a camera's own pass is called in the plan.</summary>
    public const string ScenePass = "scene";

    /// <summary>The point of a camera's pass at which the passes of its features run: after its image effects, into its picture.</summary>
    public const int FeaturesPoint = 1;

    /// <summary>The point of a camera's pass at which the buffers after post-processing run: on its output, after its picture is copied there.</summary>
    public const int AfterPostProcessingPoint = 2;

    /// <summary>The point of a camera's pass at which it draws into a picture of its own, before its output.</summary>
    public const int PicturePoint = 3;

    /// <summary>The point of a camera's pass at which the lighting draws the shadow maps of the lights it takes.</summary>
    public const int ShadowMapsPoint = 4;

    /// <summary>The point of a camera's pass at which it makes its depth texture, after the opaque draws.</summary>
    public const int DepthTexturePoint = 5;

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
            PlanOwnTarget(pass, "picture", PicturePoint);
            PlanInner(pass);
            return pass;
        }
        PassPlanes clears = ClearPlanes();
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
        PlanInner(pass);
        return pass;
    }

    /// <summary>
    /// The work inside the camera's pass into targets of its own that it may find a use for as it draws: the shadow
    /// maps, while a light casts shadows; the depth texture, when the camera asks for it or soft particles may need it.
    /// </summary>
    void PlanInner(FramePass pass)
    {
        if (QualitySettings.Shadows != ShadowQualityLevel.Disable)
        {
            IReadOnlyList<Light> lights = Light.AllLights;
            for (int i = 0; i < lights.Count; i++)
            {
                if (lights[i].Shadows != LightShadows.None)
                {
                    PlanOwnTarget(pass, "shadow maps", ShadowMapsPoint);
                    break;
                }
            }
        }
        if ((DepthTextureMode & DepthTextureModeFlags.Depth) != 0 || QualitySettings.SoftParticles)
            PlanOwnTarget(pass, "depth texture", DepthTexturePoint);
    }

    static void PlanOwnTarget(FramePass pass, string what, int at) =>
        FramePlan.Add(new PassRecord { Owner = "camera", What = what, Pinned = true, Inside = pass, At = at, OwnTarget = true });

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
