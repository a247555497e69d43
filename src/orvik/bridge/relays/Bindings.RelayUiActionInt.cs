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
            if (!TryHandler(out int handler))
                return;
            RelayUiActionIntNativeInvoke(handler, value);
            UnhandledNativeException = null;
        }
    }
}
