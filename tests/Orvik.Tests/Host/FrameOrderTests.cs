/*
 * Pins the order of the frame's work by turning a running loop's hooks into text lines and
 * comparing them with a stored list. One test boots the whole program, the other starts the engine
 * alone and expects the same list without the program's own hook. Both use Listed, so a difference
 * between them comes from what was registered and not from how it was read. The engine is one per
 * process, so each test has to end its own before another starts.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Host;

/// <summary>
/// The frame's hooks, position by position in the order they run, as the areas' registrations put them there.
/// The list is kept here in full: a hook that moves, changes its order or goes missing shows as one changed line.
/// </summary>
public class FrameOrderTests
{
    [Fact]
    public void The_program_frame_runs_its_hooks_in_this_order()
    {
        // The using declaration disposes the host even when the comparison fails.
        using var host = HostFixture.Boot();

        Assert.Equal(string.Join('\n', ProgramFrame), Listed(host.Loop));
    }

    [Fact]
    public void An_engine_without_the_program_runs_the_same_hooks_without_the_program_ones()
    {
        // Starts the engine directly, without the host, so that only its own registrations are in
        // the loop.
        EngineLoop loop = KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        try
        {
            // FindAll keeps the order of what remains, so the 45 lines become 44 with none of them
            // moved.
            Assert.Equal(string.Join('\n', Array.FindAll(ProgramFrame, line => line != LevelManager)), Listed(loop));
        }
        finally
        {
            // In a finally block because a failed comparison throws, and an engine left running
            // would still be there for the tests that follow.
            KilnEngine.Engine.Shutdown();
        }
    }

    /// <summary>
    /// Gives one line per hook, in the form "Step: name (order)".
    /// </summary>
    static string Listed(EngineLoop loop)
    {
        // GetValues returns the steps sorted by their numeric value, so the stored list also
        // depends on the values of FrameStep.
        var lines = new List<string>();
        foreach (FrameStep step in Enum.GetValues<FrameStep>())
        {
            // Nothing is sorted here: the hooks are listed as the loop holds them, so a fault in
            // the loop's own ordering would show.
            foreach (FrameHook hook in loop.Steps.At(step))
                lines.Add(hook.ToString());
        }
        // Planners are kept apart from the steps, so their lines are built here in the same form
        // and always come last.
        foreach ((string name, int order) in loop.Planners.All)
            lines.Add($"Plan: {name} ({order})");
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Must match its line in ProgramFrame to the letter. Otherwise the filter removes nothing and
    /// the test of the engine alone fails.
    /// </summary>
    const string LevelManager = "Frame: 3D level manager (100)";

    /// <summary>
    /// Within a step the numbers in brackets rise, and hooks with equal numbers, such as components
    /// and state machines at 0, have a fixed order too. The first and last Draw hooks use the
    /// smallest and largest int, so no other number can put a hook before the one or after the
    /// other.
    /// </summary>
    static readonly string[] ProgramFrame =
    [
        "Input: log lines from other threads (0)",
        "Input: window and input events (0)",
        "Input: work posted from other threads (0)",
        "Input: memory level (0)",
        "Input: netcode receive (100)",
        "PhysicsStep: components (0)",
        "PhysicsStep: state machines (0)",
        "PhysicsStep: 2D physics (10)",
        "PhysicsStep: animation in the physics step (50)",
        "PhysicsStep: 3D physics (100)",
        "PhysicsStep: camera-rig brains (110)",
        "PhysicsStep: audio velocities (1000)",
        "Frame: 3D physics smoothing (-100)",
        "Frame: mouse over colliders (-50)",
        "Frame: 2D interpolation (-10)",
        "Frame: components (0)",
        "Frame: state machines (0)",
        "Frame: 2D physics per frame (10)",
        "Frame: video (100)",
        "Frame: 3D level manager (100)",
        "Tasks: calls by method name (-10)",
        "Tasks: resumable tasks (0)",
        "Animation: animation (0)",
        "LateFrame: components (0)",
        "LateFrame: state machines (0)",
        "LateFrame: camera-rig brains (50)",
        "LateFrame: netcode send (100)",
        "LateFrame: audio (1000)",
        "LateFrame: immediate-mode UI (2000)",
        "LateFrame: on-screen keyboard's text box (2010)",
        "LateFrame: camera velocities (3000)",
        "Particles: particle systems (0)",
        "Layout: layout groups whose children changed (-10)",
        "Layout: canvases (0)",
        "Draw: before-render notice (-2147483648)",
        "Draw: frame plan (-2147483647)",
        "Draw: passes (0)",
        "Draw: what the cameras saw (1)",
        "Draw: swap (2147483647)",
        "Destruction: destroy what is due (0)",
        "Destruction: world lines whose time is over (0)",
        "Destruction: scene load asked for (0)",
        "Plan: clear (0)",
        "Plan: cameras (50)",
        "Plan: canvases over the screen (200)",
    ];
}
