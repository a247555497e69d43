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
            if (!TryHandler(out int handler))
                return;
            RelayUiActionNativeInvoke(handler);
            UnhandledNativeException = null;
        }
    }
}
