using KilnEngine;

namespace Orvik;

/// <summary>
/// The object templates of the 3D world, which its runtime instantiates. A template is an inactive scene
/// object that instantiation copies; each is set by the boot scene.
/// </summary>
sealed class TemplateManager : ScriptComponent
{
    /// <summary>What the templates keep in one run of the engine.</summary>
    internal sealed class Kept
    {
        public TemplateManager? Instance;
    }

    static Kept State => AreaState<HostShellState>.Current.TemplateManager;

    /// <summary>The run's templates, once the boot scene has made them.</summary>
    public static TemplateManager? Instance => State.Instance;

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

    protected override void OnCreate() => State.Instance = this;

    protected override void OnDestroy()
    {
        var kept = State;
        if (kept.Instance == this)
            kept.Instance = null;
    }
}
