using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 11: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayLowMemory : Relay<LowMemoryCallback>
    {
        public RelayLowMemory(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke()
        {
            if (!TryHandler(out int handler))
                return;
            RelayLowMemoryNativeInvoke(handler);
            UnhandledNativeException = null;
        }
    }
}
