using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 21: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayActionCharacterHit : Relay<ActionCharacterHitCallback>
    {
        public RelayActionCharacterHit(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(CharacterHit hit)
        {
            if (!TryHandler(out int handler))
                return;
            RelayActionCharacterHitNativeInvoke(handler, Result.Found(hit));
            UnhandledNativeException = null;
        }
    }
}
