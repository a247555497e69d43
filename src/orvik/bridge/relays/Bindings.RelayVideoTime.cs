using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 45: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayVideoTime : Relay<VideoTimeCallback>
    {
        public RelayVideoTime(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(VideoPlayer source, double seconds)
        {
            if (!TryHandler(out int handler))
                return;
            RelayVideoTimeNativeInvoke(handler, Result.Found(source), seconds);
            UnhandledNativeException = null;
        }
    }
}
