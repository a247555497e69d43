using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 31: forwards each call of its callback to the native handler.</summary>
    public sealed class RelaySocketClose : Relay<SocketCloseCallback>
    {
        public RelaySocketClose(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(int closeCode)
        {
            if (!TryHandler(out int handler))
                return;
            RelaySocketCloseNativeInvoke(handler, closeCode);
            UnhandledNativeException = null;
        }
    }
}
