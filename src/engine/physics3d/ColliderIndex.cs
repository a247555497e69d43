using System.Collections.Generic;

namespace KilnEngine;

/// <summary>Finds a collider by its instance number, the way hit and contact records name them.</summary>
static class ColliderIndex
{
    static readonly Dictionary<int, Collider> byId = [];

    public static void Add(Collider collider) => byId[collider.InstanceId] = collider;

    public static void Remove(Collider collider) => byId.Remove(collider.InstanceId);

    /// <summary>The live collider with this instance number, or null.</summary>
    public static Collider? Find(int id) => byId.TryGetValue(id, out Collider? found) && found.IsAlive ? found : null;
}
