using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 1: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayUiActionVector2 : Relay<UiActionVector2Callback>
    {
        public RelayUiActionVector2(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(Vector2 value)
        {
            if (!TryHandler(out int handler))
                return;
            RelayUiActionVector2NativeInvoke(handler, Result.Record(value));
            UnhandledNativeException = null;
        }
    }
}
