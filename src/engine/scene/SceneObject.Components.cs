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

    /// <summary>Adds a component; on an active object its creation (and enable) notices run inside this call.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        CheckAddable(typeof(T));
        return (T)Attach(new T());
    }

    public Component AddComponent(Type kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        CheckAddable(kind);
        if (kind.IsAbstract || kind.IsGenericTypeDefinition)
            throw new ArgumentException($"{kind.Name} is abstract and cannot be added.", nameof(kind));
        var component = (Component)Activator.CreateInstance(kind, nonPublic: true)!;
        return Attach(component);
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
        ComponentsVersion++;
        component.RefreshLifecycle();
        return component;
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        ComponentsVersion++;
    }

    void CheckAddable(Type kind)
    {
        if (!typeof(Component).IsAssignableFrom(kind))
            throw new ArgumentException($"{kind.Name} is not a component kind.", nameof(kind));
        if (typeof(Transform).IsAssignableFrom(kind) && components.Count > 0)
            throw new InvalidOperationException($"'{Name}' has its transform already; a scene object has exactly one.");
    }
}
