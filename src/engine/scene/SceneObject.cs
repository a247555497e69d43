using System;

namespace KilnEngine;

/// <summary>
/// An object in a scene: a name, a layer, a tag, a transform and a list of components. A new scene object
/// is active and a root of the active scene.
/// </summary>
public partial class SceneObject : EngineObject
{
    string tag = UntaggedTag;
    int layer;

    public const string UntaggedTag = "Untagged";

    public SceneObject() : this("SceneObject") { }

    public SceneObject(string name)
    {
        Name = name ?? "";
        activeInHierarchy = true;
        ObjectRegistry.AddPlaced(this);
        Transform = new Transform();
        Attach(Transform);
        SceneManager.AddRoot(this);
    }

    /// <summary>The transform, always the first component; a rectangle transform may take its place.</summary>
    public Transform Transform { get; private set; }

    /// <summary>The layer, 0 to 31, that cameras and physics select by.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31)
                throw new ArgumentOutOfRangeException(nameof(value), "A layer runs from 0 to 31.");
            layer = value;
        }
    }

    public string Tag
    {
        get => tag;
        set => tag = string.IsNullOrEmpty(value) ? UntaggedTag : value;
    }

    /// <summary>Marked as never moving; kept and handed back.</summary>
    public bool IsStatic { get; set; }

    public bool CompareTag(string other) => string.Equals(tag, other, StringComparison.Ordinal);

    /// <summary>The scene this object's root belongs to.</summary>
    public Scene Scene => Transform.Root.SceneObject?.rootScene is { } content ? new Scene(content.Handle) : default;

    /// <summary>
    /// Whether the object's root survives scene loads. Marking a child marks its root (survival is a property
    /// of whole trees); the root moves out of its scene into the scene of survivors.
    /// </summary>
    public bool SurvivesSceneLoads
    {
        get => Transform.Root.SceneObject?.rootScene is { IsSurvivors: true };
        set
        {
            ThrowIfDestroyed();
            SceneManager.SetSurvives(Transform.Root.SceneObject!, value);
        }
    }

    /// <summary>The first live scene object of that name in a loaded scene, searched root by root, depth first.</summary>
    public static SceneObject? Find(string name) => SceneManager.FindByName(name, activeOnly: false);

    /// <summary>Like <see cref="Find"/>, among active objects only: an inactive object and everything below it are passed over.</summary>
    public static SceneObject? FindActive(string? name) => name is null ? null : SceneManager.FindByName(name, activeOnly: true);
}
