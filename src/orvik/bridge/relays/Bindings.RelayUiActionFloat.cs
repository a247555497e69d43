using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 6: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayUiActionFloat : Relay<UiActionFloatCallback>
    {
        public RelayUiActionFloat(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(float value)
        {
            int handler = NativeHandle;
            if (handler == 0 || !NativeTypedDelegates.canSendEventsToOrvik)
                return;
            RelayUiActionFloatNativeInvoke(handler, value);
            UnhandledNativeException = null;
        }
    }
}
