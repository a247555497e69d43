using System;
using System.Runtime.InteropServices;
using KilnEngine;

namespace Orvik;

/// <summary>
/// A run's hold on its data folder, for as long as it runs: a second run on the same folder is told that the
/// folder is in use, and goes on. The hold is a lock of the folder itself, which leaves nothing in it and ends with
/// the process however it ends. The two runs' writes take turns (<see cref="WholeFile"/>), and each puts only the
/// preferences it changed into the file (<see cref="Preferences"/>).
/// </summary>
sealed partial class DataFolderUse : IDisposable
{
    readonly int folder;

    DataFolderUse(int folder) => this.folder = folder;

    /// <summary>Holds <paramref name="path"/>; a warning when another run holds it. Null where the system gives no hold.</summary>
    public static DataFolderUse? Hold(string path)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        int folder = Open(path, ReadOnly | CloseOnExec);
        if (folder < 0)
            return null;
        if (Flock(folder, Exclusive | NoWait) == 0)
            return new DataFolderUse(folder);
        int error = Marshal.GetLastPInvokeError();
        Close(folder);
        // Another error is a file system without such locks: nothing to tell.
        if (error == WouldBlock)
        {
            Log.Warning($"The data folder {path} is in use by another run of the program: both keep their files there, and "
                + "each saves only the preferences it changed, so that where both changed one, the run that quits last keeps its value.");
        }
        return null;
    }

    public void Dispose() => Close(folder);

    const int ReadOnly = 0, CloseOnExec = 0x80000;
    const int Exclusive = 2, NoWait = 4, WouldBlock = 11;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int file, int operation);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int file);
}
