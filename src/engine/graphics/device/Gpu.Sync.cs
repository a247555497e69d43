namespace KilnEngine;

internal sealed partial class Gpu
{
    /// <summary>Hands the commands sent so far to the device without waiting for them.</summary>
    internal void Flush() => gl.Flush();

    /// <summary>
    /// Draws after this read what draws before it wrote into a texture that is also bound as a target, as long as
    /// nothing writes those texels after it.
    /// </summary>
    internal void TextureBarrier() => gl.TextureBarrier();

    /// <summary>Waits until the device has done every command sent so far.</summary>
    internal void Finish() => gl.Finish();

    /// <summary>A fence after the commands sent so far; the device signals it when it has done them.</summary>
    internal nint PlaceFence() => gl.FenceSync(Gl.SyncGpuCommandsComplete, 0);

    /// <summary>Whether the device has signalled <paramref name="fence"/>, asked without waiting.</summary>
    internal bool FenceReached(nint fence) =>
        gl.ClientWaitSync(fence, 0, 0) is Gl.AlreadySignaled or Gl.ConditionSatisfied;

    /// <summary>Waits on this thread, at most <paramref name="nanoseconds"/>, for the device to signal <paramref name="fence"/>, flushing first.</summary>
    internal void WaitForFence(nint fence, ulong nanoseconds) => gl.ClientWaitSync(fence, Gl.SyncFlushCommandsBit, nanoseconds);

    /// <summary>Makes the device wait for <paramref name="fence"/> before it runs the commands sent after; the program goes on.</summary>
    internal void QueueWaitForFence(nint fence) => gl.WaitSync(fence, 0, ulong.MaxValue);

    internal void DropFence(nint fence) => gl.DeleteSync(fence);

    /// <summary>Starts counting the samples that pass the depth test into <paramref name="query"/>.</summary>
    internal void BeginSampleCount(uint query) => gl.BeginQuery(Gl.SamplesPassed, query);

    internal void EndSampleCount() => gl.EndQuery(Gl.SamplesPassed);

    /// <summary>The samples counted into <paramref name="query"/>; waits for the device to finish counting.</summary>
    internal uint SamplesCounted(uint query)
    {
        gl.GetQueryObject(query, Gl.QueryResult, out uint passed);
        return passed;
    }
}
