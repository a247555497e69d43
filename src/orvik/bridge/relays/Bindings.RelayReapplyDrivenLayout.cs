using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 48: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayReapplyDrivenLayout : Relay<ReapplyDrivenLayoutCallback>
    {
        public RelayReapplyDrivenLayout(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(RectangleTransform driven)
        {
            if (!TryHandler(out int handler))
                return;
            RelayReapplyDrivenLayoutNativeInvoke(handler, Result.Found(driven));
            UnhandledNativeException = null;
        }
    }
}
