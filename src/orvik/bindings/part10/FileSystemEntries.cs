/*
 * Passes file and directory calls to System.IO, with nearly every path going through Named first;
 * the two existence tests ask NotUtf8 instead, so that they can answer false. The whole-file
 * writers meet in WriteWhole, which hands the content to WholeFile.Write and falls back to
 * overwriting in place when access is refused. Appends and opened writers do not take that route
 * and work on the file itself. Failures from System.IO are not caught apart from that one case.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using KilnEngine;
using static NativeScript.LibraryPath;

namespace NativeScript;

/// <summary>
/// The device's file system, beside the game's own file store. A relative path is taken from the working
/// directory, which the native side can change; the host itself works with whole paths only. A file written whole
/// (its text, bytes or lines) replaces the old one only once it is all on the disk: a full disk, a failure or the
/// program ended at any moment leaves the old file as it was.
/// </summary>
[Entries(Part = 10)]
static class FileSystemEntries
{
    [Entry(1065, "G7298")] public static StreamReader OpenText(string path) => File.OpenText(Named(path));
    /// <summary>
    /// Empties an existing file as soon as it is opened, without WriteWhole. The caller owns the
    /// writer, and buffered text may not reach the file until it is flushed or disposed.
    /// </summary>
    [Entry(1066, "G7299")] public static StreamWriter CreateText(string path) => File.CreateText(Named(path));
    [Entry(1067, "G7300")] public static StreamWriter AppendText(string path) => File.AppendText(Named(path));
    /// <summary>
    /// A file that is not there is no error, but a missing folder in the path is.
    /// </summary>
    [Entry(1068, "G7301")] public static void Delete(string path) => File.Delete(Named(path));
    /// <summary>
    /// A path that NotUtf8 rejects gives false without asking the disk. A null that gets past it
    /// gives false as well, since File.Exists does not throw on null. A directory also gives false.
    /// </summary>
    [Entry(1069, "G7302")] public static bool Exists(string? path) => !NotUtf8(path) && File.Exists(path);
    /// <summary>
    /// A time of unspecified kind is taken as local here and as UTC in the Utc method below; the
    /// other time setters follow the same split.
    /// </summary>
    [Entry(1070, "G7303")] public static void SetCreationTime(string path, DateTime creationTime) => File.SetCreationTime(Named(path), creationTime);
    [Entry(1071, "G7304")] public static void SetCreationTimeUtc(string path, DateTime creationTimeUtc) => File.SetCreationTimeUtc(Named(path), creationTimeUtc);
    /// <summary>
    /// For a missing file the time getters do not throw but return the start of the year 1601 in
    /// UTC, shifted to local time in the methods without Utc. Ask Exists first where that matters.
    /// </summary>
    [Entry(1072, "G7305")] public static DateTime GetCreationTime(string path) => File.GetCreationTime(Named(path));
    [Entry(1073, "G7306")] public static DateTime GetCreationTimeUtc(string path) => File.GetCreationTimeUtc(Named(path));
    [Entry(1074, "G7307")] public static void SetLastAccessTime(string path, DateTime lastAccessTime) => File.SetLastAccessTime(Named(path), lastAccessTime);
    [Entry(1075, "G7308")] public static void SetLastAccessTimeUtc(string path, DateTime lastAccessTimeUtc) => File.SetLastAccessTimeUtc(Named(path), lastAccessTimeUtc);
    [Entry(1076, "G7309")] public static DateTime GetLastAccessTime(string path) => File.GetLastAccessTime(Named(path));
    [Entry(1077, "G7310")] public static DateTime GetLastAccessTimeUtc(string path) => File.GetLastAccessTimeUtc(Named(path));
    [Entry(1078, "G7311")] public static void SetLastWriteTime(string path, DateTime lastWriteTime) => File.SetLastWriteTime(Named(path), lastWriteTime);
    [Entry(1079, "G7312")] public static void SetLastWriteTimeUtc(string path, DateTime lastWriteTimeUtc) => File.SetLastWriteTimeUtc(Named(path), lastWriteTimeUtc);
    [Entry(1080, "G7313")] public static DateTime GetLastWriteTime(string path) => File.GetLastWriteTime(Named(path));
    [Entry(1081, "G7314")] public static DateTime GetLastWriteTimeUtc(string path) => File.GetLastWriteTimeUtc(Named(path));
    [Entry(1082, "G7315")] public static FileAttributes GetAttributes(string path) => File.GetAttributes(Named(path));
    [Entry(1083, "G7316")] public static void SetAttributes(string path, FileAttributes fileAttributes) => File.SetAttributes(Named(path), fileAttributes);
    [Entry(1084, "G7317")] public static string ReadAllText(string path) => File.ReadAllText(Named(path));
    /// <summary>
    /// Null contents are replaced before encoding, because GetBytes throws on null.
    /// </summary>
    [Entry(1085, "G7318")] public static void WriteAllText(string path, string? contents) => WriteWhole(Named(path), Text.GetBytes(contents ?? ""));
    [Entry(1086, "G7319")] public static byte[] ReadAllBytes(string path) => File.ReadAllBytes(Named(path));
    /// <summary>
    /// The null test runs while the arguments are evaluated, so a null array throws before
    /// WriteWhole has touched the old file.
    /// </summary>
    [Entry(1087, "G7320")] public static void WriteAllBytes(string path, byte[] bytes) => WriteWhole(Named(path), bytes ?? throw new ArgumentNullException(nameof(bytes)));
    /// <summary>
    /// A final line break adds no extra element: text of a, break, b, break gives two lines, so
    /// what WriteAllLines wrote reads back with the same count.
    /// </summary>
    [Entry(1088, "G7321")] public static string[] ReadAllLines(string path) => File.ReadAllLines(Named(path));
    [Entry(1089, "G7322")] public static void WriteAllLines(string path, string[] contents) => WriteAllLinesOf(Named(path), contents);
    [Entry(1090, "G7323")]
    public static void WriteAllLinesOf(string path, IEnumerable<string> contents)
    {
        // Tested before the path is looked at or a file opened; otherwise the null would surface
        // only in the loop, with writing already begun.
        ArgumentNullException.ThrowIfNull(contents);
        WriteWhole(Named(path), file =>
        {
            // Disposing the writer flushes its last characters into file. leaveOpen is needed
            // because WriteWhole still reads the position and sets the length afterwards, which
            // would throw on a closed stream.
            using var lines = new StreamWriter(file, Text, leaveOpen: true);
            // The sequence is drawn while the file is being written, so an exception from the
            // caller's enumerator comes out in the middle of the write.
            foreach (string line in contents)
                lines.WriteLine(line);
        });
    }
    /// <summary>
    /// Adds to the file in place and creates it if missing. Null contents are accepted here, while
    /// AppendAllLines throws on them.
    /// </summary>
    [Entry(1091, "G7324")] public static void AppendAllText(string path, string? contents) => File.AppendAllText(Named(path), contents);
    [Entry(1092, "G7325")] public static void AppendAllLines(string path, IEnumerable<string> contents) => File.AppendAllLines(Named(path), contents);
    /// <summary>
    /// File.Replace keeps no backup when the backup name it receives is null. Source and
    /// destination must both exist already.
    /// </summary>
    [Entry(1093, "G7326")] public static void Replace(string sourceFileName, string destinationFileName, string? destinationBackupFileName) => File.Replace(Named(sourceFileName), Named(destinationFileName), Named(destinationBackupFileName));
    [Entry(1094, "G7327")] public static void ReplaceIgnoring(string sourceFileName, string destinationFileName, string? destinationBackupFileName, bool ignoreMetadataErrors) => File.Replace(Named(sourceFileName), Named(destinationFileName), Named(destinationBackupFileName), ignoreMetadataErrors);
    /// <summary>
    /// Throws if the destination exists; Replace is the call that overwrites.
    /// </summary>
    [Entry(1095, "G7328")] public static void Move(string sourceFileName, string destFileName) => File.Move(Named(sourceFileName), Named(destFileName));
#pragma warning disable CA1416 // The device's own file encryption: where it has none, the call fails as it should.
    [Entry(1096, "G7329")] public static void Encrypt(string path) => File.Encrypt(Named(path));
    [Entry(1097, "G7330")] public static void Decrypt(string path) => File.Decrypt(Named(path));
#pragma warning restore CA1416
    [Entry(1098, "G7331")] public static bool DirectoryExists(string? path) => !NotUtf8(path) && Directory.Exists(path);
    [Entry(1099, "G7332")] public static void SetDirectoryCreationTime(string path, DateTime creationTime) => Directory.SetCreationTime(Named(path), creationTime);
    [Entry(1100, "G7333")] public static void SetDirectoryCreationTimeUtc(string path, DateTime creationTimeUtc) => Directory.SetCreationTimeUtc(Named(path), creationTimeUtc);
    [Entry(1101, "G7334")] public static DateTime GetDirectoryCreationTime(string path) => Directory.GetCreationTime(Named(path));
    [Entry(1102, "G7335")] public static DateTime GetDirectoryCreationTimeUtc(string path) => Directory.GetCreationTimeUtc(Named(path));
    [Entry(1103, "G7336")] public static void SetDirectoryLastWriteTime(string path, DateTime lastWriteTime) => Directory.SetLastWriteTime(Named(path), lastWriteTime);
    [Entry(1104, "G7337")] public static void SetDirectoryLastWriteTimeUtc(string path, DateTime lastWriteTimeUtc) => Directory.SetLastWriteTimeUtc(Named(path), lastWriteTimeUtc);
    [Entry(1105, "G7338")] public static DateTime GetDirectoryLastWriteTime(string path) => Directory.GetLastWriteTime(Named(path));
    [Entry(1106, "G7339")] public static DateTime GetDirectoryLastWriteTimeUtc(string path) => Directory.GetLastWriteTimeUtc(Named(path));
    [Entry(1107, "G7340")] public static void SetDirectoryLastAccessTime(string path, DateTime lastAccessTime) => Directory.SetLastAccessTime(Named(path), lastAccessTime);
    [Entry(1108, "G7341")] public static void SetDirectoryLastAccessTimeUtc(string path, DateTime lastAccessTimeUtc) => Directory.SetLastAccessTimeUtc(Named(path), lastAccessTimeUtc);
    [Entry(1109, "G7342")] public static DateTime GetDirectoryLastAccessTime(string path) => Directory.GetLastAccessTime(Named(path));
    [Entry(1110, "G7343")] public static DateTime GetDirectoryLastAccessTimeUtc(string path) => Directory.GetLastAccessTimeUtc(Named(path));
    [Entry(1111, "G7344")] public static string[] GetFiles(string path) => Directory.GetFiles(Named(path));
    /// <summary>
    /// Looks in the top folder only and includes hidden files. With this overload the pattern *.*
    /// also matches a name without a dot, such as README.
    /// </summary>
    [Entry(1112, "G7345")] public static string[] GetFilesMatching(string path, string searchPattern) => Directory.GetFiles(Named(path), searchPattern);
    /// <summary>
    /// A fresh EnumerationOptions behaves differently from the plain pattern overload: it skips
    /// hidden and system files, passes over folders it may not read, and *.* then requires a dot.
    /// </summary>
    [Entry(1113, "G7346")] public static string[] GetFilesWithOptions(string path, string searchPattern, EnumerationOptions enumerationOptions) => Directory.GetFiles(Named(path), searchPattern, enumerationOptions);
    [Entry(1114, "G7347")] public static string[] GetDirectories(string path) => Directory.GetDirectories(Named(path));
    [Entry(1115, "G7348")] public static string[] GetDirectoriesMatching(string path, string searchPattern) => Directory.GetDirectories(Named(path), searchPattern);
    [Entry(1116, "G7349")] public static string[] GetDirectoriesWithOptions(string path, string searchPattern, EnumerationOptions enumerationOptions) => Directory.GetDirectories(Named(path), searchPattern, enumerationOptions);
    [Entry(1117, "G7350")] public static string[] GetFileSystemEntries(string path) => Directory.GetFileSystemEntries(Named(path));
    [Entry(1118, "G7351")] public static string[] GetFileSystemEntriesMatching(string path, string searchPattern) => Directory.GetFileSystemEntries(Named(path), searchPattern);
    [Entry(1119, "G7352")] public static string[] GetFileSystemEntriesWithOptions(string path, string searchPattern, EnumerationOptions enumerationOptions) => Directory.GetFileSystemEntries(Named(path), searchPattern, enumerationOptions);
    [Entry(1120, "G7353")] public static string GetDirectoryRoot(string path) => Directory.GetDirectoryRoot(Named(path));
    [Entry(1121, "G7354")] public static string GetCurrentDirectory() => Directory.GetCurrentDirectory();
    [Entry(1122, "G7355")] public static void SetCurrentDirectory(string path) => Directory.SetCurrentDirectory(Named(path));
    [Entry(1123, "G7356")] public static void MoveDirectory(string sourceDirName, string destDirName) => Directory.Move(Named(sourceDirName), Named(destDirName));
    /// <summary>
    /// Throws if the folder still has anything in it; DeleteDirectoryRecursive with true removes
    /// the contents too.
    /// </summary>
    [Entry(1124, "G7357")] public static void DeleteDirectory(string path) => Directory.Delete(Named(path));
    [Entry(1125, "G7358")] public static void DeleteDirectoryRecursive(string path, bool recursive) => Directory.Delete(Named(path), recursive);
    [Entry(1126, "G7359")] public static string[] GetLogicalDrives() => Directory.GetLogicalDrives();
    /// <summary>
    /// Writes no byte order mark, so the first byte in the file belongs to the text. Shared by
    /// WriteAllText and the line writers.
    /// </summary>
    static readonly UTF8Encoding Text = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Writes the file whole. A folder that refuses the new file beside the old one (shut to this user) while the old
    /// one may still be written has it written in place, as it always could be.
    /// </summary>
    static void WriteWhole(string path, byte[] bytes) => WriteWhole(path, file => file.Write(bytes));

    /// <summary>
    /// The same callback serves both attempts, so it must write the full content from the start
    /// whenever it is called.
    /// </summary>
    static void WriteWhole(string path, Action<Stream> write)
    {
        try
        {
            // Only a refusal of access with the old file present leads to the fallback. A full
            // disk raises IOException and goes to the caller, as does a refusal where no file
            // exists.
            WholeFile.Write(path, write);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // Open neither creates nor empties the file, so the old bytes stay until they are
            // overwritten. If the file itself may not be written, this throws again and the caller
            // sees it.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Write);
            write(file);
            // Cuts off what is left of a longer old file: with 10 old bytes and 4 new ones the
            // position is 4, and the last 6 go.
            file.SetLength(file.Position);
        }
    }

    /// <summary>
    /// A new object each time, hence NewHandle; EmptyEventArgs returns the one shared instance and
    /// does not set it.
    /// </summary>
    [Entry(1127, "G7360", NewHandle = true)] public static EventArgs NewEventArgs() => new();
    [Entry(1128, "G7361")] public static EventArgs EmptyEventArgs() => EventArgs.Empty;
}
