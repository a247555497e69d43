using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 2: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayUiActionEventData : Relay<UiActionEventDataCallback>
    {
        public RelayUiActionEventData(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(UiEventData eventData)
        {
            if (!TryHandler(out int handler))
                return;
            RelayUiActionEventDataNativeInvoke(handler, Result.Found(eventData));
            UnhandledNativeException = null;
        }
    }
}
