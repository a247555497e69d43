using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>A part of a scene object. It can exist without one: its fields work, and the rest fails cleanly.</summary>
[AbstractKind]
public partial class Component : EngineObject
{
    /// <summary>The scene object this component lives on; null for a free-standing component.</summary>
    public SceneObject? SceneObject { get; internal set; }

    /// <summary>The name of the scene object; a free-standing component keeps a name of its own.</summary>
    public override string Name
    {
        get => SceneObject is { } owner ? owner.Name : base.Name;
        set
        {
            if (SceneObject is { } owner)
                owner.Name = value;
            else
                base.Name = value;
        }
    }

    public Transform Transform => RequireSceneObject().Transform;

    public string Tag
    {
        get => RequireSceneObject().Tag;
        set => RequireSceneObject().Tag = value;
    }

    public bool CompareTag(string tag) => RequireSceneObject().CompareTag(tag);

    public T? GetComponent<T>() where T : class => RequireSceneObject().GetComponent<T>();

    public Component? GetComponent(Type kind) => RequireSceneObject().GetComponent(kind);

    public void GetComponents<T>(List<T> results) where T : class => RequireSceneObject().GetComponents(results);

    /// <summary>The first component of the kind named so, among the registered kinds, on the same scene object.</summary>
    public Component? GetComponent(string? kindName) => RequireSceneObject().GetComponent(kindName);

    /// <summary>The first component of the kind on this scene object or below it, active objects only.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        RequireSceneObject().GetComponentInChildren<T>(includeInactive);

    public void SendMessage(string methodName, object? value = null, MessageOptions options = MessageOptions.RequireReceiver) =>
        RequireSceneObject().SendMessage(methodName, value, options);

    public void SendMessageUpwards(string methodName, object? value = null, MessageOptions options = MessageOptions.RequireReceiver) =>
        RequireSceneObject().SendMessageUpwards(methodName, value, options);

    public void BroadcastMessage(string methodName, object? value = null, MessageOptions options = MessageOptions.RequireReceiver) =>
        RequireSceneObject().BroadcastMessage(methodName, value, options);

    /// <summary>The scene object, or a clean failure for a free-standing component.</summary>
    protected internal SceneObject RequireSceneObject() =>
        SceneObject ?? throw new InvalidOperationException(
            $"The {GetType().Name} '{base.Name}' is on no scene object: only its fields can be used.");
}
