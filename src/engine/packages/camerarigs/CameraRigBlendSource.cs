namespace KilnEngine;

/// <summary>
/// A blend that stands in as a camera: when a new blend starts while one is still running, the running one is
/// where the new one starts from, so the picture never jumps.
/// </summary>
public sealed class CameraRigBlendSource : ICameraRigCamera
{
    public CameraRigBlendSource(CameraRigBlend blend)
    {
        Blend = blend;
        State = blend.State;
    }

    public CameraRigBlend Blend { get; }

    public string Name => "Mid-blend";

    public string Description => Blend.Description;

    public int Priority { get; set; }

    public Transform? LookAt { get; set; }

    public Transform? Follow { get; set; }

    public CameraRigState State { get; private set; } = CameraRigState.Default;

    public SceneObject? VirtualCameraSceneObject => null;

    public bool IsValid => Blend.IsValid;

    public ICameraRigCamera? ParentCamera => null;

    /// <summary>The running blend goes on under the new one: its cameras are updated and its time runs on.</summary>
    public void UpdateCameraState(Vector3 worldUp, float deltaTime)
    {
        Blend.UpdateCameraState(worldUp, deltaTime);
        Advance(deltaTime);
    }

    /// <summary>Moves the running blend on by the step and takes its state, its cameras being updated already.</summary>
    internal void Advance(float deltaTime)
    {
        if (deltaTime > 0f)
            Blend.TimeInBlend += deltaTime;
        State = Blend.State;
    }

    public void OnTransitionFromCamera(ICameraRigCamera? fromCamera, Vector3 worldUp, float deltaTime) { }
}
