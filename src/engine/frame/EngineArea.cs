using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// An area's one registration with the engine: the hooks it adds to the frame, each at its position and order,
/// and the reset that puts its state back to what a fresh engine has. The engine lists its areas once
/// (the engine's area table), a program adds its own when it starts the engine, and every
/// start and shutdown resets them all; nothing else resets an area's state or adds its hooks.
/// </summary>
public sealed class EngineArea(string name)
{
    readonly List<AreaStep> steps = [];
    Action? reset;

    public string Name { get; } = name;

    /// <summary>The area's hooks in the order it declared them.</summary>
    public IReadOnlyList<AreaStep> Steps => steps;

    /// <summary>Runs <paramref name="run"/> at <paramref name="step"/> of every frame; hooks of one order run in the order of the area list.</summary>
    public EngineArea Step(FrameStep step, string hookName, Action run, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(run);
        steps.Add(new AreaStep(step, hookName, order, run, afterOtherAreas: false));
        return this;
    }

    /// <summary>
    /// Like <see cref="Step(FrameStep, string, Action, int)"/>, but after the hooks that areas listed later add at
    /// the same position and order: for work that closes its position (a scene load goes after everything else).
    /// </summary>
    public EngineArea StepAfterOthers(FrameStep step, string hookName, Action run, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(run);
        steps.Add(new AreaStep(step, hookName, order, run, afterOtherAreas: true));
        return this;
    }

    /// <summary>What <see cref="Reset"/> does; an area has one reset.</summary>
    public EngineArea Resets(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        if (this.reset is not null)
            throw new InvalidOperationException($"The area {Name} has a reset already.");
        this.reset = reset;
        return this;
    }

    /// <summary>Puts the area's state back to a fresh engine's.</summary>
    public void Reset() => reset?.Invoke();

    public override string ToString() => Name;
}
