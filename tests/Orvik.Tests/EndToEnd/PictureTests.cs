using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Orvik.Tests.Fixture;
using StbImageSharp;
using Xunit;

namespace Orvik.Tests.EndToEnd;

/// <summary>
/// The stand-in's pictures in docs/ are what the program draws: the tile world, the village and the tile world after
/// it, each made again with a fixed game step a frame and compared pixel by pixel. Work that makes frames cheaper
/// must leave them as they are.
/// </summary>
public sealed class PictureTests : IDisposable
{
    /// <summary>
    /// The most a channel may differ, of 255: room for rounding in another target format or order of blending,
    /// far below any change of what is drawn (a particle out of place differs by 30 or more, a missing light by far more).
    /// </summary>
    const int Tolerance = 8;

    readonly string scratch = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(scratch))
            Directory.Delete(scratch, recursive: true);
    }

    [DisplayFact]
    public void Frames_60_620_and_900_of_the_stand_in_are_the_pictures_in_the_docs()
    {
        (int Frame, string Picture)[] pictures = [(60, "screenshot.png"), (620, "screenshot-3d.png"), (900, "screenshot-after-village.png")];
        Directory.CreateDirectory(scratch);
        var settings = Path.Combine(scratch, "settings.json");
        File.WriteAllText(settings, """{"world3d": {"graphicBatch": true, "physicBatch": true}}""");
        var environment = new Dictionary<string, string> { ["ORVIK_STANDIN_FRAME_SECONDS"] = "0.0166667" };
        var program = ProgramRun.Program();
        var docs = Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(program))!, "docs");

        // The three runs are independent: side by side they take the time of the longest.
        var runs = pictures.Select(p => Task.Run(() =>
        {
            var shot = Path.Combine(scratch, $"frame-{p.Frame}.png");
            var result = ProgramRun.Start(program, TimeSpan.FromMinutes(10), environment,
                "--frames", p.Frame.ToString(), "--screenshot", shot, "--settings", settings, "--data", Path.Combine(scratch, $"data-{p.Frame}"));
            return (p.Frame, p.Picture, Shot: shot, result.Code, result.Stderr);
        })).ToArray();

        var faults = new List<string>();
        foreach (var (frame, picture, shot, code, stderr) in runs.Select(run => run.Result))
        {
            Assert.True(code == 0, $"frame {frame}: exit code {code}: {stderr}");
            if (Difference(Decode(Path.Combine(docs, picture)), Decode(shot)) is { } difference)
            {
                // Kept for a look: the scratch folder goes with the test.
                var kept = Path.Combine(Path.GetTempPath(), "orvik-pictures", $"frame-{frame}.png");
                Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
                File.Copy(shot, kept, overwrite: true);
                faults.Add($"frame {frame} against docs/{picture}: {difference}; the frame drawn is in {kept}");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    static ImageResult Decode(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);

    /// <summary>What differs by more than the tolerance, in words: how much, how many pixels and where; null when nothing does.</summary>
    static string? Difference(ImageResult expected, ImageResult actual)
    {
        if (expected.Width != actual.Width || expected.Height != actual.Height)
            return $"{actual.Width}x{actual.Height} pixels, not {expected.Width}x{expected.Height}";
        int most = 0, count = 0, left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var y = 0; y < expected.Height; y++)
        {
            for (var x = 0; x < expected.Width; x++)
            {
                var i = (y * expected.Width + x) * 3;
                var worst = 0;
                for (var c = 0; c < 3; c++)
                    worst = Math.Max(worst, Math.Abs(expected.Data[i + c] - actual.Data[i + c]));
                most = Math.Max(most, worst);
                if (worst <= Tolerance)
                    continue;
                count++;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        }
        return count == 0 ? null : $"{count} pixels differ by more than {Tolerance} (at most {most}), within x {left}..{right}, y {top}..{bottom}";
    }
}
