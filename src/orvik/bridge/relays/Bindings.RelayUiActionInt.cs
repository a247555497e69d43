using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 7: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayUiActionInt : Relay<UiActionIntCallback>
    {
        public RelayUiActionInt(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(int value)
        {
            int handler = NativeHandle;
            if (handler == 0 || !NativeTypedDelegates.canSendEventsToOrvik)
                return;
            RelayUiActionIntNativeInvoke(handler, value);
            UnhandledNativeException = null;
        }
    }
}
