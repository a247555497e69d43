/*
 * Tells a native handler that a peer has disconnected and passes the details along, through the
 * callback bound at construction.
 */
using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 33: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayPeerDisconnected : Relay<PeerDisconnectedCallback>
    {
        public RelayPeerDisconnected(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(UdpPeer peer, UdpDisconnectInfo disconnectInfo)
        {
            if (!TryHandler(out int handler))
                return;
            // The peer goes through Result.Found and the info through Result.Record, in that
            // order, as C# evaluates arguments from left to right.
            RelayPeerDisconnectedNativeInvoke(handler, Result.Found(peer), Result.Record(disconnectInfo));
            UnhandledNativeException = null;
        }
    }
}
