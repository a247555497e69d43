using System;

namespace KilnEngine;

/// <summary>
/// All that sound keeps for one engine run: its output, the enabled listeners and the sources that may be sounding.
/// The audio area makes it fresh with every start and shutdown of the engine; a device still open in the run it
/// drops is closed with it.
/// </summary>
sealed class AudioState : IDisposable
{
    public readonly Audio.Kept Audio = new();
    public readonly AudioListener.Kept AudioListener = new();
    public readonly AudioSource.Sounding.Kept Sounding = new();

    public void Dispose()
    {
        Sounding.Dispose();
        Audio.Dispose();
    }
}
