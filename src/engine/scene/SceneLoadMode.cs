namespace KilnEngine;

/// <summary>How a loaded scene joins the scenes already loaded.</summary>
public enum SceneLoadMode
{
    /// <summary>Every open scene but the survivors' is unloaded first.</summary>
    Single = 0,

    /// <summary>The scene opens beside the others.</summary>
    Additive = 1,
}
