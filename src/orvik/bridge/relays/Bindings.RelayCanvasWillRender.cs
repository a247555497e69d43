using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 47: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayCanvasWillRender : Relay<CanvasWillRenderCallback>
    {
        public RelayCanvasWillRender(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke()
        {
            if (!TryHandler(out int handler))
                return;
            RelayCanvasWillRenderNativeInvoke(handler);
            UnhandledNativeException = null;
        }
    }
}
