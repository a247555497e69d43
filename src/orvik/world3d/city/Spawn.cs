using KilnEngine;

namespace Zell3D.Client;

/// <summary>A place where a player comes out.</summary>
public class Spawn : ScriptComponent
{
    public Transform? outTransform;
    public CityMapObjectAbstract? mapObject;

    protected override void OnStart() => outTransform = Transform;
}
