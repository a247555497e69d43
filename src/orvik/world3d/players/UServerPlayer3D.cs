using System;
using KilnEngine;
using KilnEngine.Orvik3D;

namespace Orvik3D;

/// <summary>
/// A player shown in the 3D world. The native side hands it its transform text (property 74) and sets its
/// coordinates one axis at a time in its own order: native X is x, native Y is z, native Z is the height.
/// </summary>
public class UServerPlayer3D : ScriptComponent
{
    public const int TransformProperty = 74;

    public bool isVisible;
    public PlayerTransform playerTransform = new();

    /// <summary>Applies a received property text; only the transform text (74) is taken. A player destroyed already fails.</summary>
    public void SetServerPlayerProperties(int property, string? received)
    {
        if (!IsAlive)
            throw new InvalidOperationException("the player " + Name + " has been destroyed: it takes no property text");
        if (property != TransformProperty)
            return;
        try
        {
            if (UPlayer3D.Instance == this)
            {
                playerTransform.FromJson(received, false);
                if (playerTransform.got3DData)
                    ((UPlayer3D)this).WarpTo(playerTransform.position, true);
            }
            else
                playerTransform.FromJson(received, true);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Log.Error("SetPlayerTransform Exception =" + failure.Message);
        }
    }

    /// <summary>Stores the visibility and shows or hides the player's object. A player destroyed already fails, unchanged.</summary>
    public virtual void SetVisible(bool visible)
    {
        RequireAlive("shown or hidden");
        isVisible = visible;
        SceneObject?.SetActive(visible);
    }

    /// <summary>Fails for a player destroyed already, as every entry of one does, before anything is changed.</summary>
    protected void RequireAlive(string what)
    {
        if (!IsAlive)
            throw new InvalidOperationException("the player " + Name + " has been destroyed: it cannot be " + what);
    }

    public virtual void Upd() => Move();

    public virtual void Init() { }

    public virtual void DisplayDebugInfos() { }

    /// <summary>Places the player at the last received transform once, facing along its horizontal velocity or its heading.</summary>
    public virtual void Move()
    {
        if (!InternalExtensions3D.syncServerPlayersTransformFromOrvikLegacySystem)
            return;
        if (!playerTransform.got3DData)
        {
            var v = playerTransform.velocity;
            if (v != Vector3.Zero)
                Transform.Position = playerTransform.position + v * Time.DeltaTime;
            return;
        }
        Transform.Position = playerTransform.position;
        var flat = new Vector3(playerTransform.velocity.x, 0f, playerTransform.velocity.z);
        var n = flat.Magnitude > 1e-5f ? flat / flat.Magnitude : Vector3.Zero;
        if (UPlayer3D.Instance != this)
        {
            var heading = n == Vector3.Zero ? playerTransform.yRotation : MathF.Atan2(n.x, n.z) * 180f / MathF.PI;
            Transform.Rotation = Quaternion.Euler(0f, heading, 0f);
        }
        playerTransform.got3DData = false;
    }

    public void SetGlobalX(float x) => SetPosition(x, Transform.Position.y, Transform.Position.z);

    /// <summary>Native Y is the 3D z.</summary>
    public void SetGlobalY(float y) => SetPosition(Transform.Position.x, Transform.Position.y, y);

    /// <summary>Native Z is the 3D height.</summary>
    public void SetGlobalZ(float z) => SetPosition(Transform.Position.x, z, Transform.Position.z);

    /// <summary>A coordinate that is not finite is ignored; the local player streams its level around the new place when there is one.</summary>
    void SetPosition(float x, float y, float z)
    {
        if (!IsAlive)
            throw new InvalidOperationException("the player " + Name + " has been destroyed: its coordinates cannot be set");
        if (!float.IsFinite(x) || !float.IsFinite(y) || !float.IsFinite(z))
            return;
        Transform.Position = new Vector3(x, y, z);
        if (UPlayer3D.Instance != this)
            return;
        SimpleLoadMap.playerPosition = Transform.Position;
        if (MapLoadingManager.Instance?.currentLevel is { IsAlive: true } level)
            level.Loop?.ActivatePartitionLoop();
    }

    protected override void OnFrame() => Upd();
}
