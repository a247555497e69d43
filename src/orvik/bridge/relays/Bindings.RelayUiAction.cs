using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 3: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayUiAction : Relay<UiActionCallback>
    {
        public RelayUiAction(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke()
        {
            int handler = NativeHandle;
            if (handler == 0 || !NativeTypedDelegates.canSendEventsToOrvik)
                return;
            RelayUiActionNativeInvoke(handler);
            UnhandledNativeException = null;
        }
    }
}
