using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 15: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayAction : Relay<ActionCallback>
    {
        public RelayAction(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke()
        {
            int handler = NativeHandle;
            if (handler == 0 || !NativeTypedDelegates.canSendEventsToOrvik)
                return;
            RelayActionNativeInvoke(handler);
            UnhandledNativeException = null;
        }
    }
}
