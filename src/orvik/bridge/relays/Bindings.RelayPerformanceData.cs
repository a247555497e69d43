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
            int handler = NativeHandle;
            if (handler == 0 || !NativeTypedDelegates.canSendEventsToOrvik)
                return;
            RelayPerformanceDataNativeInvoke(handler, Result.Found(tickData));
            UnhandledNativeException = null;
        }
    }
}
