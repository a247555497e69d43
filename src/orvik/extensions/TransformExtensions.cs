using System;
using System.Collections.Generic;

namespace KilnEngine.Orvik;

/// <summary>Searches and lists the scene tree below a transform.</summary>
public class TransformExtensions
{
    /// <summary>
    /// The first node named <paramref name="name"/> in breadth-first order, the start node first: a shallower
    /// match beats a deeper one, and at equal depth the earlier child wins.
    /// </summary>
    public static Transform? FindDeepChild(Transform? node, string? name)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (name is null)
            return null;
        var queue = new Queue<Transform>();
        queue.Enqueue(node);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            // A transform's name is its scene object's; one on no scene object keeps a name of its own.
            if (string.Equals(at.Name, name, StringComparison.Ordinal))
                return at;
            for (var i = 0; i < at.ChildCount; i++)
                queue.Enqueue(at.GetChild(i));
        }
        return null;
    }

    /// <summary>Every component of the node's scene object, in order.</summary>
    public static Component[] GetComponents(Transform? node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var components = (node.SceneObject ?? throw new InvalidOperationException($"The transform '{node.Name}' is on no scene object.")).Components;
        var all = new Component[components.Count];
        for (var i = 0; i < all.Length; i++)
            all[i] = components[i];
        return all;
    }

    /// <summary>A new list of the components of kind <typeparamref name="T"/> on the node's scene object.</summary>
    public static List<T> GetComponents13<T>(Transform? node) where T : class
    {
        // Through the engine's logger, as every line of the host, so that its switch and kind filter apply.
        Diagnostics.Logger.WriteLine(LogKind.Log, LogOption.NoStackTrace, null, "yow2");
        ArgumentNullException.ThrowIfNull(node);
        var found = new List<T>();
        (node.SceneObject ?? throw new InvalidOperationException($"The transform '{node.Name}' is on no scene object.")).GetComponents(found);
        found.Capacity = found.Count;
        return found;
    }

    public static List<T> Create<T>() => [];
}
