using KilnEngine;

namespace Orvik.Rendering;

/// <summary>Looks at the 2D tile world in perspective instead of orthographically; the 2D renderer fills it.</summary>
sealed class Experimental3DMode : ScriptComponent
{
    /// <summary>Set when the scene starts.</summary>
    public static Experimental3DMode? Instance { get; private set; }

    protected override void OnStart() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
