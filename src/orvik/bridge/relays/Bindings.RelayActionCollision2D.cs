using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 18: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayActionCollision2D : Relay<ActionCollision2DCallback>
    {
        public RelayActionCollision2D(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(Collision2D collision)
        {
            int handler = NativeHandle;
            if (handler == 0 || !NativeTypedDelegates.canSendEventsToOrvik)
                return;
            RelayActionCollision2DNativeInvoke(handler, Result.Found(collision));
            UnhandledNativeException = null;
        }
    }
}
