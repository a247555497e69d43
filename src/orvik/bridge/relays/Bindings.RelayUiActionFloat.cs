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
            if (!TryHandler(out int handler))
                return;
            RelayUiActionFloatNativeInvoke(handler, value);
            UnhandledNativeException = null;
        }
    }
}
