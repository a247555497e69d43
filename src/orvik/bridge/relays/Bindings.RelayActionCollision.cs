using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 17: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayActionCollision : Relay<ActionCollisionCallback>
    {
        public RelayActionCollision(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(Collision collision)
        {
            if (!TryHandler(out int handler))
                return;
            RelayActionCollisionNativeInvoke(handler, Result.Found(collision));
            UnhandledNativeException = null;
        }
    }
}
