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
            int handler = NativeHandle;
            if (handler == 0 || !NativeTypedDelegates.canSendEventsToOrvik)
                return;
            RelayUnnamedMessageNativeInvoke(handler, clientId, Result.Found(stream));
            UnhandledNativeException = null;
        }
    }
}
