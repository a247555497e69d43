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
