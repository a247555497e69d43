namespace KilnEngine;

/// <summary>How a loaded scene joins the scenes already loaded.</summary>
public enum SceneLoadMode
{
}
