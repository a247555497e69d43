using KilnEngine;

namespace Orvik.Rendering;

/// <summary>Holds the 2D renderer's materials and uploads textures and meshes for the native side; the 2D renderer fills it.</summary>
sealed class RenderingPlugin : ScriptComponent
{
    public static RenderingPlugin? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
