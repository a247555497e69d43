using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 4: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayUiActionSprite : Relay<UiActionSpriteCallback>
    {
        public RelayUiActionSprite(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(SpriteRenderer renderer)
        {
            if (!TryHandler(out int handler))
                return;
            RelayUiActionSpriteNativeInvoke(handler, Result.Found(renderer));
            UnhandledNativeException = null;
        }
    }
}
