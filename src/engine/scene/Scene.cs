using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A handle on a scene: a name and the root objects. The zero record is no scene.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly struct Scene : IEquatable<Scene>
{
    readonly int handle;

    internal Scene(int handle) => this.handle = handle;

    /// <summary>The engine's number for the scene; 0 is no scene.</summary>
    public int Handle => handle;

    public bool IsValid => SceneManager.Content(this) is not null;
    public bool IsLoaded => SceneManager.Content(this) is { IsLoaded: true };
    public string Name => SceneManager.Content(this)?.Name ?? "";
    public int RootCount => SceneManager.Content(this)?.RootTransforms.Count ?? 0;

    /// <summary>"scenes/" and the name; "" for no scene.</summary>
    public string Path => SceneManager.Content(this) is { } content ? SceneManager.PathOf(content) : "";

    /// <summary>The scene's place in the build list; -1 for one made at run time, the survivors' scene or no scene.</summary>
    public int BuildIndex => SceneManager.Content(this) is { } content ? SceneManager.BuildIndexOf(content) : -1;

    /// <summary>A running program saves no scenes, so none has unsaved changes.</summary>
    public bool IsDirty => false;

    public bool IsSubScene
    {
        get => SceneManager.Content(this)?.IsSubScene ?? false;
        set => Require("Marking a sub-scene").IsSubScene = value;
    }

    /// <summary>Renames an open scene; the names of open scenes stay unique, and the survivors' scene keeps its own.</summary>
    public void Rename(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        SceneContent content = Require("Renaming a scene");
        if (content.IsSurvivors)
            throw new InvalidOperationException("The scene of the objects that survive scene loads keeps its name.");
        if (content.Name != name && SceneManager.GetSceneByName(name).IsValid)
            throw new InvalidOperationException($"An open scene is already named \"{name}\".");
        content.Name = name;
    }

    SceneContent Require(string doing) =>
        SceneManager.Content(this) ?? throw new InvalidOperationException($"{doing} needs an open scene; scene {handle} is none.");

    /// <summary>The root objects in sibling order, in a new array.</summary>
    public SceneObject[] GetRootObjects()
    {
        var results = new List<SceneObject>();
        GetRootObjects(results);
        return results.ToArray();
    }

    /// <summary>Appends the root objects, in sibling order, to <paramref name="results"/>.</summary>
    public void GetRootObjects(List<SceneObject> results)
    {
        if (SceneManager.Content(this) is not { } content)
            return;
        foreach (Transform root in content.RootTransforms)
            results.Add(root.SceneObject!);
    }

    public static bool operator ==(Scene a, Scene b) => a.handle == b.handle;
    public static bool operator !=(Scene a, Scene b) => a.handle != b.handle;
    public bool Equals(Scene other) => handle == other.handle;
    public override bool Equals(object? obj) => obj is Scene other && Equals(other);
    public override int GetHashCode() => handle;
    public override string ToString() => Name;
}
