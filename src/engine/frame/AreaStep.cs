using System;

namespace KilnEngine;

/// <summary>One hook an area adds to every frame: where it runs, by which order, and what it runs.</summary>
public sealed class AreaStep
{
    internal AreaStep(FrameStep step, string name, int order, Func<EngineLoop, Action> make, bool afterOtherAreas)
    {
        Step = step;
        Name = name;
        Order = order;
        Make = make;
        AfterOtherAreas = afterOtherAreas;
    }

    public FrameStep Step { get; }
    public string Name { get; }
    public int Order { get; }

    /// <summary>True for a hook that goes after the other areas' hooks of its position and order.</summary>
    public bool AfterOtherAreas { get; }

    internal Func<EngineLoop, Action> Make { get; }

    public override string ToString() => $"{Step}: {Name} ({Order})";
}
