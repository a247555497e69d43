using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 10: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayUiActionString : Relay<UiActionStringCallback>
    {
        public RelayUiActionString(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(string? value)
        {
            int handler = NativeHandle;
            if (handler == 0 || !NativeTypedDelegates.canSendEventsToOrvik)
                return;
            RelayUiActionStringNativeInvoke(handler, Result.Found(value));
            UnhandledNativeException = null;
        }
    }
}
