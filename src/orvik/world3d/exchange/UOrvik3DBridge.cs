/*
 * Gives the native side static entry points into the 3D world and tells it when objects it refers
 * to go away. The view calls switch cameras and set mode3D, which Orvik3DBridge reads each frame
 * to decide whether the local player is stepped. Level activation, unloading and creations go
 * through Bridge(), so they fail until an Orvik3DBridge has registered itself. Players and NPCs
 * are cloned from TemplateManager's templates by Create; their removal runs through Owner and
 * DestroySceneObjectAndBindings, which gathers handles, reports them and only then destroys the
 * object.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D;
using NativeScript;

namespace Orvik3D;

/// <summary>
/// The static facade through which the native side drives the 3D world: the view switch, the base assets,
/// level activation, and the remote players and NPCs. A destruction first tells the native side which of
/// the destroyed parts it holds handles for.
/// </summary>
public static class UOrvik3DBridge
{
    /// <summary>What UOrvik3DBridge keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public bool mode3D;
        public readonly List<UServerPlayer3D> serverPlayers = [];
    }

    static Kept State => AreaState<HostWorld3DState>.Current.UOrvik3DBridge;
    public static bool mode3D { get => State.mode3D; set => State.mode3D = value; }

    public static void Start3drendering()
    {
        PlayerCamera.Instance?.Start3DRendering();
        if (NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.SetFrameTick(0);
    }

    public static void Load3DAssets()
    {
        KilnEngine.Orvik.InternalExtensions.ShowLoadingScreen(true);
        ViewSwitch.DropListenerOfMainCamera();
        var loader = LoadBase3DAssets.Instance ?? throw new InvalidOperationException("the 3D world has no base-asset loader");
        loader.OnBase3dAssetsAssetsLoaded(null);
        ViewSwitch.To3DCamera();
        // Set last, so a load that throws earlier leaves the flag unchanged and OnFrame does not
        // start stepping the player because of it.
        State.mode3D = true;
    }

    /// <summary>On: the player camera draws and hears, and the native side ticks every frame. Off: the 2D camera again, ticking every 50.</summary>
    public static void SetMode3D(bool threed)
    {
        if (threed)
        {
            ViewSwitch.DropListenerOfMainCamera();
            ViewSwitch.To3DCamera();
            Start3drendering();
            State.mode3D = true;
        }
        else
        {
            ViewSwitch.To2DCamera();
            if (NativeTypedDelegates.canSendEventsToOrvik)
                NativeTypedDelegates.SetFrameTick(50);
            State.mode3D = false;
        }
    }

    public static void LoadScene(string? archiveSceneName, string? archiveName, bool sync) { }

    public static void SetLevelActive(string scenename, bool active, string? path) => Bridge().SetLevelActive(scenename, active, path);

    public static void Unload3DLevelFromMemory(string scenename) => Bridge().Unload3DLevelFromMemory(scenename);

    static Orvik3DBridge Bridge() => Orvik3DBridge.Instance ?? throw new InvalidOperationException("the 3D world is not placed: load its base assets first");

    public static UServerPlayer3D CreateAUServerPlayer3D(string name)
    {
        var player = Create<UServerPlayer3D>(Orvik.TemplateManager.Instance?.TServerPlayer3D, name, Bridge().ServerPlayer3Ds);
        State.serverPlayers.Add(player);
        return player;
    }

    public static UServerNPC3D CreateAUServerNPC3D(string name) => Create<UServerNPC3D>(Orvik.TemplateManager.Instance?.TNPC3D, name, Bridge().NPC3Ds);

    /// <summary>
    /// Fails on a missing template, or when the clone carries no T. The clone is switched on before
    /// T is looked up and Init runs, and it gets its name and parent only afterwards, so Init
    /// cannot rely on either.
    /// </summary>
    static T Create<T>(SceneObject? template, string name, SceneObject? under) where T : UServerPlayer3D
    {
        var made = EngineObject.Instantiate(template ?? throw new InvalidOperationException("the template of a " + typeof(T).Name + " is missing"));
        made.SetActive(true);
        var player = made.GetComponent<T>() ?? throw new InvalidOperationException("the template of a " + typeof(T).Name + " carries none");
        player.Init();
        made.Name = name;
        if (under is not null)
            made.Transform.SetParent(under.Transform, true);
        return player;
    }

    public static void DestroyAUServerPlayer3D(UServerPlayer3D player)
    {
        // Taken off the list before Owner checks it, so a player that is already destroyed leaves
        // the list even though the call then throws. NPCs are not kept in this list.
        State.serverPlayers.Remove(player);
        DestroySceneObjectAndBindings(Owner(player, "player"));
    }

    public static void DestroyAUServerNPC3D(UServerNPC3D npc) => DestroySceneObjectAndBindings(Owner(npc, "NPC"));

    /// <summary>The scene object of a player or NPC; one destroyed already fails, so that its parts are not reported twice.</summary>
    static SceneObject Owner(UServerPlayer3D player, string kind)
    {
        if (!player.IsAlive)
            throw new InvalidOperationException("the " + kind + " " + player.Name + " has been destroyed already");
        return player.SceneObject ?? throw new InvalidOperationException("the " + kind + " belongs to no scene object");
    }

    /// <summary>Reports every handle the native side holds for the object's parts, then destroys the object at once.</summary>
    public static void DestroySceneObjectAndBindings(SceneObject target)
    {
        if (!target.IsAlive)
            throw new InvalidOperationException(target.Name + " has been destroyed already: its parts were reported then");
        var components = new List<Component>();
        Collect(target.Transform, components);
        // Filled in report order. With a lamp component on the target and a mesh on its child,
        // both known to the native side, those two handles come first, then each held transform
        // followed by its object's handle.
        var handles = new List<int>();
        foreach (var c in components)
        {
            var kind = c.GetType();
            // Exact types are compared, so a class derived from one of these three is still
            // reported here. Players and NPCs are left out; transforms wait for the next loop.
            if (kind != typeof(Transform) && kind != typeof(UServerNPC3D) && kind != typeof(UServerPlayer3D) && Held(c, out var h))
                handles.Add(h);
        }
        foreach (var c in components)
        {
            if (c.GetType() != typeof(Transform) || !Held(c, out var h))
                continue;
            handles.Add(h);
            // An object is reached through its transform, so it is added here only when that
            // transform is held too.
            if (c.SceneObject is { } owner && Held(owner, out var oh))
                handles.Add(oh);
        }
        if (Held(target, out var self))
            handles.Add(self);
        if (Held(target.Transform, out var selfTransform))
            handles.Add(selfTransform);
        // The lookups are done before the first report, and the object is destroyed only after the
        // last one, so DestroyNow has to stay at the end.
        foreach (var h in handles)
            DestroySceneObjectAndBindings(h);
        EngineObject.DestroyNow(target);
    }

    public static void DestroySceneObjectAndBindings(int handle)
    {
        if (NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.DestroyRealObjectFromHost(handle);
    }

    /// <summary>
    /// A result of 0 from Find counts as not held, so 0 never enters the list of handles to report.
    /// </summary>
    static bool Held(object value, out int handle) => (handle = Bindings.ObjectStore.Find(value)) != 0;

    static void Collect(Transform node, List<Component> into)
    {
        if (node.SceneObject is { } owner)
            into.AddRange(owner.Components);
        for (var i = 0; i < node.ChildCount; i++)
            Collect(node.GetChild(i), into);
    }
}
