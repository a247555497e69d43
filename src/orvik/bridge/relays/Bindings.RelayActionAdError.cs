using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 25: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayActionAdError : Relay<ActionAdErrorCallback>
    {
        public RelayActionAdError(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(AdError error)
        {
            if (!TryHandler(out int handler))
                return;
            RelayActionAdErrorNativeInvoke(handler, Result.Found(error));
            UnhandledNativeException = null;
        }
    }
}
