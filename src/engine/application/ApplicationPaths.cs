using System;
using System.IO;

namespace KilnEngine;

/// <summary>
/// The folders a program keeps its files in: persistent data, packaged assets and a temporary cache, and
/// the file of stored settings. Each defaults to where the user's system keeps such things (the XDG base
/// folders on Linux) and may be set by the engine's options (<see cref="EngineOptions.DataPath"/>) for one run.
/// </summary>
public static class ApplicationPaths
{
    internal static Kept State => AreaState<ApplicationState>.Current.ApplicationPaths;

    const string ProgramFolder = "orvik";

    /// <summary>What ApplicationPaths keeps in one engine run, part of <see cref="ApplicationState"/>.</summary>
    internal sealed class Kept
    {
        public string? dataPath;
        public string? assetsPath;
        public string? cachePath;
        public string? settingsFile;
    }

    /// <summary>Persistent data: $XDG_DATA_HOME/orvik, else ~/.local/share/orvik.</summary>
    public static string DataPath
    {
        get => State.dataPath ??= UserFolder("XDG_DATA_HOME", ".local/share");
        set => State.dataPath = Full(value);
    }

    /// <summary>Packaged assets, read-only by convention: the "assets" folder beside the program.</summary>
    public static string AssetsPath
    {
        get => State.assetsPath ??= Path.Combine(AppContext.BaseDirectory, "assets");
        set => State.assetsPath = Full(value);
    }

    /// <summary>Files that may be thrown away at any time: $XDG_CACHE_HOME/orvik, else ~/.cache/orvik.</summary>
    public static string CachePath
    {
        get => State.cachePath ??= UserFolder("XDG_CACHE_HOME", ".cache");
        set => State.cachePath = Full(value);
    }

    /// <summary>
    /// The program's own cache beside the cache folder, for files of the runtime that what the program runs is
    /// never shown: $XDG_CACHE_HOME/orvik-host, else ~/.cache/orvik-host.
    /// </summary>
    public static string HostCachePath => UserFolder("XDG_CACHE_HOME", ".cache") + "-host";

    /// <summary>The name of the stored settings in the data folder, where they are unless set elsewhere.</summary>
    public const string SettingsFileName = "settings.json";

    /// <summary>The stored settings: <see cref="SettingsFileName"/> in the data folder unless set.</summary>
    public static string SettingsFile
    {
        get => State.settingsFile ?? Path.Combine(DataPath, SettingsFileName);
        set => State.settingsFile = Full(value);
    }

    /// <summary>Back to the settings file in the data folder.</summary>
    internal static void UseDefaultSettingsFile() => State.settingsFile = null;

    static string Full(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        return Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
    }

    // An XDG base folder must be an absolute path; a relative one is ignored, as the XDG rules say.
    static string UserFolder(string variable, string fallbackBelowHome)
    {
        var set = Environment.GetEnvironmentVariable(variable);
        var root = IsWhole(set) ? set! : Path.Combine(Home, fallbackBelowHome);
        return Path.Combine(root, ProgramFolder);
    }

    static bool IsWhole(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path);

    /// <summary>
    /// The user's home: $HOME as it is set, also where that folder is not made yet (the folders below it are made
    /// when they are needed), else the user's entry in the system's list of users. Asked to verify, the runtime
    /// would answer "" for a home that is not there, and the folders below it would be made in the working folder.
    /// </summary>
    static string Home => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>
    /// Why the folder below the home that <paramref name="variable"/> would otherwise name cannot be placed: a home
    /// that is not a whole path, which would put it below whatever folder the program is started in. Null when the
    /// variable names a whole path, or the home is one.
    /// </summary>
    public static string? HomeFault(string variable) =>
        IsWhole(Environment.GetEnvironmentVariable(variable)) || IsWhole(Home) ? null
        : Home.Length == 0 ? "no home folder is known (HOME is not set, and the system's list of users names none)"
        : $"HOME is '{Home}', not a whole path";
}
