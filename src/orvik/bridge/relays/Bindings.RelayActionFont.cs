using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 27: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayActionFont : Relay<ActionFontCallback>
    {
        public RelayActionFont(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(Font font)
        {
            if (!TryHandler(out int handler))
                return;
            RelayActionFontNativeInvoke(handler, Result.Found(font));
            UnhandledNativeException = null;
        }
    }
}
