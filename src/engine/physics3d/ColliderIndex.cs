using System.Collections.Generic;

namespace KilnEngine;

/// <summary>Finds a collider by its instance number, the way hit and contact records name them.</summary>
static class ColliderIndex
{
    static Kept State => AreaState<Physics3DState>.Current.ColliderIndex;

    /// <summary>The colliders of one engine run by instance number, part of <see cref="Physics3DState"/>.</summary>
    internal sealed class Kept
    {
        public readonly Dictionary<int, Collider> byId = [];
    }

    public static void Add(Collider collider) => State.byId[collider.InstanceId] = collider;

    public static void Remove(Collider collider) => State.byId.Remove(collider.InstanceId);

    /// <summary>The live collider with this instance number, or null.</summary>
    public static Collider? Find(int id) => State.byId.TryGetValue(id, out Collider? found) && found.IsAlive ? found : null;
}
