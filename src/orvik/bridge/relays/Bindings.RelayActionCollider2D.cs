using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 20: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayActionCollider2D : Relay<ActionCollider2DCallback>
    {
        public RelayActionCollider2D(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(Collider2D other)
        {
            if (!TryHandler(out int handler))
                return;
            RelayActionCollider2DNativeInvoke(handler, Result.Found(other));
            UnhandledNativeException = null;
        }
    }
}
