namespace KilnEngine;

/// <summary>
/// The common base of the extensions that post-process a virtual camera's state. An extension works for the
/// virtual camera on its own scene object, from the moment it is enabled.
/// </summary>
[AbstractKind]
public abstract class CameraRigExtension : ScriptComponent
{
    CameraRigVirtualCameraBase? owner;

    /// <summary>The virtual camera the extension works for; none while it is on no scene object or none is there.</summary>
    public CameraRigVirtualCameraBase? VirtualCamera => owner ?? SceneObject?.GetComponent<CameraRigVirtualCameraBase>();

    protected override void OnEnable()
    {
        owner = SceneObject?.GetComponent<CameraRigVirtualCameraBase>();
        owner?.AddExtension(this);
    }

    protected override void OnDisable()
    {
        owner?.RemoveExtension(this);
        owner = null;
    }

    public virtual void PrePipelineMutateCameraState(CameraRigVirtualCameraBase camera, ref CameraRigState state, float deltaTime) { }

    /// <summary>Changes the state after <paramref name="stage"/> of <paramref name="camera"/>'s pipeline ran.</summary>
    public abstract void PostPipelineStage(CameraRigVirtualCameraBase camera, CameraRigStage stage, ref CameraRigState state, float deltaTime);

    public virtual void OnTargetObjectWarped(Transform? target, Vector3 positionDelta) { }

    public virtual void ForceCameraPosition(Vector3 position, Quaternion rotation) { }

    /// <summary>How long the extension takes to settle, in seconds.</summary>
    public virtual float GetMaxDampTime() => 0f;
}
