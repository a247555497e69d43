using KilnEngine;

namespace NativeScript;

/// <summary>The bridge's part of the program: a fresh engine has no entry block, empty stores and allows no calls into the library.</summary>
static class HostBridgeArea
{
    internal static EngineArea Registration { get; } = new EngineArea("bridge")
        .Keeps<HostBridgeState>()
        .Resets(static () =>
        {
            if (Bindings.IsOpen)
                Bindings.Close();
        });
}
