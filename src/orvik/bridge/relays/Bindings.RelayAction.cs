using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 15: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayAction : Relay<ActionCallback>
    {
        public RelayAction(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke()
        {
            if (!TryHandler(out int handler))
                return;
            RelayActionNativeInvoke(handler);
            UnhandledNativeException = null;
        }
    }
}
