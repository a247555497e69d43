using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik;

namespace Orvik.Rendering;

/// <summary>
/// Sorting orders of an actor's draws, two apart in drawing order, one counter for the normal and one for the top
/// sorting layer. Sorting groups below the actor register under an index: those at 0 or below come before the first
/// draw, group k just before the k-th draw, higher ones after the last; each gets 100 of room on either side.
/// </summary>
sealed partial class OrvikObjectRendererActor
{
    public int normalSortingOrderCurrent, topSortingOrderCurrent;
    public int currentIndexNormal = 1, currentIndexTop = 1;
    public readonly Dictionary<int, SortingGroupAutoSet> autoSetsNormal = new(), autoSetsTop = new();

    public void AutoSetSortingGroupFromOrvik(SortingGroupAutoSet group)
    {
        Log.Write("AutoSetSortingGroupFromOrvik");
        (group.onTop ? autoSetsTop : autoSetsNormal)[group.index] = group;
    }

    public void RemoveAutoSetSortingGroupFromOrvik(SortingGroupAutoSet group)
    {
        var table = group.onTop ? autoSetsTop : autoSetsNormal;
        if (table.TryGetValue(group.index, out var filed) && filed == group)
            table.Remove(group.index);
    }

    public void SetCurrentSortingOrders(int normal, int top)
    {
        normalSortingOrderCurrent = normal;
        topSortingOrderCurrent = top;
        currentIndexNormal = currentIndexTop = 1;
        NumberLeading(autoSetsNormal, ref normalSortingOrderCurrent);
        NumberLeading(autoSetsTop, ref topSortingOrderCurrent);
    }

    /// <summary>Groups from the smallest index up to 0, each with room on both sides.</summary>
    static void NumberLeading(Dictionary<int, SortingGroupAutoSet> table, ref int counter)
    {
        // The indices filed, in order: walking the range instead would take ages for an index far below 0.
        var indices = Sorted(table, int.MinValue, 0);
        for (var i = 0; i < indices.Count; i++)
        {
            counter += 100;
            Number(table[indices[i]], ref counter);
            counter += 100;
        }
    }

    public int GetANormalSortingOrder() => Next(autoSetsNormal, ref currentIndexNormal, ref normalSortingOrderCurrent);

    public int GetATopSortingOrder() => Next(autoSetsTop, ref currentIndexTop, ref topSortingOrderCurrent);

    static int Next(Dictionary<int, SortingGroupAutoSet> table, ref int index, ref int counter)
    {
        if (table.TryGetValue(index, out var group))
        {
            Number(group, ref counter);
            counter += 100;
        }
        counter += 2;
        index++;
        return counter;
    }

    public void SetCurrentSortingOrderAfter()
    {
        NumberTrailing(autoSetsNormal, currentIndexNormal, ref normalSortingOrderCurrent);
        NumberTrailing(autoSetsTop, currentIndexTop, ref topSortingOrderCurrent);
    }

    static void NumberTrailing(Dictionary<int, SortingGroupAutoSet> table, int from, ref int counter)
    {
        var indices = Sorted(table, from, int.MaxValue);
        for (var i = 0; i < indices.Count; i++)
        {
            counter += 100;
            Number(table[indices[i]], ref counter);
        }
    }

    public int GetCurrentNormalSortingOrder() => normalSortingOrderCurrent += 2;

    public int GetCurrentTopSortingOrder() => topSortingOrderCurrent += 2;

    public int GetCurrentNormalSortingOrderHackForOurSystem() => normalSortingOrderCurrent += 100;

    public int GetCurrentTopSortingOrderHackForOurSystem() => topSortingOrderCurrent += 100;

    static void Number(SortingGroupAutoSet group, ref int counter)
    {
        counter += 2;
        group.SetSortingOrder(counter);
    }

    /// <summary>What OrvikObjectRendererActor keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal sealed partial class Kept
    {
        public readonly List<int> sorted = new();
    }

    static Kept State => AreaState<HostRender2DState>.Current.OrvikObjectRendererActor;

    /// <summary>The indices of the table from <paramref name="from"/> to <paramref name="to"/>, ascending, in a list that is reused.</summary>
    static List<int> Sorted(Dictionary<int, SortingGroupAutoSet> table, int from, int to)
    {
        State.sorted.Clear();
        foreach (var index in table.Keys)
            if (index >= from && index <= to)
                State.sorted.Add(index);
        State.sorted.Sort();
        return State.sorted;
    }
}
