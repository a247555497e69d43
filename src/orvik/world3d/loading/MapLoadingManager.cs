using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using KilnEngine;
using KilnEngine.Orvik;
using KilnEngine.Orvik3D;
using NativeScript;
using Orvik;
using Zell3D.Client;
using static Orvik3D.BrevelPackageNamer;

namespace Orvik3D;

/// <summary>
/// The level manager: keeps every activated level as a level object in a cache and moves each through load,
/// enter, hide, show and destroy. It feeds the followed position each frame after the bridge and the local
/// player have moved (its own frame step, after the components'), so that a followed object wins.
/// </summary>
public partial class MapLoadingManager : ScriptComponent
{
    /// <summary>What MapLoadingManager keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public MapLoadingManager? Instance;
        public bool DEBUGLEVELLOAD;
        public readonly Dictionary<string, SimpleLoadMap> levelBridge = new();
        public readonly Dictionary<string, float> levelLastTimeBridge = new();
    }

    static Kept State => AreaState<HostWorld3DState>.Current.MapLoadingManager;
    public static MapLoadingManager? Instance { get => State.Instance; internal set => State.Instance = value; }
    public static bool DEBUGLEVELLOAD { get => State.DEBUGLEVELLOAD; set => State.DEBUGLEVELLOAD = value; }

    public string loadedScene = "";
    public SimpleLoadMap? currentLevel;

    protected override void OnCreate() => State.Instance = this;

    /// <summary>The level manager's own frame hook (see <see cref="HostWorld3DArea"/>): feeds the followed position of the manager there is.</summary>
    internal static void FeedInFrame() => State.Instance?.FeedSimpleLoadMap();

    protected override void OnDestroy()
    {
        if (State.Instance == this)
            State.Instance = null;
    }

    internal static string Dashed(string level) => level.Replace(".nw", "-nw").Replace(".zmap", "-zmap");

    internal static string Dotted(string level) => level.Replace("-nw", ".nw").Replace("-zmap", ".zmap");

    internal static string Key(string level) => level.ToLowerInvariant();

    /// <summary>"-nw" names of three or more '_' parts ending in two numbers drop their "-nw" and the two numbers: a room of a building.</summary>
    internal static string Normalise(string name, bool? active, string? path)
    {
        if (State.DEBUGLEVELLOAD && active is { } a)
            Log.Write("SetLevelActive0=" + name + " active=" + (a ? "True" : "False") + " path=" + path);
        var result = name;
        if (name.Contains("-nw", StringComparison.Ordinal))
        {
            var parts = name.Replace("-nw", "").Split('_');
            if (parts.Length >= 3 && int.TryParse(parts[^1], out _) && int.TryParse(parts[^2], out _))
                result = string.Join('_', parts[..^2]) + "-nw";
        }
        if (State.DEBUGLEVELLOAD && active is { } b)
            Log.Write("SetLevelActive1=" + result + " active=" + (b ? "True" : "False") + " path=" + path);
        return result;
    }

    public void SetScene(string level, string? path)
    {
        ResourcesSystem.USELEVELCONTENT = false;
        var dashed = Dashed(level);
        if (string.Equals(dashed, loadedScene, StringComparison.Ordinal))
            return;
        if (SetActiveScene(dashed, true, path))
            loadedScene = dashed;
    }

    public void UnloadCurrentScene(string level, string? path)
    {
        var dashed = Dashed(level);
        Log.Write("UnloadCurrentScene level=" + dashed + " loadedScene=" + loadedScene);
        if (!string.Equals(dashed, loadedScene, StringComparison.Ordinal))
            return;
        SetActiveScene(loadedScene, false, null);
        loadedScene = "";
    }

    public bool SetActiveScene(string level, bool activate, string? path)
    {
        var key = Key(level);
        var cached = State.levelBridge.TryGetValue(key, out var found) && found.IsAlive;
        if (State.DEBUGLEVELLOAD)
            Log.Write("SetActiveScene=" + level + " activate=" + (activate ? "True" : "False") + " path=" + path + " alreadyLoaded=" + (cached ? "True" : "False"));
        var notice = Dotted(level);
        if (activate && cached)
        {
            found!.SetActive(true);
            currentLevel = found;
            InternalExtensions.ShowLoadingScreen(false);
            Enter(notice);
            State.levelLastTimeBridge[level] = -1f;
            return true;
        }
        if (activate)
        {
            InternalExtensions.ShowLoadingScreen(true);
            if (!LoadLevel(level, path))
                return false;
            InternalExtensions.ShowLoadingScreen(false);
            State.levelLastTimeBridge[level] = -1f;
            if (NativeTypedDelegates.canSendEventsToOrvik)
                NativeTypedDelegates.OnLevel3DLoaded(notice);
            Enter(notice);
            return true;
        }
        if (cached)
        {
            UnloadLoadedLevel(key);
            InternalExtensions.ShowLoadingScreen(false);
        }
        return true;
    }

    void Enter(string notice)
    {
        FeedSimpleLoadMap();
        if (UPlayer3D.Instance is { IsAlive: true } player)
            SimpleLoadMap.playerPosition = player.Transform.Position;
        currentLevel?.Loop?.ActivatePartitionLoop();
        if (NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.OnLevel3DEnter(notice);
    }

    public void UnloadLoadedLevel(string level)
    {
        var found = State.levelBridge[level];
        State.levelLastTimeBridge[level] = Time.RealtimeSinceStartup;
        if (found.IsAlive)
            found.SetActive(false);
    }

    /// <summary>
    /// Drops a cached level for good. The record and the current level stay as they were: the recorded level
    /// is entered again only after it has been deactivated or another level has been activated.
    /// </summary>
    public void DestroyLevel(string level)
    {
        Log.Write(" destroying unused level=" + level);
        if (!State.levelBridge.TryGetValue(level, out var found))
            return;
        if (found.IsAlive)
        {
            found.Dispose();
            EngineObject.DestroyNow(found.SceneObject);
        }
        State.levelBridge.Remove(Key(level));
        State.levelLastTimeBridge.Remove(level);
    }

    /// <summary>Destroys the interiors hidden for more than 180 seconds; exteriors and shown levels stay.</summary>
    public void CheckUnloadOldLevels()
    {
        var old = new List<string>();
        var now = Time.RealtimeSinceStartup;
        foreach (var (name, time) in State.levelLastTimeBridge)
        {
            if (!name.ToLowerInvariant().Contains("-zmap", StringComparison.Ordinal) && time != -1f && now - time > 180f)
                old.Add(name);
        }
        foreach (var name in old)
            DestroyLevel(name);
    }

    /// <summary>The followed position: the followed object when one is set, else the local player.</summary>
    public void FeedSimpleLoadMap()
    {
        if (currentLevel is not { IsAlive: true })
            return;
        if (PartitionLoop.objectToFollow is { IsAlive: true } follow)
            SimpleLoadMap.playerPosition = follow.Transform.Position;
        else if (UPlayer3D.Instance is { IsAlive: true } player)
            SimpleLoadMap.playerPosition = player.Transform.Position;
        if (SimpleLoadMap.cam is null && PlayerCamera.Instance is { cam: { } camera })
            SimpleLoadMap.cam = camera;
    }

    public static void PostOrderTraversal(SceneObject root, List<SceneObject> list)
    {
        if (root.GetComponent<AnimationComponent>() is not null)
            return;
        for (var i = 0; i < root.Transform.ChildCount; i++)
            PostOrderTraversal(root.Transform.GetChild(i).SceneObject!, list);
        list.Add(root);
    }
}
