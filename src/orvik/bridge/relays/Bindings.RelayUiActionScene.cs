using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 5: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayUiActionScene : Relay<UiActionSceneCallback>
    {
        public RelayUiActionScene(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(Scene scene)
        {
            if (!TryHandler(out int handler))
                return;
            RelayUiActionSceneNativeInvoke(handler, Result.Record(scene));
            UnhandledNativeException = null;
        }
    }
}
