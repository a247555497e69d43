using KilnEngine;

namespace Orvik3D;

/// <summary>Fetches named assets from the asset archives for the native side; the 3D world fills it.</summary>
sealed class AssetsTool : ScriptComponent
{
    public static AssetsTool? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
