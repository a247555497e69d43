namespace Orvik;

/// <summary>How the program was asked to run, from its command line.</summary>
sealed class HostOptions
{
    public required string Library { get; init; }
    public required string Data { get; init; }
    public required string Assets { get; init; }
    public string? Settings { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>The link the program was launched with; "" when none.</summary>
    public string Link { get; init; } = "";

    /// <summary>Frames to run before quitting the normal way; 0 runs until asked to quit.</summary>
    public int Frames { get; init; }

    /// <summary>Frames between two lines of live figures in the log; 0 for none.</summary>
    public int FiguresEvery { get; init; }

    /// <summary>Where to write a PNG of the last frame; null for none.</summary>
    public string? Screenshot { get; init; }
}
