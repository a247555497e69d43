using System.Collections.Generic;

namespace KilnEngine;

/// <summary>How the engine starts.</summary>
public sealed class EngineOptions
{
    public EngineDisplay Display { get; init; } = EngineDisplay.Window;
    public string Title { get; init; } = "Orvik";

    /// <summary>Size in pixels of the window, or of the screen stand-in without one.</summary>
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool FullScreen { get; init; }

    /// <summary>
    /// The folders and the settings file of this run (<see cref="ApplicationPaths"/>); null keeps the default that
    /// the user's system gives. Each run starts from these, whatever the one before set.
    /// </summary>
    public string? DataPath { get; init; }
    public string? AssetsPath { get; init; }
    public string? SettingsFile { get; init; }

    /// <summary>The link the program was launched with (<see cref="DeepLinks.LaunchUrl"/>); "" when none.</summary>
    public string LaunchUrl { get; init; } = "";

    /// <summary>
    /// The sound output of this run; null leaves the choice to the engine: the device for an engine with a window,
    /// the clock for one without (a server or a test needs no sound card).
    /// </summary>
    public AudioOutputMode? AudioOutput { get; init; }

    /// <summary>
    /// The SDL audio driver the device opens with (<c>dummy</c> pulls in real time without a sound card); null leaves
    /// the choice to SDL and its <c>SDL_AUDIO_DRIVER</c> variable.
    /// </summary>
    public string? AudioDriver { get; init; }

    /// <summary>The program's own areas: they join the frame and reset after the engine's (<see cref="EngineAreas"/>).</summary>
    public IReadOnlyList<EngineArea> Areas { get; init; } = [];
}
