using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 22: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayActionULong : Relay<ActionULongCallback>
    {
        public RelayActionULong(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(ulong value)
        {
            if (!TryHandler(out int handler))
                return;
            RelayActionULongNativeInvoke(handler, value);
            UnhandledNativeException = null;
        }
    }
}
