/*
 * Passes log messages to a native handler: the constructor binds NativeInvoke as the callback,
 * which hands on both texts and the kind while TryHandler allows it.
 */
using KilnEngine;

namespace NativeScript;

static partial class Bindings
{
    /// <summary>Relay kind 12: forwards each call of its callback to the native handler.</summary>
    public sealed class RelayLogMessage : Relay<LogMessageCallback>
    {
        /// <summary>
        /// Relay.Make finds this constructor by reflection, so it must stay public and take a
        /// single int.
        /// </summary>
        public RelayLogMessage(int nativeHandle)
            : base(nativeHandle) => Delegate = NativeInvoke;

        void NativeInvoke(string? condition, string? stackTrace, LogKind type)
        {
            if (!TryHandler(out int handler))
                return;
            RelayLogMessageNativeInvoke(handler, Result.Found(condition), Result.Found(stackTrace), type);
            UnhandledNativeException = null;
        }
    }
}
