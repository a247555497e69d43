namespace KilnEngine;

/// <summary>A part of a scene object. It can exist without one: its fields work, and the rest fails cleanly.</summary>
public class Component : EngineObject
{
    /// <summary>The scene object this component lives on; null for a free-standing component.</summary>
    public SceneObject? SceneObject { get; internal set; }
}
