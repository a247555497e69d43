/*
 * Keeps the interior's activated flag and its doors in step: activation sets and enables them,
 * deactivation clears and disables them.
 */
using System.Collections.Generic;

namespace Zell3D.Client;

/// <summary>The built map object of an interior.</summary>
public class Interior : CityMapObjectAbstractWithDoors
{
    public List<Spawn>? spawns;

    public new void OnActivation()
    {
        activated = true;
        EnableDoors();
    }

    public new void OnDeactivation()
    {
        activated = false;
        DisableDoors();
    }
}
