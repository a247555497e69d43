using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 28: forwards each call of its callback to the native handler.</summary>
    public sealed class RelaySocketOpen : Relay<SocketOpenCallback>
    {
        public RelaySocketOpen(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke()
        {
            if (!TryHandler(out int handler))
                return;
            RelaySocketOpenNativeInvoke(handler);
            UnhandledNativeException = null;
        }
    }
}
