using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 43: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayVideoEvent : Relay<VideoEventCallback>
    {
        public RelayVideoEvent(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(VideoPlayer source)
        {
            if (!TryHandler(out int handler))
                return;
            RelayVideoEventNativeInvoke(handler, Result.Found(source));
            UnhandledNativeException = null;
        }
    }
}
