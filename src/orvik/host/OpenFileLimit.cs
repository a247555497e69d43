using System;
using System.Runtime.InteropServices;
using KilnEngine;

namespace Orvik;

/// <summary>
/// The most files the process may hold open at once. A run keeps about a hundred open (its libraries, the display's
/// and the driver's, the sound device, the log): under a low limit what comes after them fails to open, and says so
/// in words about the file (a font's assembly that "could not be loaded") rather than about the limit.
/// </summary>
static partial class OpenFileLimit
{
    /// <summary>Below this many, a run is told at its start that files may fail to open.</summary>
    public const int Enough = 256;

    /// <summary>Warns once when the limit is below <see cref="Enough"/>; the run goes on.</summary>
    public static void Check()
    {
        if (!OperatingSystem.IsLinux() || GetLimit(OpenFiles, out Limit limit) != 0 || limit.Current >= Enough)
            return;
        Log.Warning($"Only {limit.Current} files may be open at once (the open-file limit, ulimit -n): a run keeps about 100 open, "
            + $"and a font, sound or other file past the limit fails to load. A limit of {Enough} or more is enough.");
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Limit
    {
        public ulong Current;
        public ulong Most;
    }

    const int OpenFiles = 7;

    [LibraryImport("libc", EntryPoint = "getrlimit")]
    private static partial int GetLimit(int resource, out Limit limit);
}
