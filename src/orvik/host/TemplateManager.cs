using KilnEngine;

namespace Orvik;

/// <summary>
/// The object templates of the 3D world, which its runtime instantiates. A template is an inactive scene
/// object that instantiation copies; each is set by the boot scene.
/// </summary>
sealed class TemplateManager : ScriptComponent
{
    public static TemplateManager? Instance { get; private set; }

    /// <summary>The local 3D player.</summary>
    public SceneObject? TPlayer;

    /// <summary>A remote 3D player.</summary>
    public SceneObject? TServerPlayer3D;

    /// <summary>A 3D non-player character.</summary>
    public SceneObject? TNPC3D;

    /// <summary>The loader object of one 3D level.</summary>
    public SceneObject? MapLoader;

    /// <summary>The player follow camera.</summary>
    public SceneObject? TPlayerCamera;

    /// <summary>The root object of the 3D world.</summary>
    public SceneObject? Orvik3D;

    /// <summary>The UI event system object.</summary>
    public SceneObject? eventSystem;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
