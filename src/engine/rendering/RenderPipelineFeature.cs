namespace KilnEngine;

/// <summary>
/// A pass of the render pipeline that runs after a camera's post-processing, into that camera's target, for the
/// cameras it chooses. Added with <see cref="RenderPipeline.AddFeature"/>.
/// </summary>
public abstract class RenderPipelineFeature
{
    /// <summary>Whether the feature's passes are planned for this camera; asked each time the camera is planned.</summary>
    public abstract bool RunsFor(Camera camera);

    /// <summary>
    /// Adds the passes this feature will run for <paramref name="camera"/> to the plan, in their order, inside the
    /// camera's <paramref name="pass"/> at <see cref="Camera.FeaturesPoint"/>. Unless a feature says more, its pass runs
    /// <see cref="Execute"/>, draws whatever it likes over the camera's output, and is never dropped.
    /// </summary>
    public virtual void Plan(Camera camera, FramePass pass) =>
        FramePlan.Add(new PassRecord
        {
            Owner = "feature",
            OwnerObject = this,
            What = "draws",
            Target = camera.PlannedTarget,
            Tests = PassPlanes.All,
            Writes = PassPlanes.All,
            Pinned = true,
            Work = static feature => ((RenderPipelineFeature)feature.OwnerObject!).Execute((Camera)feature.Inside!.OwnerObject!),
            Inside = pass,
            At = Camera.FeaturesPoint,
        });

    /// <summary>What the default plan's pass draws, with the camera's target bound; the camera's matrices are restored afterwards.</summary>
    public virtual void Execute(Camera camera)
    {
    }
}
