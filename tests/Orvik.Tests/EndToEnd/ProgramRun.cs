using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;

namespace Orvik.Tests.EndToEnd;

/// <summary>Runs a program to its end and gives back its exit code and what it wrote.</summary>
static class ProgramRun
{
    public readonly record struct Result(int Code, string Stdout, string Stderr);

    /// <summary>Runs the built program, out/orvik, on the dummy sound device.</summary>
    public static Result Start(TimeSpan limit, params string[] arguments) => Start(Program(), limit, arguments);

    public static Result Start(string program, TimeSpan limit, params string[] arguments) => Start(program, limit, new Dictionary<string, string>(), arguments);

    /// <summary>Runs a program with more variables in its environment; an empty value takes the variable out of it.</summary>
    public static Result Start(string program, TimeSpan limit, IReadOnlyDictionary<string, string> environment, params string[] arguments)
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
        foreach (var (name, value) in environment)
        {
            if (value.Length == 0)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} ran for more than {limit.TotalSeconds:0} seconds");
        }
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    public static string Program()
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
}
