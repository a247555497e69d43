using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 30: forwards each call of its callback to the native handler.</summary>
    public sealed class RelaySocketError : Relay<SocketErrorCallback>
    {
        public RelaySocketError(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(string? errorMessage)
        {
            if (!TryHandler(out int handler))
                return;
            RelaySocketErrorNativeInvoke(handler, Result.Found(errorMessage));
            UnhandledNativeException = null;
        }
    }
}
