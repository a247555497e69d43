using System.Collections.Generic;

namespace KilnEngine;

/// <summary>What a <see cref="Scene"/> handle stands for: a name and the root objects in sibling order.</summary>
sealed class SceneContent(int handle, string name, bool isSurvivors)
{
    public int Handle { get; } = handle;
    public string Name { get; set; } = name;

    /// <summary>Marked as a part of another scene; kept and handed back.</summary>
    public bool IsSubScene { get; set; }

    /// <summary>The scene of the objects that survive scene loads; it is never unloaded.</summary>
    public bool IsSurvivors { get; } = isSurvivors;

    public bool IsLoaded { get; set; } = true;

    /// <summary>The physics worlds of its own that the scene was made or loaded with.</summary>
    public LocalPhysicsMode LocalPhysics { get; set; }

    public List<Transform> RootTransforms { get; } = [];

    public void AddRoot(SceneObject root)
    {
        RootTransforms.Add(root.Transform);
        root.rootScene = this;
    }

    /// <summary>Takes a root out. The last root is looked at first: a new root that gets a parent, or roots destroyed last to first, leave at once.</summary>
    public void RemoveRoot(SceneObject root)
    {
        int at = IndexOf(RootTransforms, root.Transform);
        if (at >= 0)
            RootTransforms.RemoveAt(at);
        root.rootScene = null;
    }

    internal static int IndexOf(List<Transform> list, Transform item)
    {
        int last = list.Count - 1;
        return last >= 0 && ReferenceEquals(list[last], item) ? last : list.IndexOf(item);
    }
}
