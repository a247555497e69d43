using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The engine's areas, each by its one registration, in the order they join the frame and reset. Hooks of one
/// position and order run in this order (a hook added "after others" goes behind the hooks of every area of
/// its order); a program's own areas (<see cref="EngineOptions.Areas"/>) come after these.
/// </summary>
public static class EngineAreas
{
    public static IReadOnlyList<EngineArea> All { get; } =
    [
        SceneArea.Registration,
        LogArea.Registration,
        LoopArea.Registration,
        InputArea.Registration,
        ApplicationArea.Registration,
        AssetsArea.Registration,
        ServicesArea.Registration,
        SkyArea.Registration,
        TasksArea.Registration,
        Physics3DArea.Registration,
        Physics2DArea.Registration,
        StateMachinesArea.Registration,
        AnimationArea.Registration,
        CameraRigsArea.Registration,
        NetcodeArea.Registration,
        RenderingArea.Registration,
        ParticlesArea.Registration,
        UiArea.Registration,
        AudioArea.Registration,
        VideoArea.Registration,
        WindowArea.Registration,
    ];

    /// <summary>Adds every hook and planner of <paramref name="areas"/> to <paramref name="loop"/>'s frame, in list order.</summary>
    internal static void Join(IReadOnlyList<EngineArea> areas, EngineLoop loop)
    {
        foreach (EngineArea area in areas)
        {
            foreach (AreaPlanner planner in area.Planners)
                loop.Planners.Add(planner.Name, planner.Plan, planner.Order);
        }
        foreach (bool afterOthers in (ReadOnlySpan<bool>)[false, true])
        {
            foreach (EngineArea area in areas)
            {
                foreach (AreaStep step in area.Steps)
                {
                    if (step.AfterOtherAreas == afterOthers)
                        loop.Steps.Add(step.Step, step.Name, step.Run, step.Order);
                }
            }
        }
    }

    /// <summary>
    /// Resets every area of <paramref name="areas"/>: first every area's state objects are made fresh, then each
    /// area's own reset runs, in list order, so a reset that joins another area's state joins the fresh one.
    /// <paramref name="fresh"/> runs in between: a start puts its options into the fresh state there, before any
    /// reset reads them.
    /// </summary>
    internal static void Reset(IReadOnlyList<EngineArea> areas, Action? fresh = null)
    {
        foreach (EngineArea area in areas)
            area.Renew();
        fresh?.Invoke();
        foreach (EngineArea area in areas)
            area.ResetOwn();
    }
}
