using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 29: forwards each call of its callback to the native handler.</summary>
    public sealed class RelaySocketMessage : Relay<SocketMessageCallback>
    {
        public RelaySocketMessage(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(byte[] data)
        {
            if (!TryHandler(out int handler))
                return;
            RelaySocketMessageNativeInvoke(handler, Result.Found(data));
            UnhandledNativeException = null;
        }
    }
}
