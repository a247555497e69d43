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
            int handler = NativeHandle;
            if (handler == 0 || !NativeTypedDelegates.canSendEventsToOrvik)
                return;
            RelayPeerConnectedNativeInvoke(handler, Result.Found(peer));
            UnhandledNativeException = null;
        }
    }
}
