using KilnEngine;

namespace Zell3D.Client;

/// <summary>Marks its object to survive scene loads when the scene starts.</summary>
public class KeepAcrossScenes : ScriptComponent
{
    protected override void OnStart() => SceneObject!.SurvivesSceneLoads = true;
}
