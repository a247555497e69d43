namespace KilnEngine;

public partial class EngineObject
{
    /// <summary>
    /// Destroys <paramref name="target"/> at the end of the current frame, or once <paramref name="delaySeconds"/>
    /// of game time have passed and a frame ends. Between frames, "the current frame" is the next one.
    /// </summary>
    public static void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (target is null || !target.IsAlive)
            return;
        Destruction.Enqueue(target, delaySeconds);
    }

    /// <summary>Destroys <paramref name="target"/> at once, with its notices (a scene object also its components and children).</summary>
    public static void DestroyNow(EngineObject? target)
    {
        if (target is null || !target.IsAlive)
            return;
        target.DestroyCore();
    }

    /// <summary>
    /// Destroys at once; an asset (an object loaded from packaged content, which other objects may share) only
    /// when <paramref name="allowAssets"/> says so: otherwise an error line says why it stays.
    /// </summary>
    public static void DestroyNow(EngineObject? target, bool allowAssets)
    {
        if (target is null || !target.IsAlive)
            return;
        if (target.IsAsset && !allowAssets)
        {
            Log.Error($"{target} is an asset: destroying it needs the allow-assets flag, lest other objects lose it.");
            return;
        }
        target.DestroyCore();
    }

    /// <summary>True for an object loaded from packaged content; the loaders set it.</summary>
    public bool IsAsset { get; set; }

    /// <summary>Keeps the object's tree alive across scene loads: a scene object's root, or a component's scene object's root. Other objects are not part of a scene and live on anyway.</summary>
    public static void KeepAcrossSceneLoads(EngineObject? target)
    {
        switch (target)
        {
            case SceneObject sceneObject:
                sceneObject.SurvivesSceneLoads = true;
                break;
            case Component { SceneObject: { } owner }:
                owner.SurvivesSceneLoads = true;
                break;
        }
    }
}
