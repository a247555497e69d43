/*
 * Passes a peer's latency to a native handler through the callback bound at construction.
 */
using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 36: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayNetworkLatencyUpdate : Relay<NetworkLatencyUpdateCallback>
    {
        public RelayNetworkLatencyUpdate(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(UdpPeer peer, int latency)
        {
            // The handle is read anew at each call, so a relay that was released while still
            // attached to an event stops here.
            if (!TryHandler(out int handler))
                return;
            RelayNetworkLatencyUpdateNativeInvoke(handler, Result.Found(peer), latency);
            UnhandledNativeException = null;
        }
    }
}
