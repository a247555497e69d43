using System.Collections.Generic;

namespace Zell3D.Client;

/// <summary>A map object that has doors of its own.</summary>
public class CityMapObjectAbstractWithDoors : CityMapObjectAbstract
{
    public List<Door>? doors;

    public void EnableDoors()
    {
        foreach (var door in doors ?? [])
            door.DoEnable();
    }

    public void DisableDoors()
    {
        foreach (var door in doors ?? [])
            door.DoDisable();
    }
}
