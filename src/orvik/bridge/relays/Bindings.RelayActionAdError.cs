using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 25: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayActionAdError : Relay<ActionAdErrorCallback>
    {
        public RelayActionAdError(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(AdError error)
        {
            int handler = NativeHandle;
            if (handler == 0 || !NativeTypedDelegates.canSendEventsToOrvik)
                return;
            RelayActionAdErrorNativeInvoke(handler, Result.Found(error));
            UnhandledNativeException = null;
        }
    }
}
