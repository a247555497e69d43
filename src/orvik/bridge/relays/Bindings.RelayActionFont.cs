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
            int handler = NativeHandle;
            if (handler == 0 || !NativeTypedDelegates.canSendEventsToOrvik)
                return;
            RelayActionFontNativeInvoke(handler, Result.Found(font));
            UnhandledNativeException = null;
        }
    }
}
