using System;

namespace KilnEngine;

/// <summary>One hook an area adds to every frame: where it runs, by which order, and what it runs.</summary>
public sealed class AreaStep
{
    internal AreaStep(FrameStep step, string name, int order, Action run, bool afterOtherAreas)
    {
        Step = step;
        Name = name;
        Order = order;
        Run = run;
        AfterOtherAreas = afterOtherAreas;
    }

    public FrameStep Step { get; }
    public string Name { get; }
    public int Order { get; }

    /// <summary>True for a hook that goes after the other areas' hooks of its position and order.</summary>
    public bool AfterOtherAreas { get; }

    internal Action Run { get; }

    public override string ToString() => $"{Step}: {Name} ({Order})";
}
