using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 40: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayPerformanceData : Relay<PerformanceDataCallback>
    {
        public RelayPerformanceData(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(NetcodeTickData tickData)
        {
            if (!TryHandler(out int handler))
                return;
            RelayPerformanceDataNativeInvoke(handler, Result.Found(tickData));
            UnhandledNativeException = null;
        }
    }
}
