using KilnEngine;

namespace Orvik.Android;

/// <summary>Hands the packaged game archive over to the native side once it is initialised; the files area fills it.</summary>
sealed class StreamingAssetsToOrvik : ScriptComponent
{
    /// <summary>The component of the running scene, set when the scene starts.</summary>
    public static StreamingAssetsToOrvik? Instance { get; private set; }

    protected override void OnStart() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
