using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The planners of a loop's frame, by draw-step order: each adds the passes of its work, with the work, when the
/// plan is built. The areas' planners join from their registrations when the loop is made, as their hooks do.
/// </summary>
public sealed class FramePlanners
{
    readonly List<(int Order, string Name, Action Plan)> planners = [];

    /// <summary>The planners by name and order, in the order they plan.</summary>
    public IEnumerable<(string Name, int Order)> All
    {
        get
        {
            foreach ((int order, string name, _) in planners)
                yield return (name, order);
        }
    }

    /// <summary>Adds <paramref name="planner"/>, run at every build after the planners of a lower order and those of its own added before.</summary>
    public void Add(string name, Action planner, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(planner);
        int at = planners.Count;
        while (at > 0 && planners[at - 1].Order > order)
            at--;
        planners.Insert(at, (order, name, planner));
    }

    /// <summary>Builds the frame's plan: every planner adds its passes, then the walk decides what runs.</summary>
    public void Build()
    {
        FramePlan.Open();
        for (int i = 0; i < planners.Count; i++)
            planners[i].Plan();
        FramePlan.Walk();
    }
}
