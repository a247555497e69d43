using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The loaded scenes. New scene objects become roots of the active scene. Loading a scene unloads the
/// active one, destroying its objects (survivors live in a scene of their own), then builds the new one.
/// Scenes are built by code: a builder registered under the scene's name.
/// </summary>
public static class SceneManager
{
    public const string SurvivorsSceneName = "Survivors";
    const string FirstSceneName = "Boot";

    // Index = handle; 0 stays empty so that the zero record is no scene.
    static readonly List<SceneContent?> scenes = [null];
    static readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    static SceneContent? active;
    static SceneContent? survivors;
    static string? pendingLoad;

    /// <summary>Raised after a scene was loaded and built.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static Scene ActiveScene => new(Active.Handle);

    static SceneContent Active => active ??= NewScene(FirstSceneName, isSurvivors: false);

    static SceneContent Survivors => survivors ??= NewScene(SurvivorsSceneName, isSurvivors: true);

    public static int SceneCount
    {
        get
        {
            int count = 0;
            foreach (SceneContent? scene in scenes)
            {
                if (scene is { IsLoaded: true })
                    count++;
            }
            return count;
        }
    }

    /// <summary>An empty loaded scene beside the others; it becomes active only when asked.</summary>
    public static Scene CreateScene(string name) => new(NewScene(name, isSurvivors: false).Handle);

    public static void SetActiveScene(Scene scene)
    {
        if (Content(scene) is not { IsLoaded: true, IsSurvivors: false } content)
            throw new ArgumentException("Only a loaded scene other than the survivors' can be active.", nameof(scene));
        active = content;
    }

    /// <summary>Registers the code that builds the scene called <paramref name="name"/>.</summary>
    public static void AddSceneBuilder(string name, Action build)
    {
        ArgumentNullException.ThrowIfNull(build);
        builders[name] = build;
    }

    /// <summary>Loads a scene at the end of the current frame, after the destruction step.</summary>
    public static void LoadScene(string name)
    {
        RequireBuilder(name);
        pendingLoad = name;
    }

    /// <summary>Loads a scene at once: the active scene's objects are destroyed, then the new scene is built.</summary>
    public static Scene LoadSceneNow(string name)
    {
        Action build = RequireBuilder(name);
        SceneContent old = Active;
        DestroyRoots(old);
        old.IsLoaded = false;
        active = NewScene(name, isSurvivors: false);
        var scene = new Scene(active.Handle);
        build();
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    internal static void RunPendingLoad()
    {
        if (pendingLoad is not { } name)
            return;
        pendingLoad = null;
        LoadSceneNow(name);
    }

    internal static SceneContent? Content(Scene scene)
    {
        int handle = scene.Handle;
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

    internal static SceneObject? FindByName(string name)
    {
        foreach (SceneContent? scene in scenes)
        {
            if (scene is not { IsLoaded: true })
                continue;
            foreach (Transform root in scene.RootTransforms)
            {
                if (Find(root, name) is { } found)
                    return found;
            }
        }
        return null;
    }

    /// <summary>Destroys the objects of every scene, survivors included, with their notices. For shutdown.</summary>
    internal static void DestroyAll()
    {
        foreach (SceneContent? scene in scenes)
        {
            if (scene is not null)
                DestroyRoots(scene);
        }
    }

    internal static void Reset()
    {
        scenes.Clear();
        scenes.Add(null);
        builders.Clear();
        active = null;
        survivors = null;
        pendingLoad = null;
        SceneLoaded = null;
    }

    static SceneObject? Find(Transform at, string name)
    {
        SceneObject candidate = at.SceneObject!;
        if (candidate.IsAlive && candidate.Name == name)
            return candidate;
        for (int i = 0; i < at.ChildCount; i++)
        {
            if (Find(at.GetChild(i), name) is { } found)
                return found;
        }
        return null;
    }

    static void DestroyRoots(SceneContent scene)
    {
        // Each destruction takes its root out of the list, so the list is copied first.
        Transform[] roots = scene.RootTransforms.ToArray();
        foreach (Transform root in roots)
        {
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

    static Action RequireBuilder(string name) =>
        builders.TryGetValue(name, out Action? build)
            ? build
            : throw new ArgumentException($"No scene called '{name}' has a builder.", nameof(name));

    static SceneContent NewScene(string name, bool isSurvivors)
    {
        var scene = new SceneContent(scenes.Count, name, isSurvivors);
        scenes.Add(scene);
        return scene;
    }
}
