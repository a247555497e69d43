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
            if (!TryHandler(out int handler))
                return;
            RelayUiActionStringNativeInvoke(handler, Result.Found(value));
            UnhandledNativeException = null;
        }
    }
}
