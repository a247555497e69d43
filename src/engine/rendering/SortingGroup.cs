using System;

namespace KilnEngine;

/// <summary>
/// Sorts the renderers below its scene object as one unit: against everything else they sort by the group's layer and
/// order, and among themselves by their own. A group inside another sorts within it, unless it sorts at the root.
/// </summary>
public class SortingGroup : Behaviour
{
    /// <summary>What SortingGroup keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        // Groups that are on: with none, no renderer needs its parents looked through for one.
        public int enabledGroups;
    }

    static Kept State => AreaState<RenderingState>.Current.SortingGroup;

    [Stored] int sortingLayerId;
    [Stored] int sortingOrder;
    [Stored] bool sortAtRoot;

    public int SortingLayerId
    {
        get => sortingLayerId;
        set => sortingLayerId = SortingLayers.RequireId(value);
    }

    public string SortingLayerName
    {
        get => SortingLayers.NameOf(sortingLayerId);
        set => sortingLayerId = SortingLayers.IdOfGiven(value);
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set => sortingOrder = SortingLayers.ClampOrder(value);
    }

    public bool SortAtRoot { get => sortAtRoot; set => sortAtRoot = value; }

    /// <summary>Groups are found when drawn; nothing is cached that needs bringing up to date.</summary>
    public static void UpdateAllSortingGroups() { }

    internal override void EnableStep() => State.enabledGroups++;

    internal override void DisableStep() => State.enabledGroups = Math.Max(0, State.enabledGroups - 1);

    /// <summary>
    /// What a renderer sorts by: the outermost enclosing group's layer and order (its own when in no group), then,
    /// within it, the chain of the groups inside it down to the renderer's own layer and order: a group nested in
    /// another sorts as one unit among its siblings there. The inner key holds three levels of 21 bits, the first
    /// below the outermost group highest; deeper levels than that sort as their third one.
    /// </summary>
    internal static (long Outer, long Inner) KeyOf(Renderer r)
    {
        long own = Pack(r.SortingLayerId, r.SortingOrder);
        if (State.enabledGroups == 0)
            return (own, 0L);
        // Keys of the enclosing groups from the innermost outwards.
        Span<long> chain = stackalloc long[8];
        int depth = 0;
        for (Transform? t = r.SceneObject?.Transform; t is not null; t = t.Parent)
        {
            SortingGroup? g = t.SceneObject?.GetComponent<SortingGroup>();
            if (g is not { IsActiveAndEnabled: true })
                continue;
            // Past eight levels the outermost so far gives way to the next one out.
            chain[Math.Min(depth, chain.Length - 1)] = Pack(g.sortingLayerId, g.sortingOrder);
            depth = Math.Min(depth + 1, chain.Length);
            if (g.sortAtRoot)
                break;
        }
        if (depth == 0)
            return (own, 0L);
        long inner = 0;
        int slot = 0;
        // From just inside the outermost group down to the renderer itself.
        for (int level = depth - 2; level >= -1 && slot < 3; level--, slot++)
            inner |= ((level >= 0 ? chain[level] : own) & LevelMask) << (21 * (2 - slot));
        return (chain[depth - 1], inner);
    }

    const long LevelMask = (1L << 21) - 1;

    internal static long DefaultKey => Pack(0, 0);

    static long Pack(int layerId, int order) => ((long)SortingLayers.ValueOf(layerId) << 17) + order + 32768;
}
