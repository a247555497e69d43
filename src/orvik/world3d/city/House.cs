using KilnEngine;
using Zell3D.Bounding;
using Zell3D.Utils;

namespace Zell3D.Client;

/// <summary>A house of a city: its doors, its lights and the chunk it stands in.</summary>
public class House : CityMapObjectAbstractWithDoors
{
    public SceneObject? houseLights;
    public ZellBounds? bound;
    public ZellBoundsContainer? chunk;

    public new void OnLoad() => HideLights();

    public new void OnActivation()
    {
        activated = true;
        EnableDoors();
        HideLights();
    }

    public new void OnDeactivation()
    {
        activated = false;
        DisableDoors();
    }

    void HideLights()
    {
        if (houseLights is { IsAlive: true })
            houseLights.SetActive(false);
    }
}
