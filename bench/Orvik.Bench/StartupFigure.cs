using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;

namespace Orvik.Bench;

/// <summary>
/// Start to exit after one frame: the wall time from starting a process to its exit after it has shown one frame, its
/// CPU time and its peak memory, as the kernel counted them for the process (bench/native/measured.c), for out/orvik
/// with the stand-in (--frames 1), for a bare SDL window with an OpenGL context, and for a small program of its own
/// that opens a window through a small game library, published as out/orvik is. All run in turn, several times; the
/// medians are compared. The exit counts, because the user waits for the window to go. The program's first frame is
/// on screen when it logs "Quit" (a run of one frame quits right after showing it): the detail says when that was.
/// </summary>
static class StartupFigure
{
    const int Runs = 9;

    /// <summary>One run: milliseconds from start to exit and of CPU (user and system), peak resident kilobytes, and when "Quit" came.</summary>
    readonly record struct Run(double WallMs, double CpuMs, double PeakKb, double ShownMs);

    public static List<Figure> Figures()
    {
        var program = BuiltPrograms.Orvik();
        var window = BuiltPrograms.StartupWindow();
        var scratch = Path.Combine(Path.GetTempPath(), "orvik-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(scratch);
        try
        {
            var data = Path.Combine(scratch, "data");
            // The program keeps a record of its start in the user's cache, which every other run of a build of it on
            // this machine would overwrite: the runs here keep theirs apart, as one user's machine does.
            var cache = Path.Combine(scratch, "cache");
            var bench = BuiltPrograms.Bench;
            string[] hostArguments = ["--frames", "1", "--data", data];
            var bareArguments = BuiltPrograms.BenchArguments(BareWindow.Argument);

            // One warm-up each, so that all find the system's libraries in the file cache.
            Time(scratch, program, hostArguments, cache);
            Time(scratch, bench, bareArguments);
            Time(scratch, window, []);
            var host = new List<Run>();
            var bare = new List<Run>();
            var library = new List<Run>();
            for (var i = 0; i < Runs; i++)
            {
                host.Add(Time(scratch, program, hostArguments, cache));
                bare.Add(Time(scratch, bench, bareArguments));
                library.Add(Time(scratch, window, []));
            }
            double hostMs = Median(host, r => r.WallMs), bareMs = Median(bare, r => r.WallMs), libraryMs = Median(library, r => r.WallMs);
            double shownMs = Median(host, r => r.ShownMs);
            double hostCpu = Median(host, r => r.CpuMs), libraryCpu = Median(library, r => r.CpuMs);
            double hostPeak = Median(host, r => r.PeakKb) / 1024, libraryPeak = Median(library, r => r.PeakKb) / 1024;
            return
            [
                new Figure("start to exit after one frame, against a bare SDL window", hostMs / bareMs, 3, "x", $"out/orvik {hostMs:F0} ms, bare window {bareMs:F0} ms (medians of {Runs})"),
                new Figure("start to exit after one frame, against a Raylib-cs program", hostMs / libraryMs, 1.1, "x",
                    $"out/orvik shows its frame after {shownMs:F0} ms and exits after {hostMs:F0} ms, the Raylib-cs program exits after {libraryMs:F0} ms; " +
                    $"CPU time {hostCpu / libraryCpu:0.00}x ({hostCpu:F0} against {libraryCpu:F0} ms) (medians of {Runs})"),
                new Figure("peak memory after one frame, against a Raylib-cs program", hostPeak / libraryPeak, 1.2, "x",
                    $"out/orvik {hostPeak:F0} MB, the Raylib-cs program {libraryPeak:F0} MB (medians of {Runs})"),
            ];
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>
    /// Runs a program to its exit through the measuring helper; the line "Quit" is stamped as it arrives (the exit when
    /// none comes). With <paramref name="cache"/> the program's cache folder is that one.
    /// </summary>
    static Run Time(string scratch, string program, string[] arguments, string? cache = null)
    {
        var result = Path.Combine(scratch, "measured.txt");
        var start = new ProcessStartInfo(BuiltPrograms.Measured) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (cache is not null)
            start.Environment["XDG_CACHE_HOME"] = cache;
        start.ArgumentList.Add(result);
        start.ArgumentList.Add(program);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var quitLogged = double.NaN;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (double.IsNaN(quitLogged) && line == "Quit")
                quitLogged = clock.Elapsed.TotalMilliseconds;
        }
        errors.Wait();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', arguments)} exited with {process.ExitCode}: {errors.Result.Trim()}");
        var fields = File.ReadAllText(result).Split(' ', StringSplitOptions.TrimEntries).Select(field => double.Parse(field, CultureInfo.InvariantCulture)).ToArray();
        return new Run(fields[0], fields[1] + fields[2], fields[3], double.IsNaN(quitLogged) ? fields[0] : quitLogged);
    }

    static double Median(List<Run> runs, Func<Run, double> value)
    {
        var sorted = runs.Select(value).Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
