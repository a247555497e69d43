using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Orvik.Bench;

/// <summary>
/// The milliseconds a frame of each phase of the stand-in's cycle, measured from outside the program: out/orvik plays
/// 900 frames (in a fresh data folder, each frame a fixed step of game time, so that every run does the same work
/// whatever its speed) and the stand-in logs a line as each frame's update starts; this side stamps each line as it
/// arrives. Beside each phase, over the same frames, the floor of any frame: a window of the same size that clears
/// and draws one window-sized textured quad a frame, through a small game library, timed the same way before and
/// after each run of the program (the faster of the two counts). The program runs as a user starts it (batching
/// off) and with the 3D world's batching on in its settings file, five times each by turns; each figure is the
/// middle of its five runs.
/// </summary>
static partial class PhaseFigures
{
    public const string Argument = "--floor-frames";
    const int Width = 1280, Height = 720, LastFrame = 900, Runs = 5;

    // The tile world, the village, and the tile world again after it; the frames around each door are left out.
    static readonly (string Name, int First, int Last)[] Phases = [("tile world", 60, 290), ("village", 340, 620), ("tile world after the village", 660, 900)];

    [GeneratedRegex(@"^(?:standin|floor): frame (\d+) starts$")]
    private static partial Regex FrameLine();

    public static List<Figure> Figures()
    {
        var program = BuiltPrograms.Orvik();
        var scratch = Path.Combine(Path.GetTempPath(), "orvik-phases-" + Environment.ProcessId);
        Directory.CreateDirectory(scratch);
        try
        {
            var batched = Path.Combine(scratch, "settings.json");
            File.WriteAllText(batched, """{"world3d": {"graphicBatch": true, "physicBatch": true}}""");
            (string Name, string[] Arguments)[] settings = [("batching off", []), ("batching on", ["--settings", batched])];
            var bench = BuiltPrograms.Bench;
            var floorArguments = BuiltPrograms.BenchArguments(Argument);

            // The runs of the program by turns, one setting then the other, each between two runs of the floor: each
            // run's ratios are taken against the faster floor beside it, and the figure is the middle run's, which a
            // stray stall of the machine in one run does not move.
            var floors = new List<double[]> { PerFrame(FrameTimes(bench, [], floorArguments)) };
            var runs = new List<double[]>[] { [], [] };
            var floorBefore = new List<int>[] { [], [] };
            for (var run = 0; run < Runs; run++)
            {
                for (var setting = 0; setting < settings.Length; setting++)
                {
                    // The program runs a few frames more than the last one timed: the library's updates start a frame or so late.
                    floorBefore[setting].Add(floors.Count - 1);
                    runs[setting].Add(PerFrame(FrameTimes(program, new Dictionary<string, string>
                    {
                        ["ORVIK_STANDIN_FRAME_SECONDS"] = "0.0166667",
                        ["ORVIK_STANDIN_FRAME_LOG"] = "1",
                        ["ORVIK_STANDIN_UNCAPPED"] = "1",
                    }, ["--frames", (LastFrame + 10).ToString(CultureInfo.InvariantCulture), .. settings[setting].Arguments, "--data", Path.Combine(scratch, $"data{run}-{setting}")])));
                    floors.Add(PerFrame(FrameTimes(bench, [], floorArguments)));
                }
            }

            var figures = new List<Figure>();
            for (var setting = 0; setting < settings.Length; setting++)
            {
                var times = runs[setting];
                var before = floorBefore[setting];
                double Floor(int run, int phase) => Math.Min(floors[before[run]][phase], floors[before[run] + 1][phase]);

                // The middle of the runs by a ratio, with that run's milliseconds.
                (double Ratio, int Run) Middle(Func<int, double> ratio)
                {
                    var middle = Enumerable.Range(0, Runs).OrderBy(ratio).ElementAt(Runs / 2);
                    return (ratio(middle), middle);
                }
                string Detail(int run, int i) =>
                    $"{times[run][i]:0.0} ms a frame, the floor {Floor(run, i):0.00} ms (frames {Phases[i].First} to {Phases[i].Last}); " +
                    $"runs {string.Join(", ", Enumerable.Range(0, Runs).Select(r => (times[r][i] / Floor(r, i)).ToString("0.00", CultureInfo.InvariantCulture)))}";
                var tiles = Middle(run => times[run][0] / Floor(run, 0));
                var village = Middle(run => times[run][1] / Floor(run, 1));
                var after = Middle(run => times[run][2] / times[run][0]);
                var name = settings[setting].Name;
                figures.Add(new Figure($"tile world, a frame, against the floor, {name}", tiles.Ratio, 2, "x", Detail(tiles.Run, 0)));
                figures.Add(new Figure($"village, a frame, against the floor, {name}", village.Ratio, 3, "x", Detail(village.Run, 1)));
                figures.Add(new Figure($"tile world after the village / before it, {name}", after.Ratio, 1.0, "x",
                    $"{times[after.Run][2]:0.0} ms a frame against {times[after.Run][0]:0.0} ms (frames {Phases[2].First} to {Phases[2].Last} and {Phases[0].First} to {Phases[0].Last}); " +
                    $"runs {string.Join(", ", Enumerable.Range(0, Runs).Select(r => (times[r][2] / times[r][0]).ToString("0.00", CultureInfo.InvariantCulture)))}"));
            }
            return figures;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>Milliseconds a frame over each phase, from the times its frames started.</summary>
    static double[] PerFrame(Dictionary<int, double> started)
    {
        var result = new double[Phases.Length];
        for (var i = 0; i < Phases.Length; i++)
        {
            var (name, first, last) = Phases[i];
            if (!started.TryGetValue(first, out var from) || !started.TryGetValue(last, out var to))
                throw new InvalidOperationException($"no line for frame {first} or {last} of the {name}");
            result[i] = (to - from) / (last - first);
        }
        return result;
    }

    /// <summary>Runs a program to its end and gives the millisecond at which each of its frame lines arrived.</summary>
    static Dictionary<int, double> FrameTimes(string program, Dictionary<string, string> environment, string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        var started = new Dictionary<int, double>();
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            var now = clock.Elapsed.TotalMilliseconds;
            if (FrameLine().Match(line) is { Success: true } match)
                started[int.Parse(match.Groups[1].ValueSpan, CultureInfo.InvariantCulture)] = now;
        }
        errors.Wait();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', arguments)} exited with {process.ExitCode}: {errors.Result.Trim()}");
        return started;
    }

    /// <summary>The floor's side: a window-sized textured quad a frame, with a line as each frame starts.</summary>
    public static int RunFloor()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(Width, Height, "floor");
        if (!Raylib.IsWindowReady())
            return 1;
        var image = Raylib.GenImageChecked(Width, Height, 32, 32, Color.DarkGreen, Color.Brown);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        for (var frame = 1; frame <= LastFrame; frame++)
        {
            Console.WriteLine("floor: frame " + frame.ToString(CultureInfo.InvariantCulture) + " starts");
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexture(texture, 0, 0, Color.White);
            Raylib.EndDrawing();
        }
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        return 0;
    }
}
