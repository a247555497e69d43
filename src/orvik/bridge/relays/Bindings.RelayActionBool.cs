using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 13: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayActionBool : Relay<ActionBoolCallback>
    {
        public RelayActionBool(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(bool value)
        {
            if (!TryHandler(out int handler))
                return;
            RelayActionBoolNativeInvoke(handler, value);
            UnhandledNativeException = null;
        }
    }
}
