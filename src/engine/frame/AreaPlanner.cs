using System;

namespace KilnEngine;

/// <summary>
/// One planner an area adds to the frame's plan: it adds the passes of the area's drawing, each with the work that
/// runs it, every time the plan is built, by order among the other planners.
/// </summary>
public sealed class AreaPlanner
{
    internal AreaPlanner(string name, int order, Action plan)
    {
        Name = name;
        Order = order;
        Plan = plan;
    }

    public string Name { get; }
    public int Order { get; }

    internal Action Plan { get; }

    public override string ToString() => $"plan: {Name} ({Order})";
}
