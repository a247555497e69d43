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
            int handler = NativeHandle;
            if (handler == 0 || !NativeTypedDelegates.canSendEventsToOrvik)
                return;
            RelayVideoTimeNativeInvoke(handler, Result.Found(source), seconds);
            UnhandledNativeException = null;
        }
    }
}
