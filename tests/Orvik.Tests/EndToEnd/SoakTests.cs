using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using Orvik.Tests.Fixture;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.EndToEnd;

/// <summary>
/// Plays the stand-in round after round of 1,800 frames (the tile world, the village, the sound and the settings
/// panel in each) and reads the program's live figures at the end of every round. After the first round, which
/// makes what the program keeps for good, nothing may climb, and nothing may go wrong in the log.
/// </summary>
/// <remarks>
/// test.sh plays three rounds; ./soak.sh plays 20,000 frames (ORVIK_SOAK_FRAMES). The program paces itself to
/// the display, and on a virtual screen the village draws slower than that, so a round lasts about a minute.
/// </remarks>
public sealed class SoakTests(ITestOutputHelper output) : IDisposable
{
    public const int Round = 1800;

    readonly string scratch = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(scratch))
            Directory.Delete(scratch, recursive: true);
    }

    /// <summary>How far a figure may stray above the first round's, for the figures that are not exact counts.</summary>
    static readonly Dictionary<string, long> Slack = new()
    {
        ["managed"] = 4L << 20,
        ["rss"] = 48L << 20,
    };

    [DisplayFact]
    public void The_stand_in_plays_round_after_round_without_a_failure_and_without_a_leak()
    {
        var frames = int.TryParse(Environment.GetEnvironmentVariable("ORVIK_SOAK_FRAMES"), out var asked) && asked >= 2 * Round ? asked : 3 * Round;

        var started = DateTime.UtcNow;
        // A small window: what the program holds does not depend on its size, and a virtual screen draws it in half the time.
        var run = ProgramRun.Start(TimeSpan.FromSeconds(frames / 10 + 120), "--frames", frames.ToString(CultureInfo.InvariantCulture),
            "--figures", Round.ToString(CultureInfo.InvariantCulture), "--size", "640x360", "--data", Path.Combine(scratch, "data"));
        var seconds = (DateTime.UtcNow - started).TotalSeconds;
        var lines = run.Stdout.Split('\n');
        var figures = lines.Where(line => line.StartsWith("figures ", StringComparison.Ordinal)).Select(Figures.Parse).ToList();
        output.WriteLine($"{frames} frames in {seconds:0} s");
        output.WriteLine(Figures.Table(figures));

        Assert.True(run.Code == 0, $"exit code {run.Code}: {run.Stderr}");
        Assert.Equal("", run.Stderr);
        // A failure is what the log marks as one: an error line or an exception (a failing entry among them).
        Assert.DoesNotContain(lines, line => line.StartsWith("[error]", StringComparison.Ordinal) || line.StartsWith("[exception]", StringComparison.Ordinal));
        // Nor does the stand-in hand over a handle with nothing behind it, or ask to store nothing.
        Assert.DoesNotContain(lines, line => line.StartsWith("lumoheap", StringComparison.Ordinal));
        Assert.Contains($"standin: quit after {frames - 1} frames", run.Stdout);
        var rounds = frames / Round;
        Assert.Equal(rounds, figures.Count);
        // Every round went through the village and played with every widget of the panel.
        Assert.True(Count(lines, "standin: level Village.zmap entered") >= rounds, "a round did not enter the village");
        Assert.True(Count(lines, "standin: widget event onclick") >= rounds, "a round did not click Apply");
        Assert.True(Count(lines, "standin: widget event onvaluechanged") >= 4 * rounds, "a round did not move every widget");
        // The counts count: the program holds GL objects of every kind it draws with, and handles the stand-in holds.
        foreach (var kind in new[] { "handles", "texture", "buffer", "program", "vertexarray", "materials", "managed", "rss" })
            Assert.True(figures[0].Values[kind] > 0, $"no {kind} counted");
        Assert.Empty(Figures.Climbing(figures, Slack));
    }

    /// <summary>The judging of a run's figures, on figures made up to show each fault.</summary>
    [Theory]
    [InlineData("flat", "handles", new long[] { 900, 900, 900, 900 }, true)]
    [InlineData("settles below the first round", "texture", new long[] { 40, 38, 38, 38 }, true)]
    [InlineData("one handle more, once", "handles", new long[] { 900, 901, 900, 900 }, false)]
    [InlineData("a buffer a round", "buffer", new long[] { 20, 21, 22, 23 }, false)]
    [InlineData("memory within its slack", "managed", new long[] { 50 << 20, 52 << 20, 51 << 20, 53 << 20 }, true)]
    [InlineData("memory past its slack", "managed", new long[] { 50 << 20, 52 << 20, 54 << 20, 56 << 20 }, false)]
    [InlineData("memory creeping up every round", "rss", new long[] { 300 << 20, 302 << 20, 304 << 20, 306 << 20, 308 << 20, 310 << 20 }, false)]
    [InlineData("memory settling by some kilobytes a round", "rss", new long[] { 300 << 20, 301 << 20, (301 << 20) + 90_000, (301 << 20) + 200_000, (301 << 20) + 260_000, (301 << 20) + 400_000 }, true)]
    [InlineData("memory up and down", "rss", new long[] { 300 << 20, 306 << 20, 302 << 20, 308 << 20, 301 << 20, 305 << 20 }, true)]
    public void A_figure_that_climbs_after_the_first_round_is_a_leak(string what, string name, long[] values, bool flat)
    {
        var figures = values.Select((value, i) => new Figures((i + 1) * Round, new Dictionary<string, long> { [name] = value })).ToList();
        Assert.True(flat == (Figures.Climbing(figures, Slack).Count == 0), what);
    }

    static int Count(IEnumerable<string> lines, string start) => lines.Count(line => line.StartsWith(start, StringComparison.Ordinal));
}

