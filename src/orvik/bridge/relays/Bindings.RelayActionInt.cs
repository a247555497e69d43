using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 16: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayActionInt : Relay<ActionIntCallback>
    {
        public RelayActionInt(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(int value)
        {
            if (!TryHandler(out int handler))
                return;
            RelayActionIntNativeInvoke(handler, value);
            UnhandledNativeException = null;
        }
    }
}
