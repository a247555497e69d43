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
            int handler = NativeHandle;
            if (handler == 0 || !NativeTypedDelegates.canSendEventsToOrvik)
                return;
            RelayUiActionVector2NativeInvoke(handler, Result.Record(value));
            UnhandledNativeException = null;
        }
    }
}
