using KilnEngine;

namespace Orvik;

/// <summary>
/// The settings of the sample components, from the "samples" object of the settings file: the folder the empty
/// levels are written to and the ads application key. Nothing is built in but the levels folder's default.
/// </summary>
static class SampleSettings
{
    public const string DefaultLevelsFolder = "C:\\Brevel2\\levels\\";

    /// <summary>The folder of "emptylevel.nw" and of the levels made from it.</summary>
    public static string LevelsFolder => Read("levelsFolder") ?? DefaultLevelsFolder;

    /// <summary>The ads application key: 9 lower-case hexadecimal digits, or null when none is set.</summary>
    public static string? AdsAppKey => Read("adsAppKey");

    static string? Read(string name)
    {
        return SettingsSections.Read(ApplicationPaths.SettingsFile, "samples")?.Text(name);
    }
}
