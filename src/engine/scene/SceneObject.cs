namespace KilnEngine;

/// <summary>An object in a scene: a name, a transform and a list of components.</summary>
public class SceneObject : EngineObject
{
}
