/*
 * Hands a message that comes with a remote endpoint instead of a peer to a native handler, through
 * the callback bound at construction.
 */
using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 35: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayNetworkReceiveUnconnected : Relay<NetworkReceiveUnconnectedCallback>
    {
        /// <summary>
        /// A handle of 0 is accepted and gives a callback that does nothing; Relays.Remove makes
        /// such a relay when no callback is left.
        /// </summary>
        public RelayNetworkReceiveUnconnected(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(System.Net.IPEndPoint remoteEndPoint, UdpPacketReader reader, UdpUnconnectedMessageKind messageType)
        {
            if (!TryHandler(out int handler))
                return;
            RelayNetworkReceiveUnconnectedNativeInvoke(handler, Result.Found(remoteEndPoint), Result.Found(reader), messageType);
            UnhandledNativeException = null;
        }
    }
}
