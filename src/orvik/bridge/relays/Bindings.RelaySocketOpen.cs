using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 28: forwards each call of its callback to the native handler.</summary>
    public sealed class RelaySocketOpen : Relay<SocketOpenCallback>
    {
        public RelaySocketOpen(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke()
        {
            int handler = NativeHandle;
            if (handler == 0 || !NativeTypedDelegates.canSendEventsToOrvik)
                return;
            RelaySocketOpenNativeInvoke(handler);
            UnhandledNativeException = null;
        }
    }
}
