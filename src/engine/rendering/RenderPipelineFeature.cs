namespace KilnEngine;

/// <summary>
/// A pass of the render pipeline that runs after a camera's post-processing, into that camera's target, for the
/// cameras it chooses. Added with <see cref="RenderPipeline.AddFeature"/>.
/// </summary>
public abstract class RenderPipelineFeature
{
    /// <summary>Whether the pass is enqueued for this camera; asked each time the camera draws.</summary>
    public abstract bool RunsFor(Camera camera);

    /// <summary>
    /// Adds the passes this feature will run for <paramref name="camera"/> to the frame plan, in their order. Unless
    /// a feature says more, it draws whatever it likes over the camera's output, and is never dropped.
    /// </summary>
    public virtual void Plan(Camera camera) =>
        FramePlan.Add(new PassRecord
        {
            Owner = "feature",
            OwnerObject = this,
            What = "draws",
            Target = camera.PlannedTarget,
            Tests = PassPlanes.All,
            Writes = PassPlanes.All,
            Pinned = true,
        });

    /// <summary>Draws with the camera's target bound; the camera's matrices are restored afterwards.</summary>
    public abstract void Execute(Camera camera);
}
