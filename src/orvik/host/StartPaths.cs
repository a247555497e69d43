using System;
using System.Collections.Generic;
using System.IO;
using KilnEngine;
using Orvik.Android;
using Zell3D.Client;

namespace Orvik;

/// <summary>
/// The folders and files a run needs, checked before anything starts, so that a mistyped path is told at once and
/// not after the frames: the data and cache folders are made, the assets folder must be there, and the settings
/// file and the screenshot must be files that can be put where they are named.
/// </summary>
static class StartPaths
{
    /// <summary>
    /// What is wrong, in one line that names the option to change; null when every path will do. A refused start
    /// leaves nothing behind: the folders the check made for it (put in <paramref name="made"/>, deepest first) are
    /// taken away again.
    /// </summary>
    public static string? Problem(HostOptions options, List<string> made)
    {
        string? problem = Check(options, made);
        if (problem is not null)
            TakeBack(made);
        else
            TakeAwayLeftOvers(options);
        return problem;
    }

    /// <summary>
    /// What an earlier run killed at a bad moment (kill -9, a power cut) left of its writes: the probes of its checks in
    /// the data folder and the settings file's, and the parts of the settings file and the screenshot, which are never
    /// read as the file. A probe or part that another run holds now is its own and stays.
    /// </summary>
    static void TakeAwayLeftOvers(HostOptions options)
    {
        string settings = SettingsFile(options);
        string settingsFolder = Path.GetDirectoryName(WholeFile.Target(settings)) ?? options.Data;
        foreach (string folder in settingsFolder == options.Data ? [options.Data] : new[] { options.Data, settingsFolder })
        {
            try
            {
                foreach (string probe in Directory.EnumerateFiles(folder, ProbeMark + "*"))
                {
                    if (IsProbe(Path.GetFileName(probe)))
                        WholeFile.TakeAwayLeftOver(probe);
                }
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // A folder that cannot be listed keeps them: nothing reads them.
            }
        }
        WholeFile.TakeAwayLeftPart(settings);
        if (options.Screenshot is { } picture)
            WholeFile.TakeAwayLeftPart(picture);
    }

    const string ProbeMark = ".orvik-";

    // The mark and 32 hexadecimal digits, as a probe is named.
    static bool IsProbe(string name) =>
        name.Length == ProbeMark.Length + 32 && name.StartsWith(ProbeMark, StringComparison.Ordinal) && !name.AsSpan(ProbeMark.Length).ContainsAnyExcept("0123456789abcdef");

    static string? Check(HostOptions options, List<string> made) =>
        PlacedBelowHome("the data folder", options.Data == Path.GetFullPath(ApplicationPaths.DataPath), "XDG_DATA_HOME", "--data")
        ?? PlacedBelowHome("the cache folder", true, "XDG_CACHE_HOME", "XDG_CACHE_HOME")
        ?? MadeFolder("the data folder", options.Data, "--data", made)
        ?? WritableFolder("the data folder", options.Data, "--data")
        // The start copies the game archive into the data folder for the library: a folder in the copy's place
        // would only be met then.
        ?? PlaceableFile("the copy of the game archive", Path.Combine(options.Data, "StreamingAssets", StreamingAssetsToOrvik.LocalName), "--data", made)
        ?? MadeFolder("the cache folder", ApplicationPaths.CachePath, "XDG_CACHE_HOME", made)
        ?? FoundFolder("the assets folder", options.Assets, "--assets")
        ?? ReadableKeys(options.Assets)
        // The settings file in the data folder too: a folder in its place would only be met when the preferences are saved at the end.
        ?? PlaceableFile("the settings file", SettingsFile(options), "--settings", made)
        // A settings file of its own that is not there yet is made in its folder at the end: a folder that cannot be
        // written would lose the run's preferences after the whole run. One that is there and cannot be written is
        // read, and the start says once that the run's preferences are not saved to it.
        ?? (options.Settings is { } settings && !File.Exists(WholeFile.Target(settings)) ? WritableFolder("the folder of the settings file", Path.GetDirectoryName(WholeFile.Target(settings))!, "--settings") : null)
        ?? (options.Screenshot is { } picture ? WritableFile("the screenshot", picture, "--screenshot", made) : null);

    static string SettingsFile(HostOptions options) => options.Settings ?? Path.Combine(options.Data, ApplicationPaths.SettingsFileName);

