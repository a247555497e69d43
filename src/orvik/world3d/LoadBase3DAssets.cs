using KilnEngine;

namespace Orvik3D;

/// <summary>Places the fixed objects of the 3D world (its root, the local player, the player camera) from the template list; the 3D world fills it.</summary>
sealed class LoadBase3DAssets : ScriptComponent
{
    public static LoadBase3DAssets? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
