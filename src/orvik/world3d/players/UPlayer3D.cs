using KilnEngine;
using KilnEngine.Orvik3D;

namespace Orvik3D;

/// <summary>The local player: answers the native side's request for its transform text and feeds the followed position.</summary>
public class UPlayer3D : UServerPlayer3D
{
    /// <summary>What UPlayer3D keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public UPlayer3D? Instance;
    }

    static Kept State => AreaState<HostWorld3DState>.Current.UPlayer3D;
    public static UPlayer3D? Instance { get => State.Instance; set => State.Instance = value; }

    public PlayerCamera? cam;
    public float speedRotation, defaultSpeed;

    protected override void OnCreate() => State.Instance = this;

    protected override void OnStart()
    {
        Init();
        State.Instance = this;
    }

    /// <summary>The transform text for 74, the empty text for any other property; a player destroyed already has none.</summary>
    public string GetPlayerProperty(int property)
    {
        if (!IsAlive)
            throw new System.InvalidOperationException("the player " + Name + " has been destroyed: it has no property text");
        return property == TransformProperty ? playerTransform.ToJson() : "";
    }

    /// <summary>To a position (z kept unless <paramref name="sety"/>), with the follow camera snapped behind.</summary>
    public void WarpTo(Vector3 pos, bool sety)
    {
        Transform.Position = sety ? pos : new Vector3(pos.x, pos.y, Transform.Position.z);
        (PlayerCamera.Instance ?? throw new System.InvalidOperationException("a warp needs the player camera")).MoveCamera();
    }

    public override void Upd() => Move();

    public override void Move() => SimpleLoadMap.playerPosition = Transform.Position;
}
