
namespace KilnEngine;

/// <summary>
/// Keeps the program from running more frames ahead of the device than the quality settings' maximum of queued
/// frames: each shown frame leaves a fence, and once more than that many are outstanding the oldest is waited for.
/// 0 leaves the queue to the driver.
/// </summary>
static class FrameQueue
{
    const int Capacity = 10;
    static readonly nint[] fences = new nint[Capacity];
    static int first, count;
    static Gpu? owner;

    /// <summary>Frames handed to the device that it may not have finished yet.</summary>
    internal static int Outstanding => count;

    /// <summary>After a frame is shown: leaves its fence, then waits until no more than the maximum are outstanding.</summary>
    public static void FrameShown(Gpu gl)
    {
        if (!ReferenceEquals(owner, gl))
        {
            // A new context: the old fences died with the old one.
            first = count = 0;
            owner = gl;
        }
        int most = System.Math.Min(QualitySettings.MaxQueuedFrames, Capacity - 1);
        if (most <= 0)
        {
            while (count > 0)
                Drop(gl, wait: false);
            return;
        }
        fences[(first + count) % Capacity] = gl.PlaceFence();
        count++;
        while (count > most)
            Drop(gl, wait: true);
    }

    static void Drop(Gpu gl, bool wait)
    {
        nint sync = fences[first];
        // Commands are flushed first (mask 1), and a second at most is waited: a device that hangs must not hang the program with it.
        if (wait)
            gl.WaitForFence(sync, 1_000_000_000);
        gl.DropFence(sync);
        fences[first] = 0;
        first = (first + 1) % Capacity;
        count--;
    }
}
