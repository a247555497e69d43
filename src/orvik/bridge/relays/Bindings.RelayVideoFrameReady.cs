/*
 * Passes a video player and frame index to a native handler through the callback bound at
 * construction.
 */
using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 46: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayVideoFrameReady : Relay<VideoFrameReadyCallback>
    {
        public RelayVideoFrameReady(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(VideoPlayer source, long frameIndex)
        {
            // Relays.Add may combine this callback with others; returning here skips this relay
            // alone, and the rest still run.
            if (!TryHandler(out int handler))
                return;
            RelayVideoFrameReadyNativeInvoke(handler, Result.Found(source), frameIndex);
            UnhandledNativeException = null;
        }
    }
}
