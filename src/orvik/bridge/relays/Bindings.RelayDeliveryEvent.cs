using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 38: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayDeliveryEvent : Relay<DeliveryEventCallback>
    {
        public RelayDeliveryEvent(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(UdpPeer peer, object? userData)
        {
            if (!TryHandler(out int handler))
                return;
            RelayDeliveryEventNativeInvoke(handler, Result.Found(peer), Result.Found(userData));
            UnhandledNativeException = null;
        }
    }
}
