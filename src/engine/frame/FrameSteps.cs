using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The work of each frame position. An engine area joins the frame by adding its hook here, at a named
/// position: nothing joins by a static constructor that happens to run. Within a position hooks run by
/// <c>order</c>, then in the order they were added; the engine's own work is added first, at order 0.
/// </summary>
public sealed class FrameSteps
{
    /// <summary>The order of the buffer swap that ends the draw position; a hook that must see the finished frame goes just before.</summary>
    public const int SwapOrder = int.MaxValue;

    const int PositionCount = (int)FrameStep.Destruction + 1;

    // One array per position, replaced on change, so that running a position never sees a list change under it.
    readonly FrameHook[][] positions = new FrameHook[PositionCount][];

    public FrameSteps()
    {
        for (int i = 0; i < PositionCount; i++)
            positions[i] = [];
    }

    /// <summary>Adds <paramref name="run"/> at <paramref name="step"/>; the returned hook removes it again.</summary>
    public FrameHook Add(FrameStep step, string name, Action run, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(run);
        var hook = new FrameHook(step, name, run, order);
        FrameHook[] old = positions[(int)step];
        int at = old.Length;
        while (at > 0 && old[at - 1].Order > order)
            at--;
        var grown = new FrameHook[old.Length + 1];
        Array.Copy(old, grown, at);
        grown[at] = hook;
        Array.Copy(old, at, grown, at + 1, old.Length - at);
        positions[(int)step] = grown;
        return hook;
    }

    public bool Remove(FrameHook hook)
    {
        FrameHook[] old = positions[(int)hook.Step];
        int at = Array.IndexOf(old, hook);
        if (at < 0)
            return false;
        var shrunk = new FrameHook[old.Length - 1];
        Array.Copy(old, shrunk, at);
        Array.Copy(old, at + 1, shrunk, at, old.Length - at - 1);
        positions[(int)hook.Step] = shrunk;
        return true;
    }

    /// <summary>The hooks of one position in the order they run.</summary>
    public IReadOnlyList<FrameHook> At(FrameStep step) => positions[(int)step];

    /// <summary>Runs one position. A failing hook is logged and the next one runs.</summary>
    internal void Run(FrameStep step)
    {
        FrameHook[] hooks = positions[(int)step];
        for (int i = 0; i < hooks.Length; i++)
        {
            try
            {
                hooks[i].Run();
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }
}
