using System;
using System.IO;
using System.Runtime.InteropServices;

namespace Orvik.Bench;

/// <summary>
/// Loops of calls made from native code (bench/native/caller.c), as the library calls the host: the benchmark
/// crosses into native code once a loop, and each call of the loop crosses into the host once.
/// </summary>
static unsafe class NativeCaller
{
    static delegate* unmanaged[Cdecl]<nint, int, int, float> reads;
    static delegate* unmanaged[Cdecl]<nint, nint, int, void> makesAndReleases;

    static void Load()
    {
        if (reads != null)
            return;
        var library = NativeLibrary.Load(Path.Combine(AppContext.BaseDirectory, "libbenchcaller.so"));
        reads = (delegate* unmanaged[Cdecl]<nint, int, int, float>)NativeLibrary.GetExport(library, "bench_reads");
        makesAndReleases = (delegate* unmanaged[Cdecl]<nint, nint, int, void>)NativeLibrary.GetExport(library, "bench_makes_and_releases");
    }

    /// <summary>Calls <c>float read(int)</c> with <paramref name="handle"/>, <paramref name="calls"/> times.</summary>
    public static void Reads(nint read, int handle, int calls)
    {
        Load();
        reads(read, handle, calls);
    }

    /// <summary>Calls <c>release(make(1, 2, 3))</c> <paramref name="calls"/> times: twice as many entry calls.</summary>
    public static void MakesAndReleases(nint make, nint release, int calls)
    {
        Load();
        makesAndReleases(make, release, calls);
    }
}
