using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 9: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayUiActionBool : Relay<UiActionBoolCallback>
    {
        public RelayUiActionBool(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(bool value)
        {
            if (!TryHandler(out int handler))
                return;
            RelayUiActionBoolNativeInvoke(handler, value);
            UnhandledNativeException = null;
        }
    }
}
