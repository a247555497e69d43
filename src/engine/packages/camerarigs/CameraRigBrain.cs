namespace KilnEngine;

/// <summary>
/// Drives the real camera from the live virtual camera and blends between them. Each update it picks the camera
/// to show (the solo camera, else the one of highest priority on the layers its camera draws, the latest enabled
/// among equals), starts a blend by its default or custom blends when that changes, lays the overrides over it,
/// and puts the result on the controlled object's transform and its camera's lens.
/// </summary>
public partial class CameraRigBrain : ScriptComponent
{
    internal static Kept State => AreaState<CameraRigsAreaState>.Current.CameraRigBrain;

    public bool showDebugText;
    public bool showCameraFrustum = true;
    // Blends and damping run on real time, also while the game time is slowed or stopped.
    public bool ignoreTimeScale;
    // Whose up is the world's up for the cameras; none for the world's own.
    public Transform? worldUpOverride;
    public CameraBrainUpdateMethod updateMethod = CameraBrainUpdateMethod.Smart;
    public CameraBrainBlendUpdateMethod blendUpdateMethod = CameraBrainBlendUpdateMethod.LateFrame;
    public CameraBlend defaultBlend = new() { style = CameraBlendStyle.EaseInOut, time = 2f };
    public CameraRigBlendSettings? customBlends;
    [Stored] SceneObject? controlledObject;

    /// <summary>What CameraRigBrain keeps in one engine run, part of <see cref="CameraRigsAreaState"/>.</summary>
    internal sealed class Kept
    {
        public ICameraRigCamera? soloCamera;
    }

    /// <summary>The camera every brain shows, whatever the priorities say; none for the usual choice.</summary>
    public static ICameraRigCamera? SoloCamera
    {
        get => State.soloCamera;
        set => State.soloCamera = value;
    }

    /// <summary>The colour that marks the solo camera.</summary>
    public static Color SoloCameraColor => new(1f, 0.5f, 0f, 1f);

    /// <summary>The camera on the brain's scene object, which takes the lens; none when there is none.</summary>
    public Camera? OutputCamera => SceneObject?.GetComponent<Camera>();

    /// <summary>The scene object whose transform the brain moves: its own unless another is set.</summary>
    public SceneObject? ControlledObject
    {
        get => controlledObject is not null && controlledObject.IsAlive ? controlledObject : SceneObject;
        set => controlledObject = value;
    }

    public Vector3 DefaultWorldUp => worldUpOverride is not null && worldUpOverride.IsAlive ? worldUpOverride.Up : Vector3.Up;

    /// <summary>The state the brain put on its camera in its last update.</summary>
    public CameraRigState CurrentCameraState => currentState;

    protected override void OnEnable() => CameraRigs.Join(this);

    protected override void OnDisable() => CameraRigs.Leave(this);

    /// <summary>The brain's work in a physics step, after the 3D world has stepped.</summary>
    internal void RunPhysicsStep()
    {
        float deltaTime = ignoreTimeScale ? Time.FixedUnscaledDeltaTime : Time.FixedDeltaTime;
        bool cameras = updateMethod == CameraBrainUpdateMethod.PhysicsStep
            || (updateMethod == CameraBrainUpdateMethod.Smart && MovedByPhysics());
        bool blends = blendUpdateMethod == CameraBrainBlendUpdateMethod.PhysicsStep && updateMethod != CameraBrainUpdateMethod.Manual;
        if (cameras || blends)
            Step(deltaTime, cameras, blends);
    }

    /// <summary>The brain's work at the end of the late frame, once every component has moved what it moves.</summary>
    internal void RunLateFrame()
    {
        float deltaTime = ignoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        bool cameras = updateMethod == CameraBrainUpdateMethod.LateFrame
            || (updateMethod == CameraBrainUpdateMethod.Smart && !MovedByPhysics());
        bool blends = blendUpdateMethod == CameraBrainBlendUpdateMethod.LateFrame && updateMethod != CameraBrainUpdateMethod.Manual;
        if (cameras || blends)
            Step(deltaTime, cameras, blends);
        DrawFrustum();
    }

    /// <summary>Updates the cameras and blends now, by this frame's time; for a brain whose update method is manual.</summary>
    public void ManualUpdate()
    {
        RequireSceneObject();
        Step(ignoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime, cameras: true, blends: true);
    }

    // The smart method follows a target that only the physics steps move in the physics steps, any other in the late frame.
    bool MovedByPhysics()
    {
        var live = activeCamera;
        return live is not null && (Unsmoothed(live.Follow) || Unsmoothed(live.LookAt));
    }

    static bool Unsmoothed(Transform? target)
    {
        var body = target is not null && target.IsAlive ? target.SceneObject?.GetComponent<RigidBody>() : null;
        return body is not null && !body.IsKinematic && body.Interpolation == RigidBodyInterpolation.None;
    }
}
