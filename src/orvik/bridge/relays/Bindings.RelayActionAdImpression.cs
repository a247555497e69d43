using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 23: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayActionAdImpression : Relay<ActionAdImpressionCallback>
    {
        public RelayActionAdImpression(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(AdImpressionData impression)
        {
            int handler = NativeHandle;
            if (handler == 0 || !NativeTypedDelegates.canSendEventsToOrvik)
                return;
            RelayActionAdImpressionNativeInvoke(handler, Result.Found(impression));
            UnhandledNativeException = null;
        }
    }
}
