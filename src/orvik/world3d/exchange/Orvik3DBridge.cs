/*
 * Steps the 3D world once per frame and reports the local player's changes to the native side.
 * OnFrame moves the player, CheckUpdataTransformPlayer compares the result with the last recorded
 * transform and marks curmodified, and UpdatePlayerProperties turns that mark into one message and
 * clears it. OnCreate must have run before UOrvik3DBridge can use the component, since it
 * registers Instance and finds the parent objects for levels, players and NPCs. Level requests
 * pass through to MapLoadingManager under a normalised name.
 */
using System.Collections.Generic;
using KilnEngine;
using NativeScript;

namespace Orvik3D;

/// <summary>
/// The one component of the 3D world that runs each frame for the native side: while the 3D view is on it
/// steps the local player and sends its transform whenever it changed; in every view it calls Update3D.
/// </summary>
public class Orvik3DBridge : ScriptComponent
{
    /// <summary>What Orvik3DBridge keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public Orvik3DBridge? Instance;
        public List<string> maps = FirstMaps();
    }

    static Kept State => AreaState<HostWorld3DState>.Current.Orvik3DBridge;
    public static Orvik3DBridge? Instance { get => State.Instance; private set => State.Instance = value; }
    public static List<string> maps { get => State.maps; set => State.maps = value; }

    static List<string> FirstMaps() => ["si"];

    public bool displayDebugInfosInEditor;
    public bool allow2DLegacyInputs;
    public List<UServerPlayer3D>? players;
    public List<UServerNPC3D>? npcs;
    public Dictionary<string, Transform> levelTransforms = new();
    public SceneObject? scenes, NPC3Ds, ServerPlayer3Ds;
    public bool firstUpdateSent;
    public bool[] curmodified = new bool[2];

    // The single-precision value nearest 1e-10: a squared move below it is no move.
    const float SameSquaredDistance = 9.9999994e-11f;

    protected override void OnCreate()
    {
        State.Instance = this;
        displayDebugInfosInEditor = false;
        scenes = Child("Scenes");
        NPC3Ds = Child("NPC3Ds");
        ServerPlayer3Ds = Child("ServerPlayer3Ds");
        curmodified = new bool[2];
    }

    /// <summary>
    /// Looks below this object first and only then by name in general. The result can be null;
    /// LoadLevelTransforms then does nothing and new players or NPCs are given no parent.
    /// </summary>
    SceneObject? Child(string name) => Transform.Find(name)?.SceneObject ?? SceneObject.Find(name);

    protected override void OnDestroy()
    {
        // A bridge destroyed after another took its place must not clear the newer one's
        // registration.
        if (State.Instance == this)
            State.Instance = null;
    }

    protected override void OnFrame()
    {
        if (UOrvik3DBridge.mode3D && UPlayer3D.Instance is { IsAlive: true } player)
        {
            // The step comes first so that this frame's movement is compared and sent in the same
            // frame.
            player.Upd();
            CheckUpdataTransformPlayer(player);
            UpdatePlayerProperties();
        }
        if (NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.Update3D();
    }

    /// <summary>Sends the position when it moved from the last sent one, or the heading when it turned.</summary>
    public void CheckUpdataTransformPlayer(UPlayer3D player)
    {
        var p = player.Transform.Position;
        var r = player.Transform.EulerAngles;
        var sent = player.playerTransform;
        if (!firstUpdateSent)
        {
            // Until the first record, a position with x or z exactly 0 is held back; y is not
            // tested, so (5, 0, 3) goes out.
            if (p.x == 0f || p.z == 0f)
                return;
        }
        else
        {
            var l = sent.position;
            // Measured from the last recorded position, not the last frame, so slow drift adds up
            // until it counts. A move of 0.001 gives about 1e-6 and is sent; one of 0.000001 gives
            // about 1e-12 and is dropped unless the heading differs.
            var d2 = (l.x - p.x) * (l.x - p.x) + (l.y - p.y) * (l.y - p.y);
            d2 += (l.z - p.z) * (l.z - p.z);
            if (d2 < SameSquaredDistance && sent.yRotation == r.y)
                return;
        }
        sent.position = p;
        sent.yRotation = r.y;
        firstUpdateSent = true;
        // This call carries the position only; a turn is announced through the mark set below.
        if (NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.SetPlayerPosition(p.x, p.y, p.z);
        curmodified[0] = true;
    }

    public void UpdatePlayerProperties()
    {
        if (!curmodified[0])
            return;
        SendPlayerCurModified(UServerPlayer3D.TransformProperty);
        curmodified[0] = false;
    }

    public void SendPlayerCurModified(int property)
    {
        if (NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.SendPlayerCurModified(property);
    }

    public void LoadLevelTransforms()
    {
        if (scenes is null)
            return;
        foreach (var name in State.maps)
        {
            if (Find(scenes.Transform, name) is { } found)
                levelTransforms[name] = found;
        }
    }

    /// <summary>
    /// Depth first, the node itself included, so the first match in child order wins when names
    /// repeat.
    /// </summary>
    static Transform? Find(Transform node, string name)
    {
        if (node.SceneObject?.Name == name)
            return node;
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (Find(node.GetChild(i), name) is { } found)
                return found;
        }
        return null;
    }

    public SceneObject? SetLevelActive(string scenename, bool active, string? path)
    {
        var name = MapLoadingManager.Normalise(scenename, active, path);
        var manager = MapLoadingManager.Instance ?? throw new System.InvalidOperationException("the 3D world has no level manager");
        if (active)
            manager.SetScene(name, path);
        else
            manager.UnloadCurrentScene(name, path);
        return null;
    }

    public void Unload3DLevelFromMemory(string scenename) =>
        (MapLoadingManager.Instance ?? throw new System.InvalidOperationException("the 3D world has no level manager")).DestroyLevel(MapLoadingManager.Normalise(scenename, null, null));
}
