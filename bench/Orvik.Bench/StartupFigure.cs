using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;

namespace Orvik.Bench;

/// <summary>
/// Start to exit after one frame: the wall time from starting a process to its exit after it has shown one frame,
/// for out/orvik with the stand-in (--frames 1), for a bare SDL window with an OpenGL context and for a C# program
/// that opens a window through a small game library. All run in turn, several times; the medians are compared.
/// The exit counts, because the user waits for the window to go. The program's first frame is on screen when it
/// logs "Quit" (a run of one frame quits right after showing it): the detail says when that was.
/// </summary>
static class StartupFigure
{
    const int Runs = 7;

    public static List<Figure> Figures()
    {
        var program = BuiltPrograms.Orvik();
        var data = Path.Combine(Path.GetTempPath(), "orvik-bench-" + Environment.ProcessId);
        var bench = BuiltPrograms.Bench;
        var bareArguments = BuiltPrograms.BenchArguments(BareWindow.Argument);
        var libraryArguments = BuiltPrograms.BenchArguments(RaylibWindow.Argument);

        // One warm-up each, so that both find the system's libraries in the file cache.
        Time(program, "--frames", "1", "--data", data);
        Time(bench, bareArguments);
        Time(bench, libraryArguments);
        var host = new double[Runs];
        var shown = new double[Runs];
        var bare = new double[Runs];
        var library = new double[Runs];
        for (var i = 0; i < Runs; i++)
        {
            host[i] = Time(program, out shown[i], "--frames", "1", "--data", data);
            bare[i] = Time(bench, bareArguments);
            library[i] = Time(bench, libraryArguments);
        }
        Directory.Delete(data, recursive: true);
        double hostMs = Median(host), shownMs = Median(shown), bareMs = Median(bare), libraryMs = Median(library);
        return
        [
            new Figure("start to exit after one frame, against a bare SDL window", hostMs / bareMs, 3, "x", $"out/orvik {hostMs:F0} ms, bare window {bareMs:F0} ms (medians of {Runs})"),
            new Figure("start to exit after one frame, against a Raylib-cs window", hostMs / libraryMs, 1.25, "x",
                $"out/orvik shows its frame after {shownMs:F0} ms and exits after {hostMs:F0} ms, the Raylib-cs window exits after {libraryMs:F0} ms"),
        ];
    }

    static double Time(string program, params string[] arguments) => Time(program, out _, arguments);

    /// <summary>Milliseconds from start to exit; <paramref name="quitLogged"/> is when the line "Quit" came, or the exit when none did.</summary>
    static double Time(string program, out double quitLogged, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        quitLogged = double.NaN;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (double.IsNaN(quitLogged) && line == "Quit")
                quitLogged = clock.Elapsed.TotalMilliseconds;
        }
        errors.Wait();
        process.WaitForExit();
        clock.Stop();
        if (double.IsNaN(quitLogged))
            quitLogged = clock.Elapsed.TotalMilliseconds;
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', arguments)} exited with {process.ExitCode}");
        return clock.Elapsed.TotalMilliseconds;
    }

    static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
