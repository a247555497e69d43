/*
 * Runs the built program as a separate process, once to a frame inside the village and once
 * further to a frame after the walk out. The first run is judged by the order of its log lines and
 * by two pixels of its screenshot, the second by one log line. Both runs write below a scratch
 * folder of their own, which is deleted when the test is disposed.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using Orvik.Tests.Fixture;
using StbImageSharp;
using Xunit;

namespace Orvik.Tests.World3D;

/// <summary>The built program with the stand-in: the player walks through the door into the 3D village and back out.</summary>
public sealed class VillageWalkTests : IDisposable
{
    readonly string scratch = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder is missing when a run failed before anything was written, and deleting it
        // then would throw.
        if (Directory.Exists(scratch))
            Directory.Delete(scratch, recursive: true);
    }

    [DisplayFact]
    public void The_stand_in_walks_into_the_streamed_village_and_back_to_the_tile_world()
    {
        var inside = Path.Combine(scratch, "inside.png");
        var log = Run(620, inside);
        string[] walk =
        [
            "standin: the player steps through the door into the village",
            "standin: the base 3D assets are placed",
            "standin: level Village.zmap loaded",
            "standin: level Village.zmap entered",
            "standin: the cottage turns see-through",
        ];
        // Takes the index of the first log line starting with each text, or -1 if there is none.
        // Indexes such as 3, 8, 12 equal their sorted copy and pass; 8, 3, 12 do not.
        var at = walk.Select(line => Array.FindIndex(log, l => l.StartsWith(line, StringComparison.Ordinal))).ToArray();
        Assert.True(at.All(i => i >= 0) && at.SequenceEqual(at.Order()), "the walk's lines in order:\n" + string.Join('\n', log.Where(l => l.StartsWith("standin:"))));
        Assert.DoesNotContain(log, l => l.StartsWith("[exception]") || l.StartsWith("[error]"));

        // Inside: the picture of the 3D view is the village, not the tile world's backdrop: sky above, ground below.
        var picture = ImageResult.FromMemory(File.ReadAllBytes(inside), ColorComponents.RedGreenBlue);
        // Rows count from the top of the image, so row 10 is near the upper edge and Height - 10
        // near the lower one.
        var sky = Pixel(picture, picture.Width / 2, 10);
        var ground = Pixel(picture, 20, picture.Height - 10);
        // Compares channels instead of exact colours: the ground must be greener than it is blue,
        // and the sky redder than the ground.
        Assert.True(ground.G > ground.B && sky.R > ground.R, $"sky {sky}, ground {ground}");

        // A new process starts the walk from the beginning, so it needs more frames than the first
        // run to get back out.
        var after = Run(700, Path.Combine(scratch, "after.png"));
        Assert.Contains(after, l => l.StartsWith("standin: the player steps back out into the tile world", StringComparison.Ordinal));
    }

    static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        // Three bytes per pixel, row after row. In an image 480 wide, x 20 and y 260 give (260 *
        // 480 + 20) * 3 = 374460. This holds only for images loaded as RedGreenBlue.
        var i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    string[] Run(int frames, string shot)
    {
        var start = new ProcessStartInfo(Program()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "--frames", frames.ToString(), "--screenshot", shot, "--size", "480x270", "--data", Path.Combine(scratch, "data") })
            start.ArgumentList.Add(argument);
        // SDL's dummy driver lets the program run on a machine without a sound device.
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var process = Process.Start(start)!;
        // Both pipes are drained while the program runs; a full pipe would block its writes and it
        // would never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the program ran for more than 120 seconds");
        }
        Assert.Equal(0, process.ExitCode);
        // Waits for the end of the output, which may come slightly after the process has exited.
        return stdout.Result.Split('\n');
    }

    static string Program()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "orvik.sln")))
            {
                var program = Path.Combine(folder.FullName, "out", "orvik");
                // Stops at the first folder with the solution file, so a missing build is reported
                // as such instead of the search climbing on.
                return File.Exists(program) ? program : throw new FileNotFoundException("out/orvik is not built: ./test.sh builds it before the tests", program);
            }
        }
        throw new DirectoryNotFoundException("the repository holding orvik.sln was not found above the tests");
    }
}
