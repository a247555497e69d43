using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 41: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayNamedMessage : Relay<NamedMessageCallback>
    {
        public RelayNamedMessage(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(ulong sender, System.IO.Stream payload)
        {
            if (!TryHandler(out int handler))
                return;
            RelayNamedMessageNativeInvoke(handler, sender, Result.Found(payload));
            UnhandledNativeException = null;
        }
    }
}