    /// <summary>The archives' keys, read as each start of the engine reads them, which would end the program at a damaged file.</summary>
    static string? ReadableKeys(string assets)
    {
        string file = ArchiveKeys.SettingsPath(assets);
        try
        {
            ArchiveKeys.Read(file);
            return null;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            string reason = failure is InvalidDataException ? failure.Message.Replace(file + ": ", "", StringComparison.Ordinal) : Why(file, failure);
            return $"the archive keys {file} cannot be read: {reason.TrimEnd('.')} (--assets, or {ArchiveKeys.Variable})";
        }
    }

    /// <summary>A folder that the run places below the home, when <paramref name="belowHome"/>, needs a home that is a whole path.</summary>
    static string? PlacedBelowHome(string what, bool belowHome, string variable, string setBy) =>
        belowHome && ApplicationPaths.HomeFault(variable) is { } fault ? $"{what} cannot be placed: {fault} (HOME, or {setBy})" : null;

    static string? MadeFolder(string what, string path, string setBy, List<string> made)
    {
        if (File.Exists(path))
            return $"{what} {path} is a file, not a folder ({setBy})";
        try
        {
            // The folders that are not there yet, deepest first, are the ones this makes.
            var missing = new List<string>();
            for (string? folder = Path.GetFullPath(path); !string.IsNullOrEmpty(folder) && !Directory.Exists(folder); folder = Path.GetDirectoryName(folder))
                missing.Add(folder);
            Directory.CreateDirectory(path);
            made.InsertRange(0, missing);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"{what} {path} cannot be made: {Why(path, failure)} ({setBy})";
        }
    }

    /// <summary>
    /// A folder that files can be made in now (a read-only disk refuses even the superuser), tried with a file that
    /// is gone again when it is closed: the start writes the library's files there, and the end its preferences.
    /// </summary>
    static string? WritableFolder(string what, string path, string setBy)
    {
        string probe = Path.Combine(path, ProbeMark + Guid.NewGuid().ToString("N"));
        try
        {
            // A second signal, which ends the program at once, waits for the probe to be gone.
            using (WholeFile.UnderWay())
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"{what} {path} cannot be written: {Why(probe, failure).Replace(probe, path, StringComparison.Ordinal)} ({setBy})";
        }
    }

    static string? FoundFolder(string what, string path, string setBy) =>
        Directory.Exists(path) ? null
        : File.Exists(path) ? $"{what} {path} is a file, not a folder ({setBy})"
        : $"{what} {path} does not exist ({setBy})";

    /// <summary>A file that is not a folder, in a folder that is there or can be made.</summary>
    static string? PlaceableFile(string what, string path, string setBy, List<string> made)
    {
        if (Directory.Exists(path) || Path.EndsInDirectorySeparator(path))
            return $"{what} {path} is a folder, not a file ({setBy})";
        // A link is written through to the file it names, which must be placeable in turn.
        return Path.GetDirectoryName(WholeFile.Target(path)) is { Length: > 0 } folder ? MadeFolder($"the folder of {what}", folder, setBy, made) : null;
    }

    /// <summary>As <see cref="PlaceableFile"/>, and open for writing now: a file that was not there is made and removed again.</summary>
    static string? WritableFile(string what, string path, string setBy, List<string> made)
    {
        if (PlaceableFile(what, path, setBy, made) is { } problem)
            return problem;
        // A device or a pipe is written into as it stands: opened and closed now, a pipe would tell its reader that
        // all was written.
        if (WholeFile.IsSpecial(path))
            return null;
        bool existed = File.Exists(path);
        try
        {
            // A file made here is taken away again before a second signal ends the program.
            using (WholeFile.UnderWay())
            {
                using (new FileStream(path, existed ? FileMode.Open : FileMode.CreateNew, FileAccess.Write))
                {
                }
                if (!existed)
                    File.Delete(path);
            }
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"{what} {path} cannot be written: {Why(path, failure)} ({setBy})";
        }
    }

    /// <summary>Takes away the folders made, deepest first, each only while it is still empty.</summary>
    public static void TakeBack(List<string> made)
    {
        foreach (string folder in made)
        {
            try
            {
                Directory.Delete(folder);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    /// <summary>Why a path cannot be made or written, in words: a folder where a file must be or a file where a folder must be, else what the system said.</summary>
    internal static string Why(string path, Exception failure)
    {
        if (Directory.Exists(path))
            return "a folder stands in its place";
        for (string? above = Path.GetDirectoryName(path); !string.IsNullOrEmpty(above); above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above))
                return $"{above} is a file";
        }
        return failure is UnauthorizedAccessException ? "permission denied" : failure.Message.TrimEnd('.');
    }
}
