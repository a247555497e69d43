using System;
using KilnEngine;
using Orvik.Tests.Fixture;

namespace Orvik.Tests.Render2D;

/// <summary>
/// The host with a hidden window, one frame run and the native side's 2D calls installed, for each test. Where
/// there is no display nothing is booted: the tests that draw are marked <see cref="DisplayFactAttribute"/>.
/// </summary>
public abstract class Render2DScreen : IDisposable
{
    private protected readonly HostFixture? host;

    protected Render2DScreen()
    {
        if (!TestDisplay.Present)
            return;
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        host = HostFixture.Boot(EngineDisplay.HiddenWindow);
        host.Frames(1);
        Native2D.Reset();
        Native2D.Install();
    }

    public virtual void Dispose()
    {
        host?.Dispose();
        GC.SuppressFinalize(this);
    }
}
