using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 32: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayPeerConnected : Relay<PeerConnectedCallback>
    {
        public RelayPeerConnected(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(UdpPeer peer)
        {
            if (!TryHandler(out int handler))
                return;
            RelayPeerConnectedNativeInvoke(handler, Result.Found(peer));
            UnhandledNativeException = null;
        }
    }
}
