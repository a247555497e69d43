using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 19: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayActionCollider : Relay<ActionColliderCallback>
    {
        public RelayActionCollider(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(Collider other)
        {
            if (!TryHandler(out int handler))
                return;
            RelayActionColliderNativeInvoke(handler, Result.Found(other));
            UnhandledNativeException = null;
        }
    }
}
