using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 8: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayUiActionULong : Relay<UiActionULongCallback>
    {
        public RelayUiActionULong(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(ulong value)
        {
            if (!TryHandler(out int handler))
                return;
            RelayUiActionULongNativeInvoke(handler, value);
            UnhandledNativeException = null;
        }
    }
}
