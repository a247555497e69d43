using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 37: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayConnectionRequest : Relay<ConnectionRequestCallback>
    {
        public RelayConnectionRequest(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(UdpConnectionRequest request)
        {
            if (!TryHandler(out int handler))
                return;
            RelayConnectionRequestNativeInvoke(handler, Result.Found(request));
            UnhandledNativeException = null;
        }
    }
}
