using System.Collections.Generic;

namespace KilnEngine;

/// <summary>What a <see cref="Scene"/> handle stands for: a name and the root objects in sibling order.</summary>
sealed class SceneContent(int handle, string name, bool isSurvivors)
{
    public int Handle { get; } = handle;
    public string Name { get; } = name;

    /// <summary>The scene of the objects that survive scene loads; it is never unloaded.</summary>
    public bool IsSurvivors { get; } = isSurvivors;

    public bool IsLoaded { get; set; } = true;

    public List<Transform> RootTransforms { get; } = [];

    public void AddRoot(SceneObject root)
    {
        RootTransforms.Add(root.Transform);
        root.rootScene = this;
    }

    public void RemoveRoot(SceneObject root)
    {
        RootTransforms.Remove(root.Transform);
        root.rootScene = null;
    }
}
