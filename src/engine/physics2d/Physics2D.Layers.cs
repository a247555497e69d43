/*
 * Keeps the rules for which layers and which single pairs of colliders may touch, in the layer
 * masks and the ignored pair set of the current run's state. Public calls check layer numbers,
 * change the rules and then have the worlds refilter, so the change must be written before the
 * refilter call. LayersCollide and IsIgnored are the internal tests that read these rules.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine;

public sealed partial class Physics2D
{
    /// <summary>
    /// One layer per bit of an int mask, so 31 is the highest layer.
    /// </summary>
    public const int LayerCount = 32;

    /// <summary>
    /// Fills each row with -1, all 32 bits set, so at first every layer touches every layer, itself
    /// included.
    /// </summary>
    static int[] NewMatrix()
    {
        var masks = new int[LayerCount];
        Array.Fill(masks, -1);
        return masks;
    }

    /// <summary>
    /// Does no range check of its own. The test is != 0 and not &gt; 0 because bit 31 makes the
    /// result negative.
    /// </summary>
    internal static bool LayersCollide(int a, int b) => (State.layerMasks[a] & (1 << b)) != 0;

    /// <summary>
    /// The cast to uint folds both bounds into one comparison: -1 becomes 4294967295 and fails like
    /// 32 does.
    /// </summary>
    static int Layer(int layer, string what) =>
        (uint)layer < LayerCount ? layer : throw new ArgumentOutOfRangeException(what, layer, "A layer lies in 0 … 31.");

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        // Both layers are checked before any row changes, so a bad layer2 cannot leave half a
        // change behind.
        Layer(layer1, nameof(layer1));
        Layer(layer2, nameof(layer2));
        int[] layerMasks = State.layerMasks;
        if (ignore)
        {
            // For layers 3 and 5 this clears bit 5 of row 3 and bit 3 of row 5.
            layerMasks[layer1] &= ~(1 << layer2);
            layerMasks[layer2] &= ~(1 << layer1);
        }
        else
        {
            layerMasks[layer1] |= 1 << layer2;
            layerMasks[layer2] |= 1 << layer1;
        }
        PhysicsWorld2D.RefilterEverything();
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        !LayersCollide(Layer(layer1, nameof(layer1)), Layer(layer2, nameof(layer2)));

    /// <summary>Sets the layers that <paramref name="layer"/> touches; the other layers' rows follow, so the matrix stays symmetric.</summary>
    public static void SetLayerCollisionMask(int layer, int layerMask)
    {
        Layer(layer, nameof(layer));
        int[] layerMasks = State.layerMasks;
        // With layer 2 and mask 5 (bits 0 and 2), row 2 ends as 5, rows 0 and 2 hold bit 2, and
        // the other rows lose it.
        for (int other = 0; other < LayerCount; other++)
        {
            bool touch = (layerMask & (1 << other)) != 0;
            if (touch)
            {
                layerMasks[layer] |= 1 << other;
                layerMasks[other] |= 1 << layer;
            }
            else
            {
                layerMasks[layer] &= ~(1 << other);
                layerMasks[other] &= ~(1 << layer);
            }
        }
        PhysicsWorld2D.RefilterEverything();
    }

    public static int GetLayerCollisionMask(int layer) => State.layerMasks[Layer(layer, nameof(layer))];

    /// <summary>Stops (or restores) contacts between two colliders, whatever their layers say.</summary>
    public static void IgnoreCollision(Collider2D? collider1, Collider2D? collider2, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(collider1);
        ArgumentNullException.ThrowIfNull(collider2);
        long key = PhysicsWorld2D.PairKey(collider1, collider2);
        HashSet<long> ignoredPairs = State.ignoredPairs;
        // Add and Remove answer whether the set changed, so repeating a call causes no refilter.
        bool changed = ignore ? ignoredPairs.Add(key) : ignoredPairs.Remove(key);
        if (changed)
        {
            // A collider in no world has nothing to refilter; the pair stays in the set
            // regardless.
            collider1.world?.Refilter(collider1);
            collider2.world?.Refilter(collider2);
        }
    }

    public static bool GetIgnoreCollision(Collider2D? collider1, Collider2D? collider2)
    {
        ArgumentNullException.ThrowIfNull(collider1);
        ArgumentNullException.ThrowIfNull(collider2);
        return State.ignoredPairs.Contains(PhysicsWorld2D.PairKey(collider1, collider2));
    }

    internal static bool IsIgnored(Collider2D a, Collider2D b)
    {
        HashSet<long> ignoredPairs = State.ignoredPairs;
        // The count test skips building a key when no pair is ignored.
        return ignoredPairs.Count > 0 && ignoredPairs.Contains(PhysicsWorld2D.PairKey(a, b));
    }
}
