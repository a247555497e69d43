using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 24: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayActionAdInfo : Relay<ActionAdInfoCallback>
    {
        public RelayActionAdInfo(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(AdInfo info)
        {
            if (!TryHandler(out int handler))
                return;
            RelayActionAdInfoNativeInvoke(handler, Result.Found(info));
            UnhandledNativeException = null;
        }
    }
}
