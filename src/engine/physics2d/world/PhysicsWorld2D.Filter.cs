using nkast.Aether.Physics2D.Dynamics;

namespace KilnEngine;

sealed partial class PhysicsWorld2D
{
    /// <summary>The key of an unordered pair of colliders, the same whichever comes first.</summary>
    internal static long PairKey(Collider2D a, Collider2D b)
    {
        int x = a.InstanceId, y = b.InstanceId;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    /// <summary>
    /// Whether two colliders may touch: not an ignored pair, and the layer matrix, overruled by the bodies' and
    /// then the colliders' own include and exclude layers. Of the two colliders the one with the higher
    /// override priority has the last word.
    /// </summary>
    internal static bool MayTouch(Collider2D a, Collider2D b)
    {
        if (a == b || Physics2D.IsIgnored(a, b))
            return false;
        int layerA = a.LayerNumber, layerB = b.LayerNumber;
        bool touch = Physics2D.LayersCollide(layerA, layerB);
        if (a.LayerOverridePriority <= b.LayerOverridePriority)
        {
            Override(a, layerB, ref touch);
            Override(b, layerA, ref touch);
        }
        else
        {
            Override(b, layerA, ref touch);
            Override(a, layerB, ref touch);
        }
        return touch;
    }

    static void Override(Collider2D side, int otherLayer, ref bool touch)
    {
        int bit = 1 << otherLayer;
        if (side.attachedBody is { } rigidBody)
        {
            if ((rigidBody.ExcludeLayers.value & bit) != 0)
                touch = false;
            if ((rigidBody.IncludeLayers.value & bit) != 0)
                touch = true;
        }
        if ((side.ExcludeLayers.value & bit) != 0)
            touch = false;
        if ((side.IncludeLayers.value & bit) != 0)
            touch = true;
    }

    static bool ShouldCollide(Fixture a, Fixture b) =>
        a.Tag is Collider2D ca && b.Tag is Collider2D cb && MayTouch(ca, cb);

    /// <summary>Makes the simulation ask the filter again for every pair of the collider.</summary>
    internal void Refilter(Collider2D collider)
    {
        foreach (Fixture f in collider.shapes.Fixtures)
        {
            // Changing the categories is what makes the simulation look at the pair again.
            Category old = f.CollisionCategories;
            f.CollisionCategories = old == Category.Cat1 ? Category.Cat2 : Category.Cat1;
            f.CollisionCategories = old;
        }
    }

    internal void RefilterBody(RigidBody2D rigidBody)
    {
        foreach (Collider2D c in colliders)
        {
            if (c.attachedBody == rigidBody)
                Refilter(c);
        }
    }

    internal static void RefilterEverything()
    {
        foreach (PhysicsWorld2D? w in State.worlds)
        {
            if (w is null)
                continue;
            foreach (Collider2D c in w.colliders)
                w.Refilter(c);
        }
    }
}
