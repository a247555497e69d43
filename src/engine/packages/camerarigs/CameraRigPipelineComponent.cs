namespace KilnEngine;

/// <summary>
/// A stage of a virtual camera's pipeline: the common base of the body, aim and noise stages. It sits on the
/// virtual camera's pipeline object and works for that camera; on any other object it has no camera and does nothing.
/// </summary>
[AbstractKind]
public abstract class CameraRigPipelineComponent : ScriptComponent
{
    /// <summary>The virtual camera whose pipeline holds the component; none when it is on no such pipeline.</summary>
    public CameraRigVirtualCameraBase? VirtualCamera =>
        SceneObject?.Transform.Parent?.SceneObject?.GetComponent<CameraRigVirtualCameraBase>()
        ?? SceneObject?.GetComponent<CameraRigVirtualCameraBase>();

    public Transform? FollowTarget => Live(VirtualCamera?.Follow);

    public Transform? LookAtTarget => Live(VirtualCamera?.LookAt);

    public ICameraRigTargetGroup? FollowTargetAsGroup => FollowTarget?.SceneObject?.GetComponent<ICameraRigTargetGroup>();

    public CameraRigTargetGroup? FollowTargetAsGroupComponent => FollowTarget?.SceneObject?.GetComponent<CameraRigTargetGroup>();

    public ICameraRigTargetGroup? LookAtTargetAsGroup => LookAtTarget?.SceneObject?.GetComponent<ICameraRigTargetGroup>();

    public CameraRigTargetGroup? LookAtTargetAsGroupComponent => LookAtTarget?.SceneObject?.GetComponent<CameraRigTargetGroup>();

    /// <summary>Where the follow target is: the centre of a target group, else its transform's position; zero with none.</summary>
    public Vector3 FollowTargetPosition => TargetPosition(FollowTarget);

    public Quaternion FollowTargetRotation => TargetRotation(FollowTarget);

    public Vector3 LookAtTargetPosition => TargetPosition(LookAtTarget);

    public Quaternion LookAtTargetRotation => TargetRotation(LookAtTarget);

    /// <summary>The state of the owning camera's last update; the default state with no camera.</summary>
    public CameraRigState VirtualCameraState => VirtualCamera?.State ?? CameraRigState.Default;

    public abstract bool IsValid { get; }

    public abstract CameraRigStage Stage { get; }

    /// <summary>True for a body that places the camera only after the aim stage turned it.</summary>
    public virtual bool BodyAppliesAfterAim => false;

    public virtual bool RequiresUserInput => false;

    public virtual void PrePipelineMutateCameraState(ref CameraRigState state, float deltaTime) { }

    /// <summary>Applies the stage to <paramref name="state"/>; a negative <paramref name="deltaTime"/> applies it without damping.</summary>
    public abstract void MutateCameraState(ref CameraRigState state, float deltaTime);

    /// <summary>Told that the camera goes live after <paramref name="fromCamera"/>; true when the stage took its place from it.</summary>
    public virtual bool OnTransitionFromCamera(ICameraRigCamera? fromCamera, Vector3 worldUp, float deltaTime, ref CameraTransitionParams transitionParams) => false;

    public virtual void OnTargetObjectWarped(Transform? target, Vector3 positionDelta) { }

    public virtual void ForceCameraPosition(Vector3 position, Quaternion rotation) { }

    /// <summary>How long the stage takes to settle, in seconds.</summary>
    public virtual float GetMaxDampTime() => 0f;

    static Transform? Live(Transform? target) => target is not null && target.IsAlive ? target : null;

    static Vector3 TargetPosition(Transform? target)
    {
        if (target is null)
            return Vector3.Zero;
        target.SceneObject?.GetComponent<CameraRigTargetGroup>()?.Refresh();
        return target.Position;
    }

    static Quaternion TargetRotation(Transform? target)
    {
        if (target is null)
            return Quaternion.Identity;
        target.SceneObject?.GetComponent<CameraRigTargetGroup>()?.Refresh();
        return target.Rotation;
    }
}
