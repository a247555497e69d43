using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 30: forwards each call of its callback to the native handler.</summary>
    public sealed class RelaySocketError : Relay<SocketErrorCallback>
    {
        public RelaySocketError(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(string? errorMessage)
        {
            int handler = NativeHandle;
            if (handler == 0 || !NativeTypedDelegates.canSendEventsToOrvik)
                return;
            RelaySocketErrorNativeInvoke(handler, Result.Found(errorMessage));
            UnhandledNativeException = null;
        }
    }
}
