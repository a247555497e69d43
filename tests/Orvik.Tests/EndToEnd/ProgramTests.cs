using System;
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO;
using System.Linq;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.EndToEnd;

/// <summary>Runs the built program, out/orvik, with the stand-in library, as a user does.</summary>
public sealed class ProgramTests(ITestOutputHelper output) : IDisposable
{
    readonly string scratch = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(scratch))
            Directory.Delete(scratch, recursive: true);
    }

    [Fact]
    public void The_program_drives_the_stand_in_for_a_number_of_frames_and_writes_the_last_one()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("Skipped: no DISPLAY to open the program's window on (./test.sh brings a virtual screen).");
            return;
        }
        var shot = Path.Combine(scratch, "shot.png");

        var (code, stdout, stderr) = Run("--frames", "120", "--screenshot", shot, "--size", "480x320", "--data", Path.Combine(scratch, "data"));
        output.WriteLine(stdout);

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        Assert.Contains("standin: Init", stdout);
        Assert.Contains("standin: frame 1,", stdout);
        Assert.Contains("standin: quit", stdout);
        Assert.Contains("Bindings.Close 2", stdout);
        // The settings panel's widgets, moved by the stand-in through their entries, told it of each change.
        Assert.Contains("standin: widget event onvaluechanged", stdout);
        Assert.Contains("|float,0.699999988", stdout);
        Assert.Contains("|string,Player One", stdout);
        Assert.Contains("standin: widget event onscroll", stdout);
        Assert.True(File.Exists(shot), "no screenshot was written");
        Assert.Equal((480, 320), PngSize(shot));
    }

    [Fact]
    public void A_library_whose_Init_fails_ends_the_program_with_the_failure_and_a_non_zero_exit_code()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("Skipped: no DISPLAY to open the program's window on (./test.sh brings a virtual screen).");
            return;
        }
        Directory.CreateDirectory(scratch);
        var source = Path.Combine(scratch, "failing.c");
        var library = Path.Combine(scratch, "libfailing.so");
        File.WriteAllText(source, """
            #include "orvik_entries.h"
            ORVIK_DEFINE_BLOCK
            /* Handle 0 names no text: the entry fails, and the failure comes back when Init returns. */
            ORVIK_EXPORT void Init(void* memory, int32_t memorySize, uint8_t initMode)
            {
                (void)memorySize; (void)initMode;
                orvik_block = (unsigned char*)memory;
                orvik_UOrvikKilnBridge_GetStringFromHandle(0);
            }
            """);
        var include = Path.Combine(Path.GetDirectoryName(Program())!, "include");
        var (built, _, compiler) = Start("cc", "-std=c11", "-shared", "-fPIC", "-I", include, source, "-o", library);
        Assert.True(built == 0, compiler);

        var (code, stdout, stderr) = Run("--library", library, "--frames", "100", "--data", Path.Combine(scratch, "data"));

        Assert.Equal(4, code);
        Assert.Contains("[exception]", stdout);
        Assert.Contains("Entry G14776 (part 16, slot 421) failed: ", stdout);
        Assert.StartsWith("orvik: the native library failed to start: ", stderr.Trim());
    }

    [Theory]
    [InlineData(1, "--size", "640by480")]
    [InlineData(1, "--frames", "0")]
    [InlineData(1, "--no-such-option")]
    [InlineData(2, "--library", "/no/such/library.so")]
    public void A_bad_option_or_library_gives_one_line_and_a_non_zero_exit_code(int expected, params string[] arguments)
    {
        var (code, stdout, stderr) = Run(arguments);

        Assert.Equal(expected, code);
        Assert.Equal("", stdout);
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("orvik: ", line);
    }

    static (int Code, string Stdout, string Stderr) Run(params string[] arguments) => Start(Program(), arguments);

    static (int Code, string Stdout, string Stderr) Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} ran for more than 60 seconds");
        }
        // Lines some display drivers print about the runtime folder of the desktop, not about the program.
        var errors = string.Join('\n', stderr.Result.Split('\n').Where(line => !line.Contains("XDG_RUNTIME_DIR")));
        return (process.ExitCode, stdout.Result, errors);
    }

    static string Program()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "orvik.sln")))
            {
                var program = Path.Combine(folder.FullName, "out", "orvik");
                return File.Exists(program) ? program : throw new FileNotFoundException("out/orvik is not built: ./test.sh builds it before the tests", program);
            }
        }
        throw new DirectoryNotFoundException("the repository holding orvik.sln was not found above the tests");
    }

    /// <summary>Width and height from a PNG's header chunk.</summary>
    static (int, int) PngSize(string path)
    {
        var header = new byte[24];
        using (var file = File.OpenRead(path))
            file.ReadExactly(header);
        return (BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20)));
    }
}