/// <summary>One line of the program's live figures: after how many frames, and each figure by name.</summary>
sealed record Figures(int Frame, Dictionary<string, long> Values)
{
    public static Figures Parse(string line)
    {
        var values = new Dictionary<string, long>();
        foreach (var pair in line["figures ".Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var at = pair.IndexOf('=');
            values[pair[..at]] = long.Parse(pair[(at + 1)..], CultureInfo.InvariantCulture);
        }
        var frame = (int)values["frame"];
        values.Remove("frame");
        return new Figures(frame, values);
    }

    /// <summary>
    /// What climbed after the first line: a count (given no slack) that went above the first line's at all, or a
    /// figure that went above it by more than its slack, or rose from line to line through five lines or more by
    /// more than an eighth of its slack.
    /// </summary>
    public static List<string> Climbing(IReadOnlyList<Figures> lines, IReadOnlyDictionary<string, long> slack)
    {
        var climbing = new List<string>();
        if (lines.Count < 2)
            return climbing;
        foreach (var (name, first) in lines[0].Values)
        {
            var allowed = slack.GetValueOrDefault(name);
            var later = lines.Skip(1).Select(line => line.Values[name]).ToList();
            var highest = later.Max();
            if (highest > first + allowed)
                climbing.Add($"{name} went from {first} to {highest}");
            // The resident set creeps by some kilobytes a round while code is compiled and heaps settle; a rise
            // of an eighth of the slack through every round is more than that.
            else if (later.Count >= 4 && later.Zip(later.Skip(1)).All(pair => pair.Second > pair.First) && later[^1] - later[0] > allowed / 8)
                climbing.Add($"{name} rose in every round: {string.Join(", ", later)}");
        }
        return climbing;
    }

    public static string Table(IReadOnlyList<Figures> lines)
    {
        if (lines.Count == 0)
            return "(no figures)";
        var names = lines[0].Values.Keys.ToList();
        var table = new System.Text.StringBuilder("frame");
        foreach (var name in names)
            table.Append('\t').Append(name);
        foreach (var line in lines)
        {
            table.Append('\n').Append(line.Frame);
            foreach (var name in names)
            {
                var value = line.Values[name];
                table.Append('\t').Append(name is "managed" or "rss" ? $"{value / 1048576.0:0.0} MB" : value.ToString(CultureInfo.InvariantCulture));
            }
        }
        return table.ToString();
    }
}
