using System;

namespace KilnEngine;

public partial class CameraRigVirtualCamera
{
    /// <summary>The hidden child that holds the pipeline's components; made on first use.</summary>
    public Transform GetComponentOwner()
    {
        var transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            if (child.SceneObject is { } holder && holder.Name == PipelineName)
                return child;
        }
        var made = new SceneObject(PipelineName) { HideFlags = ObjectHideFlags.HideInHierarchy | ObjectHideFlags.HideInInspector };
        made.Transform.SetParent(transform, keepWorldPose: false);
        made.Layer = SceneObject!.Layer;
        InvalidateComponentPipeline();
        return made.Transform;
    }

    /// <summary>Marks the pipeline to be gathered again from the pipeline object before its next use.</summary>
    public void InvalidateComponentPipeline() => pipelineVersion = -1;

    /// <summary>The pipeline's components in stage order, as a new array.</summary>
    public CameraRigPipelineComponent[] GetComponentPipeline() => (CameraRigPipelineComponent[])Pipeline().Clone();

    /// <summary>The component of the stage; none when the stage is empty.</summary>
    public CameraRigPipelineComponent? GetPipelineComponent(CameraRigStage stage) => Find(Pipeline(), stage);

    /// <summary>The first component of the pipeline of the kind; none when there is none.</summary>
    public T? GetPipelineComponent<T>() where T : CameraRigPipelineComponent
    {
        var stages = Pipeline();
        for (int i = 0; i < stages.Length; i++)
        {
            if (stages[i] is T found && found.IsAlive)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Adds a component of the kind to the pipeline, in place of any that holds its stage. A kind that stands for
    /// others and cannot be added itself gives none, with a warning.
    /// </summary>
    public T? AddPipelineComponent<T>() where T : CameraRigPipelineComponent => (T?)AddPipelineComponent(typeof(T));

    public CameraRigPipelineComponent? AddPipelineComponent(Type kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        var owner = GetComponentOwner().SceneObject!;
        if (owner.TryAddComponent(kind, out string? why) is not CameraRigPipelineComponent added)
        {
            Log.Warning($"The virtual camera '{Name}' takes no stage of the kind {kind.Name}: {why}");
            return null;
        }
        found.Clear();
        owner.GetComponents(found);
        for (int i = 0; i < found.Count; i++)
        {
            if (!ReferenceEquals(found[i], added) && found[i].Stage == added.Stage)
                DestroyNow(found[i]);
        }
        found.Clear();
        InvalidateComponentPipeline();
        return added;
    }

    CameraRigPipelineComponent[] Pipeline()
    {
        if (pipelineVersion == KilnEngine.SceneObject.ComponentsVersion)
            return pipeline;
        found.Clear();
        var transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child is not null && child.Name == PipelineName)
                child.GetComponents(found);
        }
        for (int i = found.Count - 1; i >= 0; i--)
        {
            if (!found[i].IsAlive)
                found.RemoveAt(i);
        }
        found.Sort(static (a, b) => ((int)a.Stage).CompareTo((int)b.Stage));
        pipeline = found.ToArray();
        found.Clear();
        pipelineVersion = KilnEngine.SceneObject.ComponentsVersion;
        return pipeline;
    }
}
