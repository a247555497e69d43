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
            if (!TryHandler(out int handler))
                return;
            RelayActionCollision2DNativeInvoke(handler, Result.Found(collision));
            UnhandledNativeException = null;
        }
    }
}
