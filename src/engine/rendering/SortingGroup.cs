using System;

namespace KilnEngine;

/// <summary>
/// Sorts the renderers below its scene object as one unit: against everything else they sort by the group's layer and
/// order, and among themselves by their own. A group inside another sorts within it, unless it sorts at the root.
/// </summary>
public class SortingGroup : Behaviour
{
    [Stored] int sortingLayerId;
    [Stored] int sortingOrder;
    [Stored] bool sortAtRoot;

    public int SortingLayerId
    {
        get => sortingLayerId;
        set => sortingLayerId = SortingLayers.IsValid(value) ? value : throw new ArgumentException($"There is no sorting layer with id {value}.");
    }

    public string SortingLayerName
    {
        get => SortingLayers.NameOf(sortingLayerId);
        set => sortingLayerId = SortingLayers.IdOf(value ?? throw new ArgumentNullException(nameof(value)));
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set => sortingOrder = Math.Clamp(value, short.MinValue, short.MaxValue);
    }

    public bool SortAtRoot { get => sortAtRoot; set => sortAtRoot = value; }

    /// <summary>Groups are found when drawn; nothing is cached that needs bringing up to date.</summary>
    public static void UpdateAllSortingGroups() { }

    /// <summary>
    /// What a renderer sorts by: the outermost enclosing group's layer and order (its own when in no group), then its
    /// own layer and order within the group. A sort key packs a layer position above a 16-bit order.
    /// </summary>
    internal static (long Outer, long Inner) KeyOf(Renderer r)
    {
        long own = Pack(r.SortingLayerId, r.SortingOrder);
        SortingGroup? outermost = null;
        for (Transform? t = r.SceneObject?.Transform; t is not null; t = t.Parent)
        {
            SortingGroup? g = t.SceneObject?.GetComponent<SortingGroup>();
            if (g is { IsActiveAndEnabled: true })
            {
                outermost = g;
                if (g.sortAtRoot)
                    break;
            }
        }
        return outermost is null ? (own, 0L) : (Pack(outermost.sortingLayerId, outermost.sortingOrder), own);
    }

    internal static long DefaultKey => Pack(0, 0);

    static long Pack(int layerId, int order) => ((long)SortingLayers.ValueOf(layerId) << 17) + order + 32768;
}
