using System.Buffers;
using System;
using System.IO;
using Scripting.Engine;

namespace Scripting.File;

/// <summary>File-name helpers. Every path operation takes both backslash and slash as separators, whatever the platform.</summary>
public static class TFiles
{
    public static readonly SearchValues<char> fileseparatorsChar = SearchValues.Create(['\\', '/']);

    /// <summary>The platform's directory separator.</summary>
    public static readonly char fileseparator = Path.DirectorySeparatorChar;

    /// <summary>The extensions of archive files, a list of their own for each reader.</summary>
    public static TStringList zipexts => new(".zpake,.zpak,.zip,.wba,.mdt,.ods,.kmz");

    /// <summary>The folder part with its separator; empty when the only separator is the first character.</summary>
    public static string ExtractFilepath(string str)
    {
        var at = str.AsSpan().LastIndexOfAny(fileseparatorsChar);
        return at >= 1 ? str[..(at + 1)] : "";
    }

    /// <summary>The name part, trimmed; a path whose only separator is its first character is returned whole.</summary>
    public static string ExtractFilename(string path)
    {
        var at = path.AsSpan().LastIndexOfAny(fileseparatorsChar);
        return (at >= 1 ? path[(at + 1)..] : path).Trim();
    }

    /// <summary>
    /// The extension with its dot, case kept. The search does not stop at separators, a leading dot does
    /// not count, and "%046" stands for an escaped dot.
    /// </summary>
    public static string ExtractFileExt(string? str)
    {
        if (string.IsNullOrEmpty(str))
            return "";
        var dot = str.LastIndexOf('.');
        if (dot >= 1)
            return str[dot..];
        var escaped = str.LastIndexOf("%046", StringComparison.Ordinal);
        if (escaped >= 1)
            return "." + str[(escaped + 4)..];
        return "";
    }

    /// <summary>True for a file, not a folder, of that name.</summary>
    public static bool FileExists(string filename) => System.IO.File.Exists(filename);

    /// <summary>Creates the folder part of a file name with every missing parent.</summary>
    public static void ForceDirectories(string filename)
    {
        var folder = ExtractFilepath(filename);
        if (folder.Length == 0 || Directory.Exists(folder) || System.IO.File.Exists(folder))
            return;
        Directory.CreateDirectory(folder);
    }

    /// <summary>Sets creation, last-write and last-access times of an existing file from unix seconds; failures are ignored.</summary>
    public static void SetUTCFileModTime(string fileName, uint modtime)
    {
        try
        {
            if (!System.IO.File.Exists(fileName))
                return;
            var time = TTime.convertUnixtimeToDateTime(modtime);
            System.IO.File.SetCreationTimeUtc(fileName, time);
            System.IO.File.SetLastWriteTimeUtc(fileName, time);
            System.IO.File.SetLastAccessTimeUtc(fileName, time);
        }
        catch (Exception)
        {
            // A file in use or without access keeps its times.
        }
    }
}
