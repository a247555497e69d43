using System;

namespace KilnEngine;

/// <summary>The kinds of camera.</summary>
[Flags]
public enum CameraKindFlags
{
    None = 0,
    Game = 1,
    SceneView = 2,
    Preview = 4,
    VR = 8,
    Reflection = 16,
}
