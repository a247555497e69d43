using System;

namespace Orvik.Tests.Fixture;

/// <summary>Whether a window can be opened here: an X or Wayland display is named in the environment.</summary>
public static class TestDisplay
{
    public static bool Present =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Why a test that opens a window is skipped.</summary>
    public const string Missing = "Needs a display to open a window on (./test.sh brings a virtual screen).";
}
