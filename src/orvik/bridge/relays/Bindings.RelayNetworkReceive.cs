/*
 * Hands the peer, reader and delivery method of a network receive event to a native handler, from
 * the callback the constructor binds.
 */
using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 34: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayNetworkReceive : Relay<NetworkReceiveCallback>
    {
        public RelayNetworkReceive(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(UdpPeer peer, UdpPacketReader reader, UdpDeliveryMethod deliveryMethod)
        {
            // Leaving here comes before either Result.Found call, so an inert relay converts
            // neither peer nor reader.
            if (!TryHandler(out int handler))
                return;
            RelayNetworkReceiveNativeInvoke(handler, Result.Found(peer), Result.Found(reader), deliveryMethod);
            UnhandledNativeException = null;
        }
    }
}
