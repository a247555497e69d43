using Orvik3D;
using System;

namespace KilnEngine.Orvik3D;

/// <summary>
/// The camera that follows the local player: it keeps the offset it had when it attached and catches up
/// with the player by its position and rotation rates per second; while both are 0 it moves only when snapped.
/// </summary>
public class PlayerCamera : ScriptComponent
{
    /// <summary>What PlayerCamera keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public PlayerCamera? Instance;
    }

    static Kept State => AreaState<HostWorld3DState>.Current.PlayerCamera;
    public static PlayerCamera? Instance { get => State.Instance; set => State.Instance = value; }

    public Camera? cam;
    public Vector3 relativePosition;

    /// <summary>Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 relativeRotation;
    public bool positionRelativeToPlayer, rotationRelativeToPlayer;

    /// <summary>Catch-up rates per second.</summary>
    public float positionSpeed, rotationSpeed;
    public bool freecam;
    public Camera? dephtNormalCam;
    public RenderTexture? dephtNormalsRtt;
    public float camRotationSpeed;
    public bool thirdPersonCamera;
    public SkyBox? skybox;
    public float thirdPersonCameraBaseRotation;
    public Vector3 thirdPersonCameraBasePosition;
    public float thirdPersonCameraLerpPlayerToCameraRotation;
    public float thirdPersonCameraLerpPlayerToCameraPosition;

    protected override void OnCreate()
    {
        State.Instance = this;
        cam = SceneObject?.GetComponent<Camera>();
    }

    bool attached;

    /// <summary>A camera placed with the base assets has attached already, when the player stood where its template puts it.</summary>
    protected override void OnStart()
    {
        if (!attached)
            AttachToPlayer();
    }

    protected override void OnLateFrame()
    {
        if (global::Orvik3D.UPlayer3D.Instance is { IsAlive: true })
            FollowPlayer();
    }

    static Transform Player() => global::Orvik3D.UPlayer3D.Instance is { IsAlive: true } player
        ? player.Transform
        : throw new InvalidOperationException("the player camera needs the local 3D player");

    public void AttachToPlayer()
    {
        var player = Player();
        Transform.SetParent(player.Parent, true);
        positionRelativeToPlayer = false;
        rotationRelativeToPlayer = false;
        relativePosition = Transform.Position - player.Position;
        relativeRotation = Transform.EulerAngles;
        attached = true;
    }

    (Vector3, Quaternion) Target()
    {
        var player = Player();
        var p = player.Position;
        var q = player.Rotation;
        var t = positionRelativeToPlayer ? p + q * relativePosition : p + relativePosition;
        var u = rotationRelativeToPlayer ? q * Quaternion.Euler(relativeRotation) : Quaternion.Euler(relativeRotation);
        return (t, u);
    }

    /// <summary>A camera destroyed already fails: nothing of it can move or draw.</summary>
    void Alive()
    {
        if (!IsAlive)
            throw new InvalidOperationException("the player camera has been destroyed");
    }

    public void MoveCamera()
    {
        Alive();
        var (t, u) = Target();
        Transform.SetPositionAndRotation(t, u);
    }

    /// <summary>One catch-up step with the frame's duration; nothing while the camera is free.</summary>
    public void FollowPlayer()
    {
        Alive();
        if (freecam)
            return;
        var (t, u) = Target();
        var dt = Time.DeltaTime;
        var a = positionSpeed * dt;
        a = a > 1f ? 1f : a > 0f ? a : 0f;
        var c = Transform.Position;
        var b = rotationSpeed * dt;
        b = b > 1f ? 1f : b > 0f ? b : 0f;
        // A whole step lands on the target itself: far from it, current + (target - current) rounds off it.
        var position = a >= 1f ? t : c + (t - c) * a;
        var rotation = b >= 1f ? u : Quaternion.Lerp(Transform.Rotation, u, b);
        Transform.SetPositionAndRotation(position, rotation);
    }

    public void Start3DRendering() { }

    public void StartTransitionImageEffect(int effect, float duration) { }

    public void MakeCameraDephtTexture(int width, int height)
    {
        Alive();
        // A size no target can have fails before the old target is touched.
        var made = new RenderTexture(width, height, 16) { Name = "", AnisoLevel = 0, FilterMode = TextureFilter.Bilinear };
        // The old target gives back its device memory and stays an object: whoever still holds it may make it again.
        if (dephtNormalsRtt is { IsAlive: true })
            dephtNormalsRtt.Release();
        dephtNormalsRtt = made;
        // Without a live depth-normals camera the call fails with the new target made and stored.
        var target = dephtNormalCam is { IsAlive: true } camera ? camera : throw new InvalidOperationException("the player camera has no depth-normals camera");
        target.TargetTexture = dephtNormalsRtt;
        target.Depth = -2f;
    }
}
