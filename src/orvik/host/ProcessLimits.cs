using System;
using System.Runtime.InteropServices;
using KilnEngine;

namespace Orvik;

/// <summary>
/// The limits of the process that a run can meet before its own code knows: each is told once at the start, in
/// words about the limit, and the run goes on. Past them the failure names something else, or nothing at all.
/// </summary>
static partial class ProcessLimits
{
    /// <summary>
    /// Below this many open files, a run is told that files may fail to open. A run keeps about a hundred open (its
    /// libraries, the display's and the driver's, the sound device, the log): under a low limit what comes after them
    /// fails to open, and says so in words about the file (a font's assembly that "could not be loaded").
    /// </summary>
    public const int EnoughFiles = 256;

    /// <summary>
    /// Below this much address space, a run is told that it may end out of memory. The runtime keeps half of the limit
    /// for its heap; the graphics driver, its drawing threads and the allocator's arenas of every thread map several
    /// gigabytes of the rest once the 3D world streams (a run of the stand-in ended with a crash at 11 GB, and ran at 13).
    /// </summary>
    public const long EnoughAddressSpace = 16L << 30;

    /// <summary>Warns once for each limit below what a run needs.</summary>
    public static void Check()
    {
        if (!OperatingSystem.IsLinux())
            return;
        if (GetLimit(OpenFiles, out Limit files) == 0 && files.Current < EnoughFiles)
        {
            Log.Warning($"Only {files.Current} files may be open at once (the open-file limit, ulimit -n): a run keeps about 100 open, "
                + $"and a font, sound or other file past the limit fails to load. A limit of {EnoughFiles} or more is enough.");
        }
        if (GetLimit(AddressSpace, out Limit space) == 0 && space.Current < EnoughAddressSpace)
        {
            Log.Warning($"This process may map only {space.Current >> 20} MB of memory (the address-space limit, ulimit -v): the runtime keeps "
                + $"half of it for its heap, and the graphics driver and its threads need gigabytes of the rest, so the run may end out of memory "
                + $"or with a crash, and lose what it has not saved. A limit of {EnoughAddressSpace >> 30} GB or none is enough.");
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Limit
    {
        public ulong Current;
        public ulong Most;
    }

    const int AddressSpace = 9, OpenFiles = 7;

    [LibraryImport("libc", EntryPoint = "getrlimit")]
    private static partial int GetLimit(int resource, out Limit limit);
}
