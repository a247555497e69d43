using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The open scenes. New scene objects become roots of the active scene. Scenes are built by code: a builder
/// registered under the scene's name, and the builders in the order registered make up the build's scene list.
/// A single load unloads every open scene but the survivors' (whose objects survive loads), destroying their
/// objects, then builds the new scene; an additive load builds it beside them.
/// </summary>
public static partial class SceneManager
{
    public const string SurvivorsSceneName = "Survivors";
    const string FirstSceneName = "Boot";
    const string PathPrefix = "scenes/";

    static Kept State => AreaState<SceneState>.Current.SceneManager;

    /// <summary>What SceneManager keeps in one engine run, part of <see cref="SceneState"/>.</summary>
    internal sealed class Kept
    {
        // Index = handle; 0 stays empty so that the zero record is no scene.
        public readonly List<SceneContent?> scenes = [null];
        public readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
        public readonly List<string> buildList = [];
        public readonly List<(SceneContent Target, Action Build, SceneLoadMode Mode)> pendingLoads = [];
        public SceneContent? active;
        public SceneContent? survivors;
        public Action<Scene>? SceneLoaded;
        public UiActionSceneCallback? SceneUnloaded;
        public Action<Scene>? Emptied;
    }

    /// <summary>Raised after a scene was loaded and built.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => State.SceneLoaded += value;
        remove => State.SceneLoaded -= value;
    }

    /// <summary>Raised after a scene was unloaded, its objects destroyed. A handler that fails is logged and the next one runs.</summary>
    public static event UiActionSceneCallback? SceneUnloaded
    {
        add => State.SceneUnloaded += value;
        remove => State.SceneUnloaded -= value;
    }

    public static Scene ActiveScene => new(Active.Handle);

    static SceneContent Active => State.active ??= NewScene(FirstSceneName, isSurvivors: false);

    static SceneContent Survivors => State.survivors ??= NewScene(SurvivorsSceneName, isSurvivors: true);

    /// <summary>The open scenes, the survivors' not counted.</summary>
    public static int SceneCount
    {
        get
        {
            _ = Active;
            int count = 0;
            foreach (SceneContent? scene in State.scenes)
            {
                if (scene is { IsLoaded: true, IsSurvivors: false })
                    count++;
            }
            return count;
        }
    }

    /// <summary>Open scenes whose building has finished; every open scene here, since a scene is built in one go.</summary>
    public static int LoadedSceneCount => SceneCount;

    /// <summary>The number of scenes in the build's scene list.</summary>
    public static int SceneCountInBuild => State.buildList.Count;

    /// <summary>The open scene at <paramref name="index"/>, in the order the scenes were opened.</summary>
    public static Scene GetSceneAt(int index)
    {
        _ = Active;
        int at = 0;
        foreach (SceneContent? scene in State.scenes)
        {
            if (scene is { IsLoaded: true, IsSurvivors: false } && at++ == index)
                return new Scene(scene.Handle);
        }
        throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {SceneCount} open scenes.");
    }

    /// <summary>The open scene of that name; no scene when none is open.</summary>
    public static Scene GetSceneByName(string? name)
    {
        foreach (SceneContent? scene in State.scenes)
        {
            if (scene is { IsLoaded: true } && scene.Name == name)
                return new Scene(scene.Handle);
        }
        return default;
    }

    /// <summary>The open scene with that path ("scenes/" and its name); no scene when none is open.</summary>
    public static Scene GetSceneByPath(string? path) =>
        path is not null && path.StartsWith(PathPrefix, StringComparison.Ordinal) ? GetSceneByName(path[PathPrefix.Length..]) : default;

    /// <summary>The open scene of the build list's entry <paramref name="index"/>; no scene when it is not open.</summary>
    public static Scene GetSceneByBuildIndex(int index) => GetSceneByName(BuildName(index));

    /// <summary>Whether a builder is registered for the scene of that name.</summary>
    public static bool HasBuilder(string name) => State.builders.ContainsKey(name);

    internal static string PathOf(SceneContent scene) => PathPrefix + scene.Name;

    internal static int BuildIndexOf(SceneContent scene) => scene.IsSurvivors ? -1 : State.buildList.IndexOf(scene.Name);

    /// <summary>An empty open scene beside the others; it becomes active only when asked. Names of open scenes are unique.</summary>
    public static Scene CreateScene(string name, SceneCreateParams parameters = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (GetSceneByName(name).IsValid)
            throw new InvalidOperationException($"A scene called '{name}' is open already.");
        SceneContent made = NewScene(name, isSurvivors: false);
        made.LocalPhysics = RequirePhysicsMode(parameters.localPhysicsMode);
        return new(made.Handle);
    }

    /// <summary>Makes an open scene the active one; false for a scene that is not open or is the survivors'.</summary>
    public static bool SetActiveScene(Scene scene)
    {
        if (Content(scene) is not { IsLoaded: true, IsSurvivors: false } content)
            return false;
        State.active = content;
        return true;
    }

    /// <summary>Registers the code that builds the scene called <paramref name="name"/>; a new name joins the end of the build list.</summary>
    public static void AddSceneBuilder(string name, Action build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        if (!State.builders.ContainsKey(name))
            State.buildList.Add(name);
        State.builders[name] = build;
    }

    /// <summary>Loads a scene at the end of the current frame, after the destruction step. The record names it from now on.</summary>
    public static Scene LoadScene(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        Action build = RequireBuilder(name);
        RequireMode(mode);
        SceneContent target = NewScene(name, isSurvivors: false);
        target.IsLoaded = false;
        State.pendingLoads.Add((target, build, mode));
        return new Scene(target.Handle);
    }

    public static Scene LoadScene(int buildIndex, SceneLoadMode mode = SceneLoadMode.Single) => LoadScene(BuildName(buildIndex), mode);

    public static Scene LoadScene(string name, SceneLoadParams parameters)
    {
        LocalPhysicsMode physics = RequirePhysicsMode(parameters.localPhysicsMode);
        Scene loading = LoadScene(name, RequireMode(parameters.loadMode));
        Content(loading)!.LocalPhysics = physics;
        return loading;
    }

    public static Scene LoadScene(int buildIndex, SceneLoadParams parameters) => LoadScene(BuildName(buildIndex), parameters);

    static SceneLoadMode RequireMode(SceneLoadMode mode) =>
        Enum.IsDefined(mode) ? mode : throw new ArgumentOutOfRangeException(nameof(mode), mode, "No such load mode.");

    static LocalPhysicsMode RequirePhysicsMode(LocalPhysicsMode mode) =>
        (mode & ~(LocalPhysicsMode.Physics2D | LocalPhysicsMode.Physics3D)) == 0
            ? mode : throw new ArgumentOutOfRangeException(nameof(mode), mode, "No such local physics mode.");

    /// <summary>Whether the scene was made or loaded with a 2D physics world of its own.</summary>
    internal static bool AsksOwnPhysics2D(Scene scene) =>
        Content(scene) is { } content && (content.LocalPhysics & LocalPhysicsMode.Physics2D) != 0;

    /// <summary>Whether the scene was made or loaded with a 3D physics world of its own.</summary>
    internal static bool AsksOwnPhysics3D(Scene scene) =>
        Content(scene) is { } content && (content.LocalPhysics & LocalPhysicsMode.Physics3D) != 0;

    /// <summary>Loads a scene at once; see <see cref="LoadScene(string, SceneLoadMode)"/>.</summary>
    public static Scene LoadSceneNow(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        Action build = RequireBuilder(name);
        SceneContent target = NewScene(name, isSurvivors: false);
        target.IsLoaded = false;
        return Open(target, build, mode);
    }

    /// <summary>Moves every root of <paramref name="source"/> into <paramref name="destination"/>, then unloads the emptied source.</summary>
    public static void MergeScenes(Scene source, Scene destination)
    {
        SceneContent from = RequireOpen(source, nameof(source));
        SceneContent to = RequireOpen(destination, nameof(destination));
        if (from == to)
            throw new ArgumentException("A scene cannot be merged into itself.", nameof(destination));
        if (from.IsSurvivors)
            throw new ArgumentException("The survivors' scene cannot be merged away.", nameof(source));
        while (from.RootTransforms.Count > 0)
        {
            SceneObject root = from.RootTransforms[0].SceneObject!;
            from.RemoveRoot(root);
            to.AddRoot(root);
        }
        Unload(from);
    }

    /// <summary>Moves a root scene object, with its tree, to the end of another open scene's roots.</summary>
    public static void MoveObjectToScene(SceneObject root, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.ThrowIfDestroyed();
        SceneContent to = RequireOpen(scene, nameof(scene));
        if (root.Transform.Parent is not null)
            throw new ArgumentException($"'{root.Name}' is not a root: only a whole tree moves between scenes.", nameof(root));
        if (to.IsSurvivors)
        {
            root.SurvivesSceneLoads = true;
            return;
        }
        root.rootScene?.RemoveRoot(root);
        to.AddRoot(root);
    }

    internal static void RunPendingLoad()
    {
        // Loads asked for by a scene's builder join this same pass.
        for (int i = 0; i < State.pendingLoads.Count; i++)
        {
            var (target, build, mode) = State.pendingLoads[i];
            try
            {
                Open(target, build, mode);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
        State.pendingLoads.Clear();
    }

    static Scene Open(SceneContent target, Action build, SceneLoadMode mode)
    {
        if (mode == SceneLoadMode.Single)
        {
            foreach (SceneContent? scene in State.scenes.ToArray())
            {
                if (scene is { IsLoaded: true, IsSurvivors: false } && scene != target)
                    Unload(scene);
            }
            Time.MarkLevelLoaded();
        }
        target.IsLoaded = true;
        var opened = new Scene(target.Handle);
        // New objects of the builder go to the scene being built, also in an additive load.
        SceneContent? before = State.active;
        State.active = target;
        try
        {
            build();
        }
        finally
        {
            if (mode == SceneLoadMode.Additive && before is { IsLoaded: true })
                State.active = before;
        }
        State.SceneLoaded?.Invoke(opened);
        return opened;
    }

    /// <summary>
    /// Raised inside the engine once an unloaded scene's objects are gone, for what the scene held of its own (its
    /// physics worlds). Each run's worlds listen anew.
    /// </summary>
    internal static event Action<Scene>? Emptied
    {
        add => State.Emptied += value;
        remove => State.Emptied -= value;
    }

    static void Unload(SceneContent scene)
    {
        DestroyRoots(scene);
        State.Emptied?.Invoke(new Scene(scene.Handle));
        scene.IsLoaded = false;
        if (State.active == scene)
            State.active = null;
        if (State.SceneUnloaded is not { } handlers)
            return;
        foreach (UiActionSceneCallback handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(new Scene(scene.Handle));
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    internal static SceneContent? Content(Scene scene)
    {
        int handle = scene.Handle;
        List<SceneContent?> scenes = State.scenes;
        return handle > 0 && handle < scenes.Count ? scenes[handle] : null;
    }

    internal static void AddRoot(SceneObject root, SceneContent? scene = null)
    {
        SceneContent target = scene is { IsLoaded: true } ? scene : Active;
        target.AddRoot(root);
    }

    internal static void SetSurvives(SceneObject root, bool survives)
    {
        if (root.rootScene is { } current && current.IsSurvivors == survives)
            return;
        root.rootScene?.RemoveRoot(root);
        (survives ? Survivors : Active).AddRoot(root);
    }

    /// <summary>The root transforms of every open scene, the survivors' last. A new list: callers may change the scenes.</summary>
    internal static List<Transform> LoadedRoots()
    {
        var roots = new List<Transform>();
        foreach (SceneContent? scene in State.scenes)
        {
            if (scene is { IsLoaded: true, IsSurvivors: false })
                roots.AddRange(scene.RootTransforms);
        }
        if (State.survivors is { } survivors)
            roots.AddRange(survivors.RootTransforms);
        return roots;
    }

    internal static SceneObject? FindByName(string name, bool activeOnly)
    {
        foreach (Transform root in LoadedRoots())
        {
            if (Find(root, name, activeOnly) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Destroys the objects of every scene, survivors included, with their notices. For shutdown.</summary>
    internal static void DestroyAll()
    {
        foreach (SceneContent? scene in State.scenes.ToArray())
        {
            if (scene is not null)
                DestroyRoots(scene);
        }
    }

    static SceneObject? Find(Transform at, string name, bool activeOnly)
    {
        SceneObject candidate = at.SceneObject!;
        if (activeOnly && !candidate.ActiveSelf)
            return null;
        if (candidate.IsAlive && candidate.Name == name)
            return candidate;
        for (int i = 0; i < at.ChildCount; i++)
        {
            if (Find(at.GetChild(i), name, activeOnly) is { } found)
                return found;
        }
        return null;
    }

    static void DestroyRoots(SceneContent scene)
    {
        // Each destruction takes its root out of the list, so the list is copied first; last to first, so
        // that each root leaves from the end of the list and a scene of many roots goes in linear time.
        Transform[] roots = scene.RootTransforms.ToArray();
        for (int i = roots.Length - 1; i >= 0; i--)
        {
            Transform root = roots[i];
            try
            {
                EngineObject.DestroyNow(root.SceneObject);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    static SceneContent RequireOpen(Scene scene, string parameter) =>
        Content(scene) is { IsLoaded: true } content
            ? content
            : throw new ArgumentException("That scene is not open.", parameter);

    static string BuildName(int index) =>
        (uint)index < (uint)State.buildList.Count
            ? State.buildList[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"The build lists {State.buildList.Count} scenes.");

    static Action RequireBuilder(string name) =>
        name is not null && State.builders.TryGetValue(name, out Action? build)
            ? build
            : throw new ArgumentException($"No scene called '{name}' has a builder.", nameof(name));

    static SceneContent NewScene(string name, bool isSurvivors)
    {
        var scene = new SceneContent(State.scenes.Count, name, isSurvivors);
        State.scenes.Add(scene);
        return scene;
    }
}
