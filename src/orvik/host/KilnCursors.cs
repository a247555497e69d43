using KilnEngine;

namespace Orvik;

/// <summary>Holds the mouse cursor pictures, each found by its texture name; the cursor area fills it.</summary>
sealed class KilnCursors : ScriptComponent
{
    public static KilnCursors? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
