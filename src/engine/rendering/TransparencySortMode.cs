namespace KilnEngine;

/// <summary>How a camera sorts transparent objects.</summary>
public enum TransparencySortMode
{
    /// <summary>By distance for a perspective camera, by depth along the view for an orthographic one.</summary>
    Default = 0,
    Perspective = 1,
    Orthographic = 2,
    /// <summary>Along the camera's sort axis.</summary>
    CustomAxis = 3,
}
