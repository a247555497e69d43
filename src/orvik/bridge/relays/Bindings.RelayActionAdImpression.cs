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
            if (!TryHandler(out int handler))
                return;
            RelayActionAdImpressionNativeInvoke(handler, Result.Found(impression));
            UnhandledNativeException = null;
        }
    }
}
