using System;

namespace Orvik;

/// <summary>
/// All that the shell keeps from one run of the engine, by the type that keeps it: the main, display and template
/// components of the boot scene, their switches and the library's start-up notices. The shell's area makes it fresh
/// with every start and shutdown of the engine.
/// </summary>
sealed class HostShellState : IDisposable
{
    public readonly KilnMain.Kept KilnMain = new();
    public readonly KilnRender.Kept KilnRender = new();
    public readonly KilnProfile.Kept KilnProfile = new();
    public readonly TemplateManager.Kept TemplateManager = new();
    public readonly UOrvikKilnBridge.Kept UOrvikKilnBridge = new();

    public void Dispose() => KilnMain.Dispose();
}
