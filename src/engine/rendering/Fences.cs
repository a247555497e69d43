using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The GPU fences behind fence records: a GL sync object each, made when the fence is reached (at once for
/// <see cref="Graphics.CreateFence"/>, when its command runs for a recorded one). A fence has passed once the device
/// has finished every command before it; a recorded fence whose buffer has not run yet has not.
/// </summary>
static class Fences
{
    /// <summary>What Fences keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        // Number 0 is no fence. Only fences not known to have passed hold a sync object: one that is neither here nor
        // pending has passed. Each new fence first lets go of those the device has finished, so that fences nobody asks
        // about do not pile up.
        public readonly Dictionary<int, nint> syncs = [];
        public readonly HashSet<int> pending = [];
        public readonly List<int> finished = [];
    }

    static Kept State => AreaState<RenderingState>.Current.Fences;

    // Only grows, across runs too, so that a fence handed out in one run is never taken for one of the next.
    static int next;

    /// <summary>How many sync objects are held: the fences placed that are not yet known to have passed.</summary>
    internal static int Held => State.syncs.Count;

    /// <summary>A fence that a command buffer reaches later.</summary>
    public static int Reserve()
    {
        Kept state = State;
        int id = ++next;
        state.pending.Add(id);
        return id;
    }

    /// <summary>The fence is reached now: the commands before it are flushed towards the device.</summary>
    public static int Place(Gpu gl, int id = 0)
    {
        Kept state = State;
        if (id == 0)
            id = ++next;
        state.pending.Remove(id);
        ForgetFinished(gl);
        if (state.syncs.Remove(id, out nint old))
            gl.DropFence(old);
        state.syncs[id] = gl.PlaceFence();
        gl.Flush();
        return id;
    }

    public static bool HasPassed(Gpu gl, int id)
    {
        Kept state = State;
        if (id == 0)
            return true;
        if (!state.syncs.TryGetValue(id, out nint sync))
            return !state.pending.Contains(id);
        if (!Signalled(gl, sync))
            return false;
        gl.DropFence(sync);
        state.syncs.Remove(id);
        return true;
    }

    static bool Signalled(Gpu gl, nint sync) => gl.FenceReached(sync);

    static void ForgetFinished(Gpu gl)
    {
        Kept state = State;
        foreach ((int id, nint sync) in state.syncs)
        {
            if (Signalled(gl, sync))
                state.finished.Add(id);
        }
        foreach (int id in state.finished)
        {
            gl.DropFence(state.syncs[id]);
            state.syncs.Remove(id);
        }
        state.finished.Clear();
    }

    /// <summary>Commands sent after this wait on the device until the fence has passed; the caller's thread does not wait.</summary>
    public static void Wait(Gpu gl, int id)
    {
        if (State.syncs.TryGetValue(id, out nint sync))
            gl.QueueWaitForFence(sync);
    }
}
