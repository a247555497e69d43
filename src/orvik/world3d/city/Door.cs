using KilnEngine;
using Zell3D.Utils;

namespace Zell3D.Client;

/// <summary>A door of a house or interior: where the player comes out and the link it follows.</summary>
public class Door : ScriptComponent
{
    public Transform? spawnOut;
    public CityMapObjectAbstract? mapObject;
    public JSONDoorDefinition? jsonDoorDef;
    public Spawn? spawn;

    protected override void OnStart()
    {
        spawnOut ??= Transform.Find("out");
        if (spawnOut is null)
            return;
        spawn = spawnOut.SceneObject!.AddComponent<Spawn>();
        spawn.outTransform = spawnOut;
    }

    public void DoEnable() { }

    public void DoDisable() { }
}
