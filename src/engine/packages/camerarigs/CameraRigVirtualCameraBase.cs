using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The common base of the virtual cameras: a camera that the camera-rig brains can make live. While enabled it is
/// a candidate for every brain; its extensions post-process the state its pipeline computes.
/// </summary>
[AbstractKind]
public abstract class CameraRigVirtualCameraBase : ScriptComponent, ICameraRigCamera
{
    public int priority = 10;

    internal long activation;
    readonly List<CameraRigExtension> extensions = [];

    // False until the first update, and again after an enabling or a change of target: the next update then
    // places the camera without damping.
    protected bool previousStateIsValid;

    public int Priority
    {
        get => priority;
        set => priority = value;
    }

    public virtual string Description => "";

    public abstract Transform? LookAt { get; set; }

    public abstract Transform? Follow { get; set; }

    public abstract CameraRigState State { get; }

    public SceneObject? VirtualCameraSceneObject => IsAlive ? SceneObject : null;

    public bool IsValid => IsAlive && SceneObject is not null;

    public ICameraRigCamera? ParentCamera => null;

    /// <summary>The extensions on the camera's scene object, in the order they were enabled.</summary>
    public IReadOnlyList<CameraRigExtension> Extensions => extensions;

    internal void AddExtension(CameraRigExtension extension)
    {
        if (!extensions.Contains(extension))
            extensions.Add(extension);
    }

    internal void RemoveExtension(CameraRigExtension extension) => extensions.Remove(extension);

    protected override void OnEnable()
    {
        previousStateIsValid = false;
        CameraRigs.Enable(this);
    }

    protected override void OnDisable() => CameraRigs.Disable(this);

    public abstract void UpdateCameraState(Vector3 worldUp, float deltaTime);

    public virtual void OnTransitionFromCamera(ICameraRigCamera? fromCamera, Vector3 worldUp, float deltaTime) =>
        previousStateIsValid = false;

    /// <summary>The target jumped: the camera and its stages move along with it, so no damping smooths the jump.</summary>
    public virtual void OnTargetObjectWarped(Transform? target, Vector3 positionDelta)
    {
        for (int i = 0; i < extensions.Count; i++)
            extensions[i].OnTargetObjectWarped(target, positionDelta);
    }

    /// <summary>Puts the camera at a position and rotation; its stages go on from there.</summary>
    public virtual void ForceCameraPosition(Vector3 position, Quaternion rotation)
    {
        for (int i = 0; i < extensions.Count; i++)
            extensions[i].ForceCameraPosition(position, rotation);
    }

    /// <summary>The longest time any stage or extension takes to settle, in seconds.</summary>
    public virtual float GetMaxDampTime()
    {
        float longest = 0f;
        for (int i = 0; i < extensions.Count; i++)
            longest = MathF.Max(longest, extensions[i].GetMaxDampTime());
        return longest;
    }

    /// <summary>Lets every extension change the state after a stage of the pipeline has run.</summary>
    protected void InvokePostPipelineStage(CameraRigStage stage, ref CameraRigState state, float deltaTime)
    {
        for (int i = 0; i < extensions.Count; i++)
        {
            if (extensions[i].IsActiveAndEnabled)
                extensions[i].PostPipelineStage(this, stage, ref state, deltaTime);
        }
    }

    protected void InvokePrePipeline(ref CameraRigState state, float deltaTime)
    {
        for (int i = 0; i < extensions.Count; i++)
        {
            if (extensions[i].IsActiveAndEnabled)
                extensions[i].PrePipelineMutateCameraState(this, ref state, deltaTime);
        }
    }

    protected static bool Same(Transform? a, Transform? b) => ReferenceEquals(a, b) && a is not null;
}
