using KilnEngine;

namespace Orvik.Rendering;

/// <summary>The tile renderer: its cameras, tile layers, tile meshes and the tile atlas; the 2D renderer fills it.</summary>
sealed class TileRenderer : ScriptComponent
{
    public static TileRenderer? Instance { get; private set; }

    /// <summary>Orthographic size of the tile cameras: half the logical height in 16-pixel tiles.</summary>
    public float cameraSize;

    protected override void OnCreate() => Instance = this;

    public void SetCamerasSize(float size) => cameraSize = size;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
