using System;
using System.IO;
using System.Runtime.InteropServices;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// Writes a file whole or not at all: into "….part" beside it, flushed to the disk, then renamed over it. A crash
/// or a full disk at any moment leaves the old file or the new one, and a write that fails takes its part away again.
/// A path that is a symbolic link is written through to the file the link names, and the link stays as it is.
/// Writers of one file take turns, also in other processes (another run on the same data folder): the part is
/// locked while it is written, and a writer that finds it locked waits for it, up to <see cref="TurnWait"/>.
/// A path that names a device or a pipe (/dev/null, /dev/stdout) is written into, as it stands: renamed over, it
/// would be replaced by a plain file. A file that is there keeps its permissions and, where the superuser writes it,
/// its owner; one that this user may not write is refused, as writing into it would be, and stays as it is.
/// </summary>
public static partial class WholeFile
{
    /// <summary>Replaces <paramref name="path"/> with what <paramref name="write"/> puts in the stream it is given.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        if (IsSpecial(path))
        {
            // Nothing kept there can be cut short, and a pipe that nobody reads would hold the write for ever: a
            // second signal is not held back for it.
            WriteInto(path, write);
            return;
        }
        using (UnderWay())
        {
            // Renamed over, a link would become a plain file, and the file it names would keep the old bytes.
            WriteWhole(Target(path), write);
        }
    }

    /// <summary>
    /// A write under way until disposed, for one that is not made through <see cref="Write(string, Action{Stream})"/>:
    /// a file made for a moment to see that it can be (a probe), which an end at once would leave behind.
    /// </summary>
    public static Turn UnderWay()
    {
        Interlocked.Increment(ref writing);
        return new Turn();
    }

    /// <summary>One write under way; disposed once, when it is over.</summary>
    public readonly struct Turn : IDisposable
    {
        public void Dispose()
        {
            // A signal that ends the program at once waits for the writes under way, and ends it here.
            if (Interlocked.Decrement(ref writing) == 0)
                LastWriteOver?.Invoke();
        }
    }

    // The writes under way, on any thread.
    static int writing;

    internal static bool Writing => Volatile.Read(ref writing) > 0;

    /// <summary>Run on the writer's thread when the last write under way is over (the quit signals listen to it).</summary>
    internal static Action? LastWriteOver;

    /// <summary>How long a writer waits for another one's write of the same file before it fails.</summary>
    public static readonly TimeSpan TurnWait = TimeSpan.FromSeconds(10);

    /// <summary>
    /// <paramref name="path"/>, open to be read. A file that another program holds locked, as it writes it in place,
    /// is waited for, up to <see cref="TurnWait"/>, as writers wait for each other: read at once, it could be half
    /// written. What this program writes is renamed into place whole, and holds a reader back only for the instant
    /// between its rename and its close: that wait is not told.
    /// </summary>
    public static FileStream OpenRead(string path)
    {
        System.Diagnostics.Stopwatch? waited = null;
        bool told = false;
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
            }
            catch (IOException failure) when (failure.HResult is SharingViolation or WouldBlock)
            {
                waited ??= System.Diagnostics.Stopwatch.StartNew();
                if (!told && waited.Elapsed > TimeSpan.FromMilliseconds(100))
                {
                    told = true;
                    Log.Warning($"{path} is locked by another program: the run waits up to {TurnWait.TotalSeconds:0} seconds for it to be free.");
                }
                if (waited.Elapsed > TurnWait)
                    throw new IOException($"another program has held it locked for {TurnWait.TotalSeconds:0} seconds", failure);
                Thread.Sleep(10);
            }
        }
    }

    static void WriteWhole(string path, Action<Stream> write)
    {
        string part = PartOf(path);
        // Renamed over it, the part would lift a mark that keeps the file from this user, and leave a private file
        // readable by all (the part is made with the process's defaults) or owned by the superuser.
        FileRecord? old = Record(path) is { } record && (record.Mode & 0xF000) == 0x8000 ? record : null;
        // Opened for writing and closed, unchanged: refused where this user may not write it. Opened by the system
        // alone, not as a stream, which would take a lock that another program's lock on the file refuses.
        if (old is not null)
        {
            int opened = OpenFile(path, WriteOnly | CloseOnExec);
            if (opened >= 0)
                _ = CloseFile(opened);
            else if (Marshal.GetLastPInvokeError() is PermissionDenied or NotPermitted)
                throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        }
        bool made = false;
        try
        {
            using (FileStream stream = OpenPart(part))
            {
                made = true;
                if (old is { } kept && !OperatingSystem.IsWindows())
                    KeepOwnAndMode(stream, kept);
                write(stream);
                stream.Flush(flushToDisk: true);
                // A rename within one folder replaces the file in one step: a reader sees the old file or the new one.
                // Renamed while still locked: let go first, the finished part could be taken by the next writer,
                // emptied and renamed away under it.
                File.Move(part, path, overwrite: true);
            }
        }
        catch when (made)
        {
            // Only a part this write made: one it could not open may be another writer's, still being written.
            try
            {
                File.Delete(part);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
            }
            throw;
        }
    }

    /// <summary>
    /// "….part" beside <paramref name="path"/>. A name that the mark would take past the longest name a folder holds
    /// (255 bytes) is cut short and told apart from the others cut the same by a hash of the whole name: the file
    /// itself may have a name of any length the folder holds.
    /// </summary>
    internal static string PartOf(string path)
    {
        const int Longest = 255, Mark = 5;
        string name = Path.GetFileName(path);
        if (System.Text.Encoding.UTF8.GetByteCount(name) + Mark <= Longest)
            return path + ".part";
        // FNV-1a over the name's UTF-16: the same in every run and every process that writes the file.
        uint hash = 2166136261;
        foreach (char c in name)
            hash = (hash ^ c) * 16777619;
        string tail = "~" + hash.ToString("x8", System.Globalization.CultureInfo.InvariantCulture) + ".part";
        int keep = 0;
        for (int bytes = 0; keep < name.Length;)
        {
            int width = char.IsHighSurrogate(name[keep]) && keep + 1 < name.Length ? 2 : 1;
            int size = System.Text.Encoding.UTF8.GetByteCount(name.AsSpan(keep, width));
            if (bytes + size + tail.Length > Longest)
                break;
            bytes += size;
            keep += width;
        }
        return path[..^name.Length] + name[..keep] + tail;
    }

    /// <summary>
    /// The part, locked for this writer and emptied. A part locked by another writer is waited for; one that this
    /// writer opened just before another renamed it into place (or took it away) and locked only after, is the
    /// finished file now, not a part: it is left as it is and the part opened anew.
    /// </summary>
    static FileStream OpenPart(string part)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            FileStream stream;
            try
            {
                // Not emptied as it opens: the file opened may be another writer's until the lock is held.
                stream = new FileStream(part, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException failure) when (failure.HResult is SharingViolation or WouldBlock)
            {
                if (waited.Elapsed > TurnWait)
                    throw new IOException($"another program has been writing {part} for {TurnWait.TotalSeconds:0} seconds", failure);
                Thread.Sleep(10);
                continue;
            }
            catch (UnauthorizedAccessException) when (TakeAwayStale(part))
            {
                continue;
            }
            if (StillNamed(stream, part))
            {
                if (stream.CanSeek)
                    stream.SetLength(0);
                return stream;
            }
            stream.Dispose();
        }
    }

    /// <summary>
    /// Takes away a part that this writer may not open and that no writer holds: one left by a write of another user
    /// (a run as the superuser) that was killed before its rename. Kept, it would refuse every later write of the file.
    /// False where it is held, or where it cannot be taken away (a folder this user may not change).
    /// </summary>
    static bool TakeAwayStale(string part)
    {
        try
        {
            // Read-only, a part the other user's write holds is refused by its lock as it would be for writing.
            using (new FileStream(part, FileMode.Open, FileAccess.Read, FileShare.None))
            {
            }
        }
        catch (IOException failure) when (failure.HResult is SharingViolation or WouldBlock)
        {
            return false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Not readable either: no lock can be asked of it, and a write in progress takes a few milliseconds.
        }
        try
        {
            File.Delete(part);
            return !File.Exists(part);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Takes away <paramref name="path"/>, a part or a probe that a run killed in its write left behind, unless a writer
    /// holds it now (another run's write under way). Only a plain file: it was never anyone's file, and nothing reads it.
    /// </summary>
    public static void TakeAwayLeftOver(string path)
    {
        if (Record(path) is not { } record || (record.Mode & 0xF000) != 0x8000)
            return;
        try
        {
            // Held while it is taken away: a writer that opens it meanwhile finds it gone once it has its lock.
            using var held = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            if (StillNamed(held, path))
                File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Held by a writer, or not this user's to take: the next write of the file deals with it.
        }
    }

    /// <summary>Takes away the part of <paramref name="path"/> that a killed write left (<see cref="TakeAwayLeftOver"/>).</summary>
    public static void TakeAwayLeftPart(string path) => TakeAwayLeftOver(PartOf(Target(path)));

    // What the runtime's IOException holds when another open of the file holds its lock: the system's error
    // number where the lock was refused (EWOULDBLOCK on Linux), else its own code for a file in use.
    const int WouldBlock = 11, SharingViolation = unchecked((int)0x80070020);

    /// <summary>Whether the file open in <paramref name="stream"/> is still the one that <paramref name="part"/> names (true where the system does not say).</summary>
    static bool StillNamed(FileStream stream, string part)
    {
        string? now;
        try
        {
            now = new FileInfo("/proc/self/fd/" + stream.SafeFileHandle.DangerousGetHandle()).LinkTarget;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return true;
        }
        // A file renamed or taken away since it was opened has another name, or " (deleted)" after its own.
        return now is null || string.Equals(Path.GetFileName(now), Path.GetFileName(part), StringComparison.Ordinal);
    }

    static void WriteInto(string path, Action<Stream> write)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        write(stream);
        stream.Flush();
    }

    /// <summary>Whether <paramref name="path"/> names, through its links, something there that is neither a file nor a folder.</summary>
    public static bool IsSpecial(string path) => Record(path) is { } record && (record.Mode & 0xF000) is not (0x8000 or 0x4000);

    /// <summary>The kind and permission bits (st_mode), owner and group of what a path names, through its links; null where nothing is there or the system does not say.</summary>
    internal readonly record struct FileRecord(uint Mode, uint Owner, uint Group);

    internal static FileRecord? Record(string path)
    {
        // Where st_mode and st_uid stand in struct stat on the 64-bit processors of Linux (st_gid follows st_uid).
        (int mode, int owner) = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => (24, 28),
            Architecture.Arm64 => (16, 24),
            _ => (-1, -1),
        };
        if (!OperatingSystem.IsLinux() || mode < 0)
            return null;
        Span<byte> record = stackalloc byte[256];
        try
        {
            if (Stat(path, ref MemoryMarshal.GetReference(record)) != 0)
                return null;
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than its stat export: every path is taken for a file of no known owner.
            return null;
        }
        return new FileRecord(BitConverter.ToUInt32(record[mode..]), BitConverter.ToUInt32(record[owner..]), BitConverter.ToUInt32(record[(owner + 4)..]));
    }

    /// <summary>
    /// Why <paramref name="path"/> cannot be written whole now, in a few words: this user may not write the file, or
    /// make files in its folder (where the new file is made before it is renamed over the old one), or the disk takes
    /// no writes. Null when it can be, or when nothing tells: no file there yet, a device or a pipe, another system.
    /// </summary>
    public static string? WhyUnwritable(string path)
    {
        string target = Target(path);
        if (Record(target) is not { } record || (record.Mode & 0xF000) != 0x8000)
            return null;
        int opened = OpenFile(target, WriteOnly | CloseOnExec);
        if (opened >= 0)
            _ = CloseFile(opened);
        else if (Refusal(Marshal.GetLastPInvokeError(), "this user may not write it") is { } refused)
            return refused;
        string folder = Path.GetDirectoryName(target) is { Length: > 0 } above ? above : ".";
        return AccessAs(CurrentFolder, folder, MayWrite, EffectiveUser) == 0 ? null
            : Refusal(Marshal.GetLastPInvokeError(), "this user may not make files in its folder " + folder);
    }

    static string? Refusal(int error, string denied) => error switch
    {
        PermissionDenied or NotPermitted => denied,
        ReadOnlyDisk => "it is on a read-only file system",
        _ => null,
    };

    const int ReadOnlyDisk = 30, CurrentFolder = -100, MayWrite = 2, EffectiveUser = 0x200;

    [LibraryImport("libc", EntryPoint = "faccessat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int AccessAs(int folder, string path, int mode, int flags);

    // Records come only from Linux's stat.
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    static void KeepOwnAndMode(FileStream part, FileRecord old)
    {
        if (Geteuid() == 0)
        {
            // Only the superuser can give a file away; its new part is its own until then.
            _ = Fchown(part.SafeFileHandle, old.Owner, old.Group);
        }
        if (Fchmod(part.SafeFileHandle, old.Mode & 0xFFF) == 0)
            return;
        // A file system that keeps no permissions of its own (FAT, as on a memory stick, or a mount that does not
        // take them) refuses any change of them: its files all show the permissions the mount gives, and the new
        // file will too, so there is no mark to keep. This writer made the part and owns it: that is what it refuses.
        int error = Marshal.GetLastPInvokeError();
        if (error is not (NotPermitted or NotImplemented or NotSupported))
            throw new IOException($"the new file could not be given the old one's permissions, {Convert.ToString(old.Mode & 0xFFF, 8)} (error {error})");
    }

    [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, ref byte record);

    const int WriteOnly = 1, CloseOnExec = 0x80000, PermissionDenied = 13, NotPermitted = 1, NotImplemented = 38, NotSupported = 95;

    [LibraryImport("libc", EntryPoint = "fchmod", SetLastError = true)]
    private static partial int Fchmod(Microsoft.Win32.SafeHandles.SafeFileHandle file, uint mode);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFile(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int CloseFile(int file);

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint Geteuid();

    [LibraryImport("libc", EntryPoint = "fchown")]
    private static partial int Fchown(Microsoft.Win32.SafeHandles.SafeFileHandle file, uint owner, uint group);

    public static void Write(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>
    /// The file that <paramref name="path"/> stands for: the end of its chain of symbolic links (which need not be
    /// there yet), else the path itself, also for a loop of links, which fails where the file is opened.
    /// </summary>
    public static string Target(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true) is { } target ? target.FullName : path;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return path;
        }
    }
}
