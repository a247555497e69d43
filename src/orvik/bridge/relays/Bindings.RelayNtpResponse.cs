using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 39: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayNtpResponse : Relay<NtpResponseCallback>
    {
        public RelayNtpResponse(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(NtpPacket packet)
        {
            if (!TryHandler(out int handler))
                return;
            RelayNtpResponseNativeInvoke(handler, Result.Found(packet));
            UnhandledNativeException = null;
        }
    }
}
