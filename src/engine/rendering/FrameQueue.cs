
namespace KilnEngine;

/// <summary>
/// Keeps the program from running more frames ahead of the device than the quality settings' maximum of queued
/// frames: each shown frame leaves a fence, and once more than that many are outstanding the oldest is waited for.
/// 0 leaves the queue to the driver.
/// </summary>
static class FrameQueue
{
    const int Capacity = 10;
    /// <summary>What FrameQueue keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public readonly nint[] fences = new nint[Capacity];
        public int first, count;
        public Gpu? owner;
    }

    static Kept State => AreaState<RenderingState>.Current.FrameQueue;

    /// <summary>Frames handed to the device that it may not have finished yet.</summary>
    internal static int Outstanding => State.count;

    /// <summary>After a frame is shown: leaves its fence, then waits until no more than the maximum are outstanding.</summary>
    public static void FrameShown(Gpu gl)
    {
        Kept state = State;
        if (!ReferenceEquals(state.owner, gl))
        {
            // A new context: the old fences died with the old one.
            state.first = state.count = 0;
            state.owner = gl;
        }
        int most = System.Math.Min(QualitySettings.MaxQueuedFrames, Capacity - 1);
        if (most <= 0)
        {
            while (state.count > 0)
                Drop(gl, wait: false);
            return;
        }
        state.fences[(state.first + state.count) % Capacity] = gl.PlaceFence();
        state.count++;
        while (state.count > most)
            Drop(gl, wait: true);
    }

    static void Drop(Gpu gl, bool wait)
    {
        Kept state = State;
        nint sync = state.fences[state.first];
        // Commands are flushed first (mask 1), and a second at most is waited: a device that hangs must not hang the program with it.
        if (wait)
            gl.WaitForFence(sync, 1_000_000_000);
        gl.DropFence(sync);
        state.fences[state.first] = 0;
        state.first = (state.first + 1) % Capacity;
        state.count--;
    }
}
