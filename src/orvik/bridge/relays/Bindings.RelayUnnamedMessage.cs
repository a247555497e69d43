/*
 * Passes a client id and its message stream to a native handler through the callback bound at
 * construction.
 */
using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 42: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayUnnamedMessage : Relay<UnnamedMessageCallback>
    {
        public RelayUnnamedMessage(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(ulong clientId, System.IO.Stream stream)
        {
            // Even with a nonzero handle this fails while canSendEventsToOrvik is false; the
            // message is then dropped, not queued.
            if (!TryHandler(out int handler))
                return;
            RelayUnnamedMessageNativeInvoke(handler, clientId, Result.Found(stream));
            UnhandledNativeException = null;
        }
    }
}
