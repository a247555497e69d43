using System;

namespace KilnEngine;

/// <summary>One piece of work at a frame position, as added to <see cref="FrameSteps"/>; its name says what it is for.</summary>
public sealed class FrameHook
{
    internal FrameHook(FrameStep step, string name, Action run, int order)
    {
        Step = step;
        Name = name;
        Run = run;
        Order = order;
    }

    public FrameStep Step { get; }
    public string Name { get; }
    public int Order { get; }
    internal Action Run { get; }

    public override string ToString() => $"{Step}: {Name} ({Order})";
}
