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
    // Number 0 is no fence. Only fences not known to have passed hold a sync object: one that is neither here nor
    // pending has passed. Each new fence first lets go of those the device has finished, so that fences nobody asks
    // about do not pile up.
    static readonly Dictionary<int, nint> syncs = [];
    static readonly HashSet<int> pending = [];
    static readonly List<int> finished = [];
    static int next;

    /// <summary>How many sync objects are held: the fences placed that are not yet known to have passed.</summary>
    internal static int Held => syncs.Count;

    /// <summary>A fence that a command buffer reaches later.</summary>
    public static int Reserve()
    {
        int id = ++next;
        pending.Add(id);
        return id;
    }

    /// <summary>The fence is reached now: the commands before it are flushed towards the device.</summary>
    public static int Place(Gpu gl, int id = 0)
    {
        if (id == 0)
            id = ++next;
        pending.Remove(id);
        ForgetFinished(gl);
        if (syncs.Remove(id, out nint old))
            gl.DropFence(old);
        syncs[id] = gl.PlaceFence();
        gl.Flush();
        return id;
    }

    public static bool HasPassed(Gpu gl, int id)
    {
        if (id == 0)
            return true;
        if (!syncs.TryGetValue(id, out nint sync))
            return !pending.Contains(id);
        if (!Signalled(gl, sync))
            return false;
        gl.DropFence(sync);
        syncs.Remove(id);
        return true;
    }

    static bool Signalled(Gpu gl, nint sync) => gl.FenceReached(sync);

    static void ForgetFinished(Gpu gl)
    {
        foreach ((int id, nint sync) in syncs)
        {
            if (Signalled(gl, sync))
                finished.Add(id);
        }
        foreach (int id in finished)
        {
            gl.DropFence(syncs[id]);
            syncs.Remove(id);
        }
        finished.Clear();
    }

    /// <summary>Commands sent after this wait on the device until the fence has passed; the caller's thread does not wait.</summary>
    public static void Wait(Gpu gl, int id)
    {
        if (syncs.TryGetValue(id, out nint sync))
            gl.QueueWaitForFence(sync);
    }

    /// <summary>A fresh context: the sync objects died with the old one, and what was before it has run.</summary>
    public static void Forget()
    {
        syncs.Clear();
        pending.Clear();
        finished.Clear();
    }
}
