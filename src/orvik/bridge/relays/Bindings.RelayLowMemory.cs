using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 11: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayLowMemory : Relay<LowMemoryCallback>
    {
        public RelayLowMemory(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke()
        {
            int handler = NativeHandle;
            if (handler == 0 || !NativeTypedDelegates.canSendEventsToOrvik)
                return;
            RelayLowMemoryNativeInvoke(handler);
            UnhandledNativeException = null;
        }
    }
}
