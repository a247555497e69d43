namespace KilnEngine;

/// <summary>How a camera filters the scene view.</summary>
public enum SceneViewFilterMode
{
    Off = 0,
    ShowFiltered = 1,
}
