using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 44: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayVideoError : Relay<VideoErrorCallback>
    {
        public RelayVideoError(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(VideoPlayer source, string? message)
        {
            if (!TryHandler(out int handler))
                return;
            RelayVideoErrorNativeInvoke(handler, Result.Found(source), Result.Found(message));
            UnhandledNativeException = null;
        }
    }
}
