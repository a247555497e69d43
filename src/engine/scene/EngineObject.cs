using System;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// The root of every engine kind. Hashes and compares by identity, also once destroyed;
/// whether the object still lives is asked with <see cref="IsAlive"/>.
/// </summary>
public partial class EngineObject
{
    static int lastInstanceId;

    /// <summary>Unique for the life of the process, counting up from 1.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    public EngineObject() => ObjectRegistry.AddLoose(this);

    public virtual string Name { get; set; } = "";

    /// <summary>How the object is hidden and saved; kept and handed back, nothing here tests a bit.</summary>
    public ObjectHideFlags HideFlags { get; set; }

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Marks the object dead. Kinds that own resources release them in <see cref="OnDestroyed"/>.</summary>
    internal void MarkDestroyed()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        ObjectRegistry.Remove(this);
        OnDestroyed();
    }

    /// <summary>Called once, when the object dies.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The kind's own teardown; a scene object takes its components and children with it.</summary>
    internal virtual void DestroyCore() => MarkDestroyed();

    /// <summary>Fails cleanly when the object is used after its destruction.</summary>
    protected internal void ThrowIfDestroyed()
    {
        if (!IsAlive)
            throw new InvalidOperationException($"{this} has been destroyed: ask IsAlive before using it.");
    }

    /// <summary>The name and the kind, "wall (SceneObject)"; an unnamed object is its kind alone, "(SceneObject)".</summary>
    public override string ToString() => string.IsNullOrEmpty(Name) ? $"({GetType().Name})" : $"{Name} ({GetType().Name})";
}
