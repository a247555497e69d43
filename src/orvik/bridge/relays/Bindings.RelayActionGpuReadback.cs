using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 26: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayActionGpuReadback : Relay<ActionGpuReadbackCallback>
    {
        public RelayActionGpuReadback(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(GpuReadbackRequest request)
        {
            if (!TryHandler(out int handler))
                return;
            RelayActionGpuReadbackNativeInvoke(handler, Result.Record(request));
            UnhandledNativeException = null;
        }
    }
}
