using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// An area's one registration with the engine: the hooks it adds to the frame, each at its position and order,
/// the planners of its drawing, the state objects it keeps (<see cref="AreaState{TState}"/>), and what its reset does beyond making them fresh.
/// The engine lists its areas once (the engine's area table), a program adds its own when it starts the engine,
/// and every start and shutdown resets them all; nothing else resets an area's state or adds its hooks.
/// </summary>
public sealed class EngineArea(string name)
{
    readonly List<AreaStep> steps = [];
    readonly List<AreaPlanner> planners = [];
    readonly List<Action> renewals = [];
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

    /// <summary>The area's planners of the frame's drawing in the order it declared them.</summary>
    public IReadOnlyList<AreaPlanner> Planners => planners;

    /// <summary>
    /// Adds the area's drawing to every frame: <paramref name="plan"/> adds its passes, each with the work that runs
    /// it, when the frame's plan is built, after the planners of a lower order; the draw step runs them.
    /// </summary>
    public EngineArea Plans(string plannerName, Action plan, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(plan);
        planners.Add(new AreaPlanner(plannerName, order, plan));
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

    /// <summary>
    /// The area keeps its state in a <typeparamref name="TState"/>: every reset replaces it with a fresh one
    /// (see <see cref="AreaState{TState}"/>). A kind of state belongs to one area.
    /// </summary>
    public EngineArea Keeps<TState>() where TState : class, new()
    {
        Action renew = AreaState<TState>.Renew;
        if (renewals.Contains(renew))
            throw new InvalidOperationException($"The area {Name} keeps {typeof(TState).Name} already.");
        renewals.Add(renew);
        return this;
    }

    /// <summary>
    /// What <see cref="Reset"/> does once every area's state is fresh: let go of what lives outside the objects
    /// (a device, a thread), or join a fresh state of another area (a place in a camera's pass). An area has one reset.
    /// </summary>
    public EngineArea Resets(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        if (this.reset is not null)
            throw new InvalidOperationException($"The area {Name} has a reset already.");
        this.reset = reset;
        return this;
    }

    /// <summary>Puts the area's state back to a fresh engine's: fresh state objects, then its reset.</summary>
    public void Reset()
    {
        Renew();
        ResetOwn();
    }

    /// <summary>Replaces the state objects the area keeps with fresh ones.</summary>
    internal void Renew()
    {
        foreach (Action renew in renewals)
            renew();
    }

    /// <summary>Runs the area's own reset, on state objects already fresh.</summary>
    internal void ResetOwn() => reset?.Invoke();

    public override string ToString() => Name;
}
