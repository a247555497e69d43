using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class SceneObject
{
    // The transform is always the first component.
    readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Counts every component added to or removed from any object, so that what is found on objects can be kept until it moves.</summary>
    internal static int ComponentsVersion { get; private set; }

    /// <summary>
    /// Adds a component; on an active object its creation (and enable) notices run inside this call.
    /// A rectangle transform takes the place of the plain transform. A kind that cannot be added fails.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        if (TryAddComponent(kind, out string? why) is { } added)
            return added;
        // Only the second transform is a matter of the object's state; the other refusals are of the kind.
        throw typeof(Transform).IsAssignableFrom(kind) && !kind.IsAbstract
            ? new InvalidOperationException(why)
            : new ArgumentException(why, nameof(kind));
    }

    /// <summary>Adds a component of the kind, or gives null with the reason when the kind cannot be added.</summary>
    public Component? TryAddComponent(Type kind, out string? why)
    {
        ArgumentNullException.ThrowIfNull(kind);
        ThrowIfDestroyed();
        why = null;
        if (!typeof(Component).IsAssignableFrom(kind))
            why = $"{kind.Name} is not a component kind.";
        else if (kind.IsAbstract || kind.IsGenericTypeDefinition || kind.IsDefined(typeof(AbstractKindAttribute), inherit: false))
            why = $"{kind.Name} stands for the kinds derived from it and cannot be added itself.";
        else if (typeof(Transform).IsAssignableFrom(kind) && (kind == typeof(Transform) || kind.IsInstanceOfType(Transform)))
            why = $"'{Name}' has its {Transform.GetType().Name} already; a scene object has exactly one transform.";
        if (why is not null)
            return null;
        var component = (Component)Activator.CreateInstance(kind, nonPublic: true)!;
        if (component is Transform replacement)
            return ReplaceTransform(replacement);
        Attach(component);
        component.OnAdded();
        return component;
    }

    /// <summary>Puts a transform of a derived kind in the place of the current one, with its pose, parent and children.</summary>
    Transform ReplaceTransform(Transform replacement)
    {
        Transform old = Transform;
        replacement.TakePlaceOf(old);
        replacement.SceneObject = this;
        components[0] = replacement;
        ObjectRegistry.AddPlaced(replacement);
        ComponentsVersion++;
        Transform = replacement;
        old.SceneObject = null;
        old.MarkDestroyed();
        replacement.RefreshLifecycle();
        replacement.HierarchyChanged();
        return replacement;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T found)
                return found;
        }
        return null;
    }

    public Component? GetComponent(Type kind)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (kind.IsInstanceOfType(components[i]))
                return components[i];
        }
        return null;
    }

    /// <summary>Appends every component of the kind to <paramref name="results"/>, in order.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T found)
                results.Add(found);
        }
    }

    /// <summary>The first component of the kind on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return null;
        if (GetComponent<T>() is { } here)
            return here;
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject!.GetComponentInChildren<T>(includeInactive) is { } below)
                return below;
        }
        return null;
    }

    /// <summary>The first component of the kind named so (the bare name or the full one), among the registered kinds.</summary>
    public Component? GetComponent(string? kindName) =>
        ComponentKindNames.Resolve(kindName) is { } kind ? GetComponent(kind) : null;

    /// <summary>The first component of the kind on this object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? at = Transform; at is not null; at = at.Parent)
        {
            if (at.SceneObject!.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    internal Component Attach(Component component)
    {
        ThrowIfDestroyed();
        if (destroying)
            throw new InvalidOperationException($"'{Name}' is being destroyed: no component can be added to it.");
        if (component.SceneObject is not null)
            throw new InvalidOperationException($"{component} is already on a scene object.");
        component.SceneObject = this;
        components.Add(component);
        ObjectRegistry.AddPlaced(component);
        ComponentsVersion++;
        component.RefreshLifecycle();
        return component;
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        ComponentsVersion++;
    }

}
