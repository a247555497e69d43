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
            int handler = NativeHandle;
            if (handler == 0 || !NativeTypedDelegates.canSendEventsToOrvik)
                return;
            RelayVideoEventNativeInvoke(handler, Result.Found(source));
            UnhandledNativeException = null;
        }
    }
}
