using KilnEngine;

namespace Orvik.Rendering;

/// <summary>The tile renderer: its cameras, tile layers, tile meshes and the tile atlas; the 2D renderer fills it.</summary>
sealed class TileRenderer : ScriptComponent
{
    public static TileRenderer? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
