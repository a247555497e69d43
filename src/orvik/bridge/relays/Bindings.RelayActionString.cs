using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 14: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayActionString : Relay<ActionStringCallback>
    {
        public RelayActionString(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(string? value)
        {
            if (!TryHandler(out int handler))
                return;
            RelayActionStringNativeInvoke(handler, Result.Found(value));
            UnhandledNativeException = null;
        }
    }
}
